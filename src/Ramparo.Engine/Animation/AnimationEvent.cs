namespace Ramparo.Engine.Animation;

/// <summary>
/// At <see cref="Time"/> seconds into its clip, calls the method named <see cref="FunctionName"/> on
/// every enabled component of the animated object that has one, with no argument or with
/// <see cref="Parameter"/> (an int, float or string) when the method takes one.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object? parameter = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(functionName);
        if (parameter is not (null or int or float or string))
            throw new ArgumentException("An event's parameter is an int, a float or a string.", nameof(parameter));
        Time = time;
        FunctionName = functionName;
        Parameter = parameter;
    }

    public float Time { get; }
    public string FunctionName { get; }
    public object? Parameter { get; }

    public override string ToString() => $"{FunctionName} at {Time}";
}
