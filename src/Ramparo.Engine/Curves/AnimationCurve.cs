namespace Ramparo.Engine.Curves;

/// <summary>
/// A keyframe curve evaluated as curve editors author it: cubic Hermite between neighbouring
/// keys, with the left key's out-tangent and the right key's in-tangent; clamped to the first
/// and last key's values outside them. One key is a constant; no keys evaluate to 0.
/// </summary>
/// <remarks>
/// Content files give it as <c>{ "Keys": [ { "Time": 0, "Value": 1, "InTangent": 0, "OutTangent": 0 }, ... ] }</c>
/// (names as the reader's naming policy has them); keys may come in any order and are sorted by
/// time. A curve is not changed after it is made, so configurations can share one.
/// </remarks>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve()
    {
        _keys = [];
    }

    public AnimationCurve(params IEnumerable<Keyframe> keys)
    {
        _keys = Sorted(keys);
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys
    {
        get => _keys;
        init => _keys = Sorted(value);
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1), level outside them.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, slope, slope),
            new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>The same value from <paramref name="timeStart"/> to <paramref name="timeEnd"/> (and beyond).</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        // The last key at or before the time; the next one is after it, so the segment has length.
        int low = 0;
        int high = keys.Length - 1;
        while (high - low > 1)
        {
            int middle = (low + high) >>> 1;
            if (keys[middle].Time <= time)
                low = middle;
            else
                high = middle;
        }
        return Hermite(keys[low], keys[high], time);
    }

    private static float Hermite(in Keyframe left, in Keyframe right, float time)
    {
        if (float.IsInfinity(left.OutTangent) || float.IsInfinity(right.InTangent))
            return left.Value;

        var length = right.Time - left.Time;
        var s = (time - left.Time) / length;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = (2f * s3) - (3f * s2) + 1f;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        return (h00 * left.Value) + (h10 * length * left.OutTangent) + (h01 * right.Value) + (h11 * length * right.InTangent);
    }

    private static Keyframe[] Sorted(IEnumerable<Keyframe> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        // A stable sort: keys at the same time stay in the order given.
        return [.. keys.OrderBy(key => key.Time)];
    }
}
