using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.GeneralServices.Effects.Templates;

namespace Ramparo.Gameplay.Boosters;

/// <summary>The booster projectiles the game ships: the saw booster's flying saw and the hero's grenade, each leaving the game's blow.</summary>
public sealed class BoosterProjectileTemplates(SpriteAtlas sprites)
{
    /// <summary>Projectiles fly in front of the tower, its weapons and the enemies, behind the health bars.</summary>
    public const int SortingOrder = OrderInLayerConstants.EnemiesEffectsLayer;

    public SawBoosterProjectileTemplate Saw { get; } = new(sprites, new BlowTemplate(new EffectParts(sprites)));

    public GrenadeBoosterTemplate Grenade { get; } = new(sprites, new BlowTemplate(new EffectParts(sprites)));
}
