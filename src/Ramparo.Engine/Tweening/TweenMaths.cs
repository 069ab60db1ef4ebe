/*
 * Supplies the per-type arithmetic that Tweens.Value takes as its TMath type argument, through
 * stateless structs with static members. No Lerp here clamps t, so an ease that leaves 0..1
 * carries the value past its ends.
 */
using System.Numerics;

namespace Ramparo.Engine.Tweening;

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;
    public static float Add(float a, float b) => a + b;
    public static float PrepareEnd(float start, float end) => end;
}

/// <summary>Degrees that take the shortest way round.</summary>
internal readonly struct ShortestAngleMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;
    public static float Add(float a, float b) => a + b;

    /// <summary>
    /// Returns an end within half a turn of start, possibly outside 0..360: from 350 to 10, delta
    /// is -340, then 20, giving 370. Whole turns are dropped, so 0 to 720 stays at 0.
    /// </summary>
    public static float PrepareEnd(float start, float end)
    {
        float delta = (end - start) % 360f;
        if (delta > 180f)
            delta -= 360f;
        else if (delta < -180f)
            delta += 360f;
        return start + delta;
    }
}

internal readonly struct IntMath : ITweenMath<int>
{
    /// <summary>
    /// Halves round away from zero: 0 to 5 at t 0.5 gives 3. Subtracting as float avoids int
    /// overflow.
    /// </summary>
    public static int Lerp(int from, int to, float t) => (int)MathF.Round(from + (to - (float)from) * t, MidpointRounding.AwayFromZero);
    public static int Add(int a, int b) => a + b;
    public static int PrepareEnd(int start, int end) => end;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 PrepareEnd(Vector2 start, Vector2 end) => end;
}

internal readonly struct ColorMath : ITweenMath<Rendering.Color>
{
    public static Rendering.Color Lerp(Rendering.Color from, Rendering.Color to, float t) => Rendering.Color.LerpUnclamped(from, to, t);
    /// <summary>
    /// Alpha is summed too, so a relative colour needs A = 0 to keep its opacity.
    /// </summary>
    public static Rendering.Color Add(Rendering.Color a, Rendering.Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Rendering.Color PrepareEnd(Rendering.Color start, Rendering.Color end) => end;
}
