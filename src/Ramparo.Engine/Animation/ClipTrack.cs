namespace Ramparo.Engine.Animation;

/// <summary>One animated property of one object of a clip: a curve of floats, or stepped keys of a sprite or a switch.</summary>
internal sealed class ClipTrack
{
    private readonly Curves.AnimationCurve? _curve;
    private readonly (float Time, object? Value)[] _steps;

    public ClipTrack(string path, AnimatedProperty property, Curves.AnimationCurve curve)
    {
        Path = path;
        Property = property;
        _curve = curve;
        _steps = [];
    }

    public ClipTrack(string path, AnimatedProperty property, (float Time, object? Value)[] steps)
    {
        Path = path;
        Property = property;
        _steps = steps;
        Array.Sort(_steps, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public bool IsStepped => _curve is null;

    public float Evaluate(float time) => _curve!.Evaluate(time);

    /// <summary>The value of the last key at or before <paramref name="time"/> (the first key before it).</summary>
    public object? ValueAt(float time)
    {
        var steps = _steps;
        object? value = steps.Length == 0 ? null : steps[0].Value;
        for (int i = 1; i < steps.Length && steps[i].Time <= time; i++)
            value = steps[i].Value;
        return value;
    }

    public static bool IsSteppedProperty(AnimatedProperty property) =>
        property is AnimatedProperty.Sprite or AnimatedProperty.Active or AnimatedProperty.ColliderEnabled;
}
