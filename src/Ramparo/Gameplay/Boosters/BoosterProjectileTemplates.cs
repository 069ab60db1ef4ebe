using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Boosters;

/// <summary>The booster projectiles the game ships: the saw booster's flying saw and the hero's grenade, each leaving the same blow.</summary>
public sealed class BoosterProjectileTemplates(SpriteAtlas sprites)
{
    /// <summary>Projectiles fly in front of the tower, the hero and the enemies.</summary>
    public const int SortingOrder = -4800;

    public SawBoosterProjectileTemplate Saw { get; } = new(sprites, new BoosterBlowTemplate(sprites));

    public GrenadeBoosterTemplate Grenade { get; } = new(sprites, new BoosterBlowTemplate(sprites));
}
