/*
 * Builds a boss blast from six non-looping systems, which the base class sets up as one object
 * tree under a single player.
 */
using Ramparo.Engine.Particles;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>A boss blowing apart: blasts in three waves over a wide area, a huge ring, smoke, flesh-red chunks and sparks.</summary>
public sealed class BossExplosionTemplate(EffectParts parts) : EffectTemplate
{
    /// <summary>
    /// Pools are keyed by this name, so two templates with the same one would share a pool.
    /// </summary>
    public override string Name => "BossExplosion";

    /// <summary>
    /// Smoke comes first, so it is the root and the rearmost layer. The fireballs' three waves,
    /// 0.25 s apart, need a duration of 0.05 + 2 × 0.25 = 0.55 s.
    /// </summary>
    protected override ParticleSystem[] Systems() =>
    [
        parts.Smoke(9, Smoke, 1.8f, new FloatRange(1.5f, 2.4f), new FloatRange(1.3f, 1.9f), 0.25f),
        parts.Flash(Flash, 7f, 0.4f),
        parts.ShockRing(FireCore, 8f, 0.55f),
        parts.Fireballs(10, 1.6f, new FloatRange(2f, 4f), new FloatRange(1.1f, 1.8f), new FloatRange(0.6f, 0.9f), 3, 0.25f),
        parts.Pieces(EffectSprites.Chunk, new ColorRange(Bruise, Bruise.Darker(0.35f)), 18, 75f, new FloatRange(5f, 10f), new FloatRange(0.3f, 0.55f), new FloatRange(1.1f, 1.6f), 1.4f),
        parts.Sparkles(new ColorRange(FireYellow, Flash), 12, new FloatRange(4f, 7f), new FloatRange(0.22f, 0.36f), new FloatRange(0.5f, 0.8f), 2, 0.3f),
    ];
}
