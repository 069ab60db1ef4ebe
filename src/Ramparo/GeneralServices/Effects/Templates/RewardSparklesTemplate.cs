using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>The shine on a reward item: a soft glow, a ring and stars in the reward's colours, then a second twinkle.</summary>
public sealed class RewardSparklesTemplate(EffectParts parts, string name, Color main, Color light) : EffectTemplate
{
    public override string Name => name;

    protected override ParticleSystem[] Systems() =>
    [
        parts.Flash(light.WithAlpha(0.8f), 2.6f, 0.5f),
        parts.ShockRing(light, 2.4f, 0.35f),
        parts.Sparkles(new ColorRange(main, light), 12, new FloatRange(1.8f, 3.4f), new FloatRange(0.38f, 0.62f), new FloatRange(0.5f, 0.8f), 2, 0.3f),
    ];
}
