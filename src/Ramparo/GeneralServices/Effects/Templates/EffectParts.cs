using Ramparo.Engine.Curves;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>
/// The recipes the effect templates are put together from: a flash, fireballs, smoke, a shock ring,
/// flying pieces, a mark on the road, sparkles and flames. Each call makes a new particle system;
/// sizes are world units, times seconds of game time.
/// </summary>
public sealed class EffectParts(SpriteAtlas sprites)
{
    /// <summary>Born small, grown quickly, then held.</summary>
    public static readonly AnimationCurve Swell = new(new Keyframe(0f, 0.35f, 0f, 5f), new Keyframe(0.3f, 1f), new Keyframe(1f, 1.1f));

    /// <summary>Pops up to full size, then shrinks away.</summary>
    public static readonly AnimationCurve PopAndShrink = new(new Keyframe(0f, 0.2f), new Keyframe(0.15f, 1f), new Keyframe(1f, 0f));

    /// <summary>Full size until late in life, then gone.</summary>
    public static readonly AnimationCurve ShrinkLate = new(new Keyframe(0f, 1f), new Keyframe(0.7f, 1f), new Keyframe(1f, 0f));

    private readonly SpriteAtlas _sprites = sprites;

    public Sprite this[string name] => _sprites[name];

    /// <summary>One bright glow that swells and fades.</summary>
    public ParticleSystem Flash(Color color, float size, float lifetime) => new()
    {
        Sprite = _sprites[EngineSprites.SoftDot],
        Duration = 0.05f,
        RateOverTime = 0f,
        Bursts = { new ParticleBurst(0f, 1) },
        Shape = { Kind = ParticleShapeKind.Point },
        StartSpeed = 0f,
        StartSize = size,
        StartLifetime = lifetime,
        StartColor = color,
        SizeOverLifetime = Swell,
        ColorOverLifetime = EffectPalette.FadeOut,
    };

    /// <summary>Balls of fire thrown out from a disc of <paramref name="radius"/>, cooling to soot.</summary>
    public ParticleSystem Fireballs(int count, float radius, FloatRange speed, FloatRange size, FloatRange lifetime, int waves = 1, float waveInterval = 0.2f) => new()
    {
        Sprite = _sprites[EffectSprites.Puff],
        Duration = 0.05f + (waves - 1) * waveInterval,
        RateOverTime = 0f,
        Bursts = { new ParticleBurst(0f, count, waves, waveInterval) },
        Shape = { Kind = ParticleShapeKind.Circle, Radius = radius },
        StartSpeed = speed,
        StartSize = size,
        StartLifetime = lifetime,
        StartRotation = new FloatRange(0f, 360f),
        AngularVelocity = new FloatRange(-90f, 90f),
        Drag = 2.5f,
        GravityModifier = -0.04f,
        SizeOverLifetime = Swell,
        ColorOverLifetime = EffectPalette.Fire,
    };

    /// <summary>Puffs that drift up slowly and fade.</summary>
    public ParticleSystem Smoke(int count, Color color, float radius, FloatRange size, FloatRange lifetime, float delay = 0f) => new()
    {
        Sprite = _sprites[EffectSprites.Puff],
        Duration = 0.05f,
        StartDelay = delay,
        RateOverTime = 0f,
        Bursts = { new ParticleBurst(0f, count) },
        Shape = { Kind = ParticleShapeKind.Circle, Radius = radius },
        StartSpeed = new FloatRange(0.3f, 1.1f),
        StartSize = size,
        StartLifetime = lifetime,
        StartRotation = new FloatRange(0f, 360f),
        AngularVelocity = new FloatRange(-40f, 40f),
        StartColor = new ColorRange(color, color.Lighter(0.2f)),
        Drag = 1.5f,
        GravityModifier = -0.06f,
        SizeOverLifetime = Swell,
        ColorOverLifetime = EffectPalette.Thinning,
    };

    /// <summary>A ring that races out to <paramref name="size"/> and fades.</summary>
    public ParticleSystem ShockRing(Color color, float size, float lifetime) => new()
    {
        Sprite = _sprites[EffectSprites.Ring],
        Duration = 0.05f,
        RateOverTime = 0f,
        Bursts = { new ParticleBurst(0f, 1) },
        Shape = { Kind = ParticleShapeKind.Point },
        StartSpeed = 0f,
        StartSize = size,
        StartLifetime = lifetime,
        StartColor = color,
        SizeOverLifetime = AnimationCurve.Linear(0f, 0.15f, 1f, 1f),
        ColorOverLifetime = EffectPalette.FadeOut,
    };

    /// <summary>Pieces thrown up within <paramref name="coneAngle"/> of straight up, spinning, falling back and shrinking away.</summary>
    public ParticleSystem Pieces(string sprite, ColorRange colors, int count, float coneAngle, FloatRange speed, FloatRange size, FloatRange lifetime, float gravity = 1.2f) => new()
    {
        Sprite = _sprites[sprite],
        Duration = 0.05f,
        RateOverTime = 0f,
        Bursts = { new ParticleBurst(0f, count) },
        Shape = { Kind = ParticleShapeKind.Cone, Angle = coneAngle, Radius = 0.15f },
        StartSpeed = speed,
        StartSize = size,
        StartLifetime = lifetime,
        StartRotation = new FloatRange(0f, 360f),
        AngularVelocity = new FloatRange(-720f, 720f),
        StartColor = colors,
        GravityModifier = gravity,
        SizeOverLifetime = ShrinkLate,
    };

    /// <summary>One mark on the road that stays put for its lifetime and fades at the end.</summary>
    public ParticleSystem Mark(string sprite, float size, float lifetime) => new()
    {
        Sprite = _sprites[sprite],
        Duration = 0.05f,
        RateOverTime = 0f,
        Bursts = { new ParticleBurst(0f, 1) },
        Shape = { Kind = ParticleShapeKind.Point },
        StartSpeed = 0f,
        StartSize = size,
        StartLifetime = lifetime,
        SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.6f, 0f, 8f), new Keyframe(0.08f, 1f), new Keyframe(1f, 1f)),
        ColorOverLifetime = EffectPalette.FadeLate,
    };

    /// <summary>Stars flung out in every direction that pop, slow down and twinkle out.</summary>
    public ParticleSystem Sparkles(ColorRange colors, int count, FloatRange speed, FloatRange size, FloatRange lifetime, int waves = 1, float waveInterval = 0.15f) => new()
    {
        Sprite = _sprites[EffectSprites.Spark],
        Duration = 0.05f + (waves - 1) * waveInterval,
        RateOverTime = 0f,
        Bursts = { new ParticleBurst(0f, count, waves, waveInterval) },
        Shape = { Kind = ParticleShapeKind.Circle, Radius = 0.1f },
        StartSpeed = speed,
        StartSize = size,
        StartLifetime = lifetime,
        StartRotation = new FloatRange(-20f, 20f),
        AngularVelocity = new FloatRange(-180f, 180f),
        StartColor = colors,
        Drag = 3f,
        SizeOverLifetime = PopAndShrink,
    };

    /// <summary>Tongues of flame rising from a strip <paramref name="width"/> wide, for as long as the system plays.</summary>
    public ParticleSystem Flames(float width, float rate, FloatRange size) => new()
    {
        Sprite = _sprites[EffectSprites.Flame],
        Duration = 1f,
        Looping = true,
        RateOverTime = rate,
        Shape = { Kind = ParticleShapeKind.Box, BoxSize = new(width, 0.15f) },
        StartSpeed = new FloatRange(0.8f, 1.5f),
        StartSize = size,
        StartLifetime = new FloatRange(0.4f, 0.65f),
        StartRotation = new FloatRange(-12f, 12f),
        SimulationSpace = ParticleSimulationSpace.World,
        SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.5f), new Keyframe(0.25f, 1f), new Keyframe(1f, 0.2f)),
        ColorOverLifetime = EffectPalette.Fire,
    };

    /// <summary>A steady trickle of <paramref name="sprite"/> from a strip, left behind as the object moves.</summary>
    public ParticleSystem Trickle(string sprite, ColorRange colors, float width, float rate, FloatRange speed, FloatRange size, FloatRange lifetime, float gravity) => new()
    {
        Sprite = _sprites[sprite],
        Duration = 1f,
        Looping = true,
        RateOverTime = rate,
        Shape = { Kind = ParticleShapeKind.Box, BoxSize = new(width, 0.2f) },
        StartSpeed = speed,
        StartSize = size,
        StartLifetime = lifetime,
        StartRotation = new FloatRange(0f, 360f),
        AngularVelocity = new FloatRange(-60f, 60f),
        StartColor = colors,
        GravityModifier = gravity,
        SimulationSpace = ParticleSimulationSpace.World,
        SizeOverLifetime = Swell,
        ColorOverLifetime = EffectPalette.FadeLate,
    };
}
