using Ramparo.Engine.Particles;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>A boosted round to an enemy's head: a white flash, sour goo and hit stars.</summary>
public sealed class GunBoosterHeadTemplate(EffectParts parts) : EffectTemplate
{
    public override string Name => "GunBoosterHeadHit";

    protected override ParticleSystem[] Systems() =>
    [
        parts.Flash(Flash, 1.3f, 0.16f),
        parts.Pieces(EffectSprites.Drop, new ColorRange(Toxic, EnemyPurple), 10, 80f, new FloatRange(2.2f, 4f), new FloatRange(0.2f, 0.3f), new FloatRange(0.35f, 0.55f), 1f),
        parts.Sparkles(new ColorRange(FireYellow, Flash), 5, new FloatRange(2.2f, 3.2f), new FloatRange(0.24f, 0.34f), new FloatRange(0.22f, 0.32f)),
    ];
}
