using Ramparo.Engine.Particles;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>A shotgun pellet in the road: a small hole and a kick of dirt.</summary>
public sealed class RoadBulletHoleTemplate(EffectParts parts) : EffectTemplate
{
    public override string Name => "RoadBulletHole";

    protected override ParticleSystem[] Systems() =>
    [
        parts.Mark(EffectSprites.Hole, 0.5f, 1.4f),
        parts.Smoke(1, Dust, 0.05f, new FloatRange(0.36f, 0.46f), new FloatRange(0.3f, 0.4f)),
        parts.Pieces(EffectSprites.Chunk, new ColorRange(Earth, EarthDark), 5, 30f, new FloatRange(1.8f, 2.8f), new FloatRange(0.09f, 0.14f), new FloatRange(0.3f, 0.45f), 1f),
    ];
}
