using Ramparo.Engine.Particles;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>The scorch a boosted round's blast leaves in the road, still smoking.</summary>
public sealed class GunBoosterExplosionHoleTemplate(EffectParts parts) : EffectTemplate
{
    public override string Name => "GunBoosterExplosionHole";

    protected override ParticleSystem[] Systems() =>
    [
        parts.Mark(EffectSprites.Crater, 1.1f, 2f),
        parts.Smoke(2, Smoke, 0.3f, new FloatRange(0.35f, 0.5f), new FloatRange(0.9f, 1.3f), 0.1f),
    ];
}
