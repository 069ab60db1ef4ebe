using System.Numerics;
using Ramparo.Engine.Curves;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Animation;

/// <summary>
/// A keyframed animation authored in code: tracks over the transforms, sprite renderers (colours
/// also of an interface element's image or text), colliders and active flags of an object and its
/// children (found by a path of child names from the animated object, "" for the object itself,
/// "Arm/Hand" for a grandchild), and events at times. Vector and
/// colour keys are joined by straight lines; give an <see cref="AnimationCurve"/> for other shapes.
/// A clip is shared by every object that plays it and is not changed while it plays.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal IReadOnlyList<ClipTrack> Tracks => _tracks;
    internal List<AnimationEvent> EventList => _events;

    /// <summary>A float property over time.</summary>
    public AnimationClip Curve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        if (ClipTrack.IsSteppedProperty(property))
            throw new ArgumentException($"{property} is stepped; give it keys, not a curve.", nameof(property));
        _tracks.Add(new ClipTrack(path, property, curve));
        return this;
    }

    public AnimationClip Position(string path, params ReadOnlySpan<(float Time, Vector2 Value)> keys) =>
        Vector(path, AnimatedProperty.PositionX, AnimatedProperty.PositionY, keys);

    public AnimationClip Rotation(string path, params ReadOnlySpan<(float Time, float Degrees)> keys) =>
        Curve(path, AnimatedProperty.Rotation, Linear(keys));

    public AnimationClip Scale(string path, params ReadOnlySpan<(float Time, Vector2 Value)> keys) =>
        Vector(path, AnimatedProperty.ScaleX, AnimatedProperty.ScaleY, keys);

    public AnimationClip Color(string path, params ReadOnlySpan<(float Time, Color Value)> keys)
    {
        Span<(float, float)> r = new (float, float)[keys.Length], g = new (float, float)[keys.Length], b = new (float, float)[keys.Length], a = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var (t, c) = keys[i];
            r[i] = (t, c.R);
            g[i] = (t, c.G);
            b[i] = (t, c.B);
            a[i] = (t, c.A);
        }
        return Curve(path, AnimatedProperty.ColorR, Linear(r)).Curve(path, AnimatedProperty.ColorG, Linear(g))
            .Curve(path, AnimatedProperty.ColorB, Linear(b)).Curve(path, AnimatedProperty.ColorA, Linear(a));
    }

    /// <summary>The colour's alpha alone: fades that leave the tint as it is.</summary>
    public AnimationClip Alpha(string path, params ReadOnlySpan<(float Time, float Alpha)> keys) =>
        Curve(path, AnimatedProperty.ColorA, Linear(keys));

    public AnimationClip Sprite(string path, params ReadOnlySpan<(float Time, Sprite? Sprite)> keys) =>
        Steps(path, AnimatedProperty.Sprite, keys);

    public AnimationClip Active(string path, params ReadOnlySpan<(float Time, bool Active)> keys) =>
        Steps(path, AnimatedProperty.Active, keys);

    public AnimationClip ColliderOffset(string path, params ReadOnlySpan<(float Time, Vector2 Value)> keys) =>
        Vector(path, AnimatedProperty.ColliderOffsetX, AnimatedProperty.ColliderOffsetY, keys);

    /// <summary>The size of a box or capsule collider.</summary>
    public AnimationClip ColliderSize(string path, params ReadOnlySpan<(float Time, Vector2 Value)> keys) =>
        Vector(path, AnimatedProperty.ColliderSizeX, AnimatedProperty.ColliderSizeY, keys);

    public AnimationClip ColliderRadius(string path, params ReadOnlySpan<(float Time, float Radius)> keys) =>
        Curve(path, AnimatedProperty.ColliderRadius, Linear(keys));

    public AnimationClip ColliderEnabled(string path, params ReadOnlySpan<(float Time, bool Enabled)> keys) =>
        Steps(path, AnimatedProperty.ColliderEnabled, keys);

    /// <summary>Calls <paramref name="functionName"/> on the animated object's components at <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string functionName, object? parameter = null)
    {
        var e = new AnimationEvent(time, functionName, parameter);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time)
            i--;
        _events.Insert(i, e);
        return this;
    }

    /// <summary>A curve through the keys joined by straight lines.</summary>
    public static AnimationCurve Linear(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            float inSlope = i > 0 ? Slope(keys[i - 1], keys[i]) : 0f;
            float outSlope = i < keys.Length - 1 ? Slope(keys[i], keys[i + 1]) : 0f;
            frames[i] = new Keyframe(keys[i].Time, keys[i].Value, inSlope, outSlope);
        }
        return new AnimationCurve(frames);
    }

    public override string ToString() => Name;

    private static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time == a.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);

    private AnimationClip Vector(string path, AnimatedProperty x, AnimatedProperty y, ReadOnlySpan<(float Time, Vector2 Value)> keys)
    {
        var xs = new (float, float)[keys.Length];
        var ys = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            xs[i] = (keys[i].Time, keys[i].Value.X);
            ys[i] = (keys[i].Time, keys[i].Value.Y);
        }
        return Curve(path, x, Linear(xs)).Curve(path, y, Linear(ys));
    }

    private AnimationClip Steps<T>(string path, AnimatedProperty property, ReadOnlySpan<(float Time, T Value)> keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        var steps = new (float, object?)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            steps[i] = (keys[i].Time, keys[i].Value);
        _tracks.Add(new ClipTrack(path, property, steps));
        return this;
    }
}
