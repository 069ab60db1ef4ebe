/*
 * Describes a grenade's blast as a list of particle systems built by the shared EffectParts, with
 * each tint drawn from EffectPalette.
 */
using Ramparo.Engine.Particles;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>A grenade going off: flash, ring, a ball of fire, smoke and thrown dirt.</summary>
public sealed class GrenadeExplosionTemplate(EffectParts parts) : EffectTemplate
{
    /// <summary>
    /// EffectTemplates.Address puts "Effects/" before this name, so the template is registered as
    /// "Effects/GrenadeExplosion"; changing the string moves that address.
    /// </summary>
    public override string Name => "GrenadeExplosion";

    protected override ParticleSystem[] Systems() =>
    [
        parts.Smoke(5, Smoke.Lighter(0.2f), 0.5f, new FloatRange(0.8f, 1.2f), new FloatRange(0.8f, 1.1f), 0.1f),
        parts.Flash(Flash, 3.2f, 0.22f),
        parts.ShockRing(FireCore, 3.6f, 0.3f),
        parts.Fireballs(10, 0.35f, new FloatRange(1.8f, 3.4f), new FloatRange(0.8f, 1.2f), new FloatRange(0.45f, 0.7f)),
        parts.Pieces(EffectSprites.Chunk, new ColorRange(Earth, EarthDark), 8, 55f, new FloatRange(3.5f, 6f), new FloatRange(0.14f, 0.24f), new FloatRange(0.6f, 0.9f), 1.3f),
    ];
}
