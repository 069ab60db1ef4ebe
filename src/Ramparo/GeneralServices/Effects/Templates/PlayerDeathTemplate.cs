using Ramparo.Engine.Particles;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>The hero knocked off the tower: a big white flash, shreds of the red coat and yellow hat, smoke and dizzy stars.</summary>
public sealed class PlayerDeathTemplate(EffectParts parts) : EffectTemplate
{
    public override string Name => "PlayerDeath";

    protected override ParticleSystem[] Systems() =>
    [
        parts.Smoke(8, Smoke.Lighter(0.3f), 0.5f, new FloatRange(0.8f, 1.2f), new FloatRange(0.8f, 1.2f)),
        parts.Flash(Flash, 3f, 0.3f),
        parts.ShockRing(Flash, 2.6f, 0.35f),
        parts.Pieces(EffectSprites.Shard, new ColorRange(HeroCoat, HeroHat), 12, 80f, new FloatRange(3f, 6f), new FloatRange(0.36f, 0.56f), new FloatRange(0.9f, 1.3f), 1f),
        parts.Sparkles(new ColorRange(HeroHat, Flash), 6, new FloatRange(1.5f, 3f), new FloatRange(0.3f, 0.45f), new FloatRange(0.7f, 1f)),
    ];
}
