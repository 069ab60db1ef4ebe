/*
 * Pairs a crater mark with a little smoke for the spot where a grenade burst.
 */
using Ramparo.Engine.Particles;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>The smoking scorch a grenade leaves in the road.</summary>
public sealed class GrenadeHoleTemplate(EffectParts parts) : EffectTemplate
{
    public override string Name => "GrenadeHole";

    /// <summary>
    /// Mark is given no tint because the crater sprite is painted in its own burnt colours.
    /// </summary>
    protected override ParticleSystem[] Systems() =>
    [
        parts.Mark(EffectSprites.Crater, 1.5f, 2.2f),
        parts.Smoke(2, Smoke, 0.45f, new FloatRange(0.4f, 0.6f), new FloatRange(1f, 1.4f), 0.15f),
    ];
}
