namespace Ramparo.Extensions;

public static class MathExtensions
{
    /// <summary>
    /// Maps <paramref name="value"/> linearly from the source range onto the target range. Nothing
    /// is clamped despite the name; equal source bounds divide by zero.
    /// </summary>
    public static float GetClampedValueFromZeroToOne(float value, float sourceMin, float sourceMax, float targetMin, float targetMax) =>
        ((value - sourceMin) * (targetMax - targetMin) / (sourceMax - sourceMin)) + targetMin;

    /// <summary>Where <paramref name="value"/> lies between a and b (0 at a, 1 at b), not clamped; 0 when a equals b.</summary>
    public static float InverseLerpUnclamped(float a, float b, float value) =>
        a == b ? 0f : (value - a) / (b - a);
}
