/*
 * Builds the particle systems of a bursting enemy from the shared EffectParts, using only the
 * toxic green and enemy purple of the palette.
 */
using Ramparo.Engine.Particles;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>An enemy bursting: a sour green flash, splashes of goo and purple puffs.</summary>
public sealed class ZombieDiedTemplate(EffectParts parts) : EffectTemplate
{
    public override string Name => "ZombieDied";

    /// <summary>
    /// Goo and lumps are separate Pieces calls because each call takes one sprite and one colour
    /// range: drops run from Toxic to a darker Toxic, chunks from EnemyPurple to a darker purple.
    /// </summary>
    protected override ParticleSystem[] Systems() =>
    [
        parts.Smoke(6, EnemyPurple.Lighter(0.25f), 0.4f, new FloatRange(0.7f, 1f), new FloatRange(0.5f, 0.8f)),
        parts.Flash(Toxic.Lighter(0.5f), 2.2f, 0.2f),
        parts.Pieces(EffectSprites.Drop, new ColorRange(Toxic, Toxic.Darker(0.3f)), 12, 70f, new FloatRange(2.5f, 5f), new FloatRange(0.26f, 0.42f), new FloatRange(0.6f, 0.9f), 1.2f),
        parts.Pieces(EffectSprites.Chunk, new ColorRange(EnemyPurple, EnemyPurple.Darker(0.3f)), 5, 60f, new FloatRange(3f, 5f), new FloatRange(0.2f, 0.3f), new FloatRange(0.6f, 0.9f), 1.4f),
    ];
}
