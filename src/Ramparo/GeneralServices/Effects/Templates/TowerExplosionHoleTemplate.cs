/*
 * Pairs a crater mark with smoke for the place where an enemy tower stood.
 */
using Ramparo.Engine.Particles;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>The wide smoking crater a fallen enemy tower leaves behind.</summary>
public sealed class TowerExplosionHoleTemplate(EffectParts parts) : EffectTemplate
{
    public override string Name => "TowerExplosionHole";

    /// <summary>
    /// Uses the same crater sprite as the grenade's scorch, with larger numbers: 3.2 and 3 against
    /// 1.5 and 2.2.
    /// </summary>
    protected override ParticleSystem[] Systems() =>
    [
        parts.Mark(EffectSprites.Crater, 3.2f, 3f),
        parts.Smoke(4, Smoke, 1.1f, new FloatRange(0.7f, 1.1f), new FloatRange(1.4f, 2f), 0.2f),
    ];
}
