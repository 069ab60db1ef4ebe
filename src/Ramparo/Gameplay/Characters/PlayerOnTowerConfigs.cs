using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Characters;

/// <summary>The hero the game ships: its start values over the painted hero template.</summary>
public static class PlayerOnTowerConfigs
{
    /// <summary>The hero's start health: a little more than a new block's, as his death ends the level.</summary>
    public const int StartHealth = 150;

    /// <summary>The shotgun's start attack power.</summary>
    public const int StartAttackPower = 5;

    public static PlayerOnTowerConfig Create(SpriteAtlas sprites) => new()
    {
        startHealth = StartHealth,
        startAttackPower = StartAttackPower,
        template = new HeroTemplate(sprites),
    };
}
