using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Weapons;

/// <summary>The weapon templates the game ships, over the painted sprites: one per weapon type and level.</summary>
public static class WeaponTemplatesCatalogue
{
    public static WeaponTemplates Create(SpriteAtlas sprites) => new([]);
}
