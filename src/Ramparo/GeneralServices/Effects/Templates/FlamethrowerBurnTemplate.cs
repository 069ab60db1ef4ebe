using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Engine.Sprites;
using static Ramparo.GeneralServices.Effects.Templates.EffectPalette;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>
/// A target on fire: a warm glow, smoke, flames and rising embers, until it is released. It is a
/// long-running hit effect: the burning enemy replays it and gives it back when the fire ends.
/// </summary>
public sealed class FlamethrowerBurnTemplate(EffectParts parts) : EffectTemplate
{
    public override string Name => "FlamethrowerBurn";

    protected override void Finish(GameObject root, SortingGroup group, ParticleSystem rootSystem) =>
        root.AddComponent(new DamageEffectTemplate { sortingGroup = group, ParticleSystem = rootSystem });

    protected override ParticleSystem[] Systems() =>
    [
        parts.Trickle(EngineSprites.SoftDot, new ColorRange(FireOrange.WithAlpha(0.45f), FireYellow.WithAlpha(0.35f)), 0.5f, 8f, new FloatRange(0.1f, 0.3f), new FloatRange(1.4f, 1.8f), new FloatRange(0.4f, 0.6f), 0f),
        parts.Trickle(EffectSprites.Puff, new ColorRange(Smoke.WithAlpha(0.75f), SmokeDark.WithAlpha(0.6f)), 0.5f, 3f, new FloatRange(1f, 1.5f), new FloatRange(0.45f, 0.65f), new FloatRange(0.7f, 1f), -0.05f),
        parts.Flames(0.8f, 26f, new FloatRange(0.55f, 0.9f)),
        parts.Trickle(EngineSprites.Circle, new ColorRange(FireYellow, FireOrange), 0.7f, 8f, new FloatRange(1.4f, 2.4f), new FloatRange(0.07f, 0.12f), new FloatRange(0.5f, 0.8f), -0.08f),
    ];
}
