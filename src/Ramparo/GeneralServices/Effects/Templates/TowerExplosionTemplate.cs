using Ramparo.Engine.Particles;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>An enemy fortress going up: a wide flash, a ring, fireballs, dark smoke and stones of its walls with sparks of its core.</summary>
public sealed class TowerExplosionTemplate(EffectParts parts) : EffectTemplate
{
    public override string Name => "TowerExplosion";

    protected override ParticleSystem[] Systems() =>
    [
        parts.Smoke(7, Smoke, 1.2f, new FloatRange(1.3f, 2f), new FloatRange(1.1f, 1.6f), 0.15f),
        parts.Flash(Flash, 5f, 0.3f),
        parts.ShockRing(FireCore, 6f, 0.45f),
        parts.Fireballs(14, 0.8f, new FloatRange(2f, 4.5f), new FloatRange(1f, 1.6f), new FloatRange(0.6f, 0.9f), 2, 0.18f),
        parts.Pieces(EffectSprites.Chunk, new ColorRange(Fortress, Fortress.Lighter(0.25f)), 14, 70f, new FloatRange(5f, 9f), new FloatRange(0.25f, 0.45f), new FloatRange(1f, 1.5f), 1.4f),
        parts.Sparkles(new ColorRange(FortressCore, Flash), 8, new FloatRange(3f, 6f), new FloatRange(0.2f, 0.32f), new FloatRange(0.4f, 0.7f)),
    ];
}
