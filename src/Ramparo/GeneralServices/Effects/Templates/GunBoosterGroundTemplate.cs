/*
 * Builds the particle systems for a boosted round hitting the road, all made by the shared
 * EffectParts.
 */
using Ramparo.Engine.Particles;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>A boosted machine-gun round striking the road: a hot spark, a deeper hole and a spray of dirt.</summary>
public sealed class GunBoosterGroundTemplate(EffectParts parts) : EffectTemplate
{
    /// <summary>
    /// Differs from the class name by the ending "Hit", and this string is what forms the address
    /// "Effects/GunBoosterGroundHit".
    /// </summary>
    public override string Name => "GunBoosterGroundHit";

    /// <summary>
    /// Only the hole goes without a tint, as its sprite carries its own earth colours; the light
    /// grey chunks need the Earth range to look like dirt.
    /// </summary>
    protected override ParticleSystem[] Systems() =>
    [
        parts.Mark(EffectSprites.Hole, 0.66f, 1.2f),
        parts.Smoke(2, Dust, 0.1f, new FloatRange(0.42f, 0.58f), new FloatRange(0.35f, 0.5f)),
        parts.Flash(FireYellow, 1.1f, 0.14f),
        parts.Pieces(EffectSprites.Chunk, new ColorRange(Earth, EarthDark), 8, 35f, new FloatRange(2.4f, 3.8f), new FloatRange(0.1f, 0.16f), new FloatRange(0.35f, 0.55f), 1.1f),
        parts.Sparkles(new ColorRange(FireYellow, FireCore), 4, new FloatRange(1.8f, 2.8f), new FloatRange(0.2f, 0.28f), new FloatRange(0.18f, 0.26f)),
    ];
}
