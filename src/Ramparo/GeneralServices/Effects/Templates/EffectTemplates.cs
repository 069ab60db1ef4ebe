using Ramparo.Engine.Assets;
using Ramparo.Engine.Sprites;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>Every effect template, registered in the asset system under "Effects/" and its object name.</summary>
public static class EffectTemplates
{
    public const string AddressPrefix = "Effects/";

    /// <summary>A new template of each effect, drawing from <paramref name="sprites"/> (which must hold <see cref="EffectSprites"/> and the engine's sprites).</summary>
    public static IReadOnlyList<EffectTemplate> All(SpriteAtlas sprites)
    {
        var parts = new EffectParts(sprites);
        return
        [
            new BossExplosionTemplate(parts),
            new DestroyBlockTemplate(parts),
            new GunBoosterGroundTemplate(parts),
            new GunBoosterHeadTemplate(parts),
            new GunBoosterExplosionHoleTemplate(parts),
            new RoadBulletHoleTemplate(parts),
            new TowerExplosionHoleTemplate(parts),
            new TowerExplosionTemplate(parts),
            new GrenadeHoleTemplate(parts),
            new GrenadeExplosionTemplate(parts),
            new RewardSparklesTemplate(parts, "UICurrencyRewardSparkles", EffectPalette.Gold, EffectPalette.Flash),
            new RewardSparklesTemplate(parts, "UIStuffRewardSparkles", EffectPalette.GearBlue.Lighter(0.35f), EffectPalette.GearBlue.Lighter(0.75f)),
            new ZombieDiedTemplate(parts),
            new PlayerDeathTemplate(parts),
            new FlamethrowerBurnTemplate(parts),
        ];
    }

    /// <summary>The address of a template: "Effects/" and its object name.</summary>
    public static string Address(EffectTemplate template) => AddressPrefix + template.Name;

    /// <summary>Registers every effect template in <paramref name="catalogue"/> at its address.</summary>
    public static void Register(IAssetRegistry catalogue, SpriteAtlas sprites)
    {
        foreach (var template in All(sprites))
            catalogue.Register(Address(template), () => template);
    }
}
