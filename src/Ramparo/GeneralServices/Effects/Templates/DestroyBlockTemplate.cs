/*
 * Composes a short crate burst from four systems that each emit once, with no delay or repeat
 * wave.
 */
using Ramparo.Engine.Particles;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>A crate bursting: a puff of dust, wood splinters flung up and a few steel bolts.</summary>
public sealed class DestroyBlockTemplate(EffectParts parts) : EffectTemplate
{
    /// <summary>
    /// Serves as the pool key and the prefix of child object names, whatever EffectName requests
    /// it.
    /// </summary>
    public override string Name => "DestroyBlockSplinters";

    /// <summary>
    /// Dust is the root and lies behind the rest. Splinters can live longest, up to 1.2 s, and a
    /// self-returning play waits for them.
    /// </summary>
    protected override ParticleSystem[] Systems() =>
    [
        parts.Smoke(7, Dust, 0.5f, new FloatRange(0.8f, 1.1f), new FloatRange(0.5f, 0.8f)),
        parts.Flash(Wood.Lighter(0.6f), 2.2f, 0.2f),
        parts.Pieces(EffectSprites.Shard, new ColorRange(Wood.Lighter(0.1f), WoodDark), 14, 65f, new FloatRange(4f, 7f), new FloatRange(0.45f, 0.7f), new FloatRange(0.8f, 1.2f), 1.3f),
        parts.Pieces(EffectSprites.Chunk, new ColorRange(Steel, Steel.Darker(0.3f)), 4, 50f, new FloatRange(3f, 5f), new FloatRange(0.18f, 0.26f), new FloatRange(0.7f, 1f), 1.5f),
    ];
}
