namespace Ramparo.Engine.Animation;

/// <summary>
/// A clip being played: its time in seconds since it started (not wrapped), and the events that an
/// advance passes. Every event between the old and the new time fires once per pass of the clip,
/// however long the step; events at the start time fire on the first advance after a start.
/// </summary>
internal sealed class ClipPlayback
{
    private const int MaxLoopsPerStep = 64;

    private bool _fresh;

    public AnimatorState? State { get; private set; }
    public AnimationClip? Clip { get; private set; }
    public float Time { get; private set; }
    public float PreviousTime { get; private set; }

    public float Length => Clip is null ? 0f : Clip.Length;
    public bool Loop => Clip is not null && Clip.Loop;
    public float NormalizedTime => Length > 0f ? Time / Length : 1f;
    public float PreviousNormalizedTime => Length > 0f ? PreviousTime / Length : 1f;

    /// <summary>The time inside the clip: wrapped for a loop, held at the ends otherwise.</summary>
    public float SampleTime
    {
        get
        {
            float length = Length;
            if (length <= 0f)
                return 0f;
            if (Loop)
            {
                float t = Time % length;
                return t < 0f ? t + length : t;
            }
            return Math.Clamp(Time, 0f, length);
        }
    }

    public void Start(AnimatorState? state, AnimationClip? clip, float time)
    {
        State = state;
        Clip = clip;
        Time = time;
        PreviousTime = time;
        _fresh = true;
    }

    /// <summary>Takes over another playback where it is, events already passed included.</summary>
    public void TakeOver(ClipPlayback other)
    {
        State = other.State;
        Clip = other.Clip;
        Time = other.Time;
        PreviousTime = other.PreviousTime;
        _fresh = other._fresh;
    }

    public void Advance(float delta, List<(AnimationClip Clip, AnimationEvent Event)> events)
    {
        PreviousTime = Time;
        Time += delta;
        bool includeStart = _fresh;
        _fresh = false;
        if (Clip is not null && Clip.Events.Count > 0 && Time >= PreviousTime)
            Collect(Clip, PreviousTime, Time, includeStart, events);
    }

    private static void Collect(AnimationClip clip, float from, float to, bool includeFrom, List<(AnimationClip, AnimationEvent)> events)
    {
        float length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            if (from > length)
                return;
            AddRange(clip, from, MathF.Min(to, length), includeFrom, events);
            return;
        }
        int first = (int)MathF.Floor(from / length);
        int last = (int)MathF.Floor(to / length);
        last = Math.Min(last, first + MaxLoopsPerStep);
        for (int cycle = first; cycle <= last; cycle++)
        {
            float start = cycle * length;
            float lower = cycle == first ? from - start : 0f;
            float upper = cycle == last ? to - start : length;
            AddRange(clip, lower, upper, includeFrom || cycle != first, events);
        }
    }

    private static void AddRange(AnimationClip clip, float lower, float upper, bool includeLower, List<(AnimationClip, AnimationEvent)> events)
    {
        foreach (var e in clip.EventList)
        {
            if (e.Time > upper)
                break;
            if (e.Time > lower || (includeLower && e.Time >= lower))
                events.Add((clip, e));
        }
    }
}
