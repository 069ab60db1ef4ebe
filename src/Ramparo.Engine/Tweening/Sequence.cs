namespace Ramparo.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one time line. <see cref="Append"/> puts a tween after
/// everything so far, <see cref="Join"/> starts it with the last appended one, <see cref="Insert"/>
/// at a given time, <see cref="Prepend"/> before everything (which moves the rest later).
/// A tween added here belongs to the sequence: it is played, looped and killed by it.
/// The sequence's own ease (linear unless set) bends its whole time line.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = [];
    private float _lastAppendStart;
    private float _lastTime = -1f;

    public Sequence() => Ease = Ease.Linear;

    public int ItemCount => _items.Count;

    public Sequence Append(Tween tween)
    {
        float at = Duration;
        Add(at, tween, prepend: false);
        _lastAppendStart = at;
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> together with the last appended (or prepended) tween.</summary>
    public Sequence Join(Tween tween)
    {
        Add(_lastAppendStart, tween, prepend: false);
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        if (time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "Insert time must be 0 or more.");
        Add(time, tween, prepend: false);
        return this;
    }

    /// <summary>Puts <paramref name="tween"/> at the start and moves everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        CheckChild(tween);
        Shift(tween.FullDuration);
        Add(0f, tween, prepend: true);
        _lastAppendStart = 0f;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        ThrowIfStarted();
        if (seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Interval must be 0 or more.");
        Duration += seconds;
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        ThrowIfStarted();
        if (seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Interval must be 0 or more.");
        Shift(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence PrependCallback(Action callback)
    {
        ThrowIfStarted();
        ArgumentNullException.ThrowIfNull(callback);
        _items.Insert(0, new Item(0f, null, callback));
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the sequence passes <paramref name="time"/> going forwards.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ThrowIfStarted();
        ArgumentNullException.ThrowIfNull(callback);
        if (time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "Callback time must be 0 or more.");
        _items.Add(new Item(time, null, callback));
        Duration = MathF.Max(Duration, time);
        return this;
    }

    private void Add(float at, Tween tween, bool prepend)
    {
        CheckChild(tween);
        tween.Parent = this;
        var item = new Item(at, tween, null);
        if (prepend)
            _items.Insert(0, item);
        else
            _items.Add(item);
        Duration = MathF.Max(Duration, at + tween.FullDuration);
    }

    private void CheckChild(Tween tween)
    {
        ThrowIfStarted();
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this))
            throw new ArgumentException("A sequence cannot hold itself.", nameof(tween));
        if (tween.Parent is not null)
            throw new ArgumentException("The tween is already in a sequence.", nameof(tween));
        if (tween.Loops < 0)
            throw new ArgumentException("A tween with endless loops cannot be in a sequence.", nameof(tween));
        tween.ThrowIfStarted();
    }

    private void Shift(float by)
    {
        for (int i = 0; i < _items.Count; i++)
            _items[i] = _items[i] with { Start = _items[i].Start + by };
        _lastAppendStart += by;
        Duration += by;
    }

    private protected override void Startup() { }

    private protected override void Render(float time)
    {
        float t = Duration <= 0f ? 0f : Duration * EasedTime(time);
        float prev = _lastTime;
        _lastTime = t;
        if (t >= prev)
        {
            for (int i = 0; i < _items.Count && !IsKilled; i++)
            {
                var item = _items[i];
                if (item.Tween is not null)
                {
                    float p = t - item.Start;
                    if (p >= 0f || item.Tween.IsStarted)
                        item.Tween.SeekNested(MathF.Min(p, item.Tween.FullDuration));
                }
                else if (prev < item.Start && item.Start <= t)
                {
                    item.Callback!();
                }
            }
            return;
        }
        for (int i = _items.Count - 1; i >= 0 && !IsKilled; i--)
        {
            var item = _items[i];
            if (item.Tween is not null && item.Tween.IsStarted)
                item.Tween.SeekNested(MathF.Min(t - item.Start, item.Tween.FullDuration));
        }
    }

    private protected override void OnLoopRestart()
    {
        // Children go back to their start, last first, so a value tweened twice ends on the first start.
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var tween = _items[i].Tween;
            if (tween is not null && tween.IsStarted)
                tween.SeekNested(-1f);
        }
        _lastTime = -1f;
    }

    internal void KillFromChild()
    {
        if (Parent is null)
            Kill();
        else
            Parent.KillFromChild();
    }

    private protected override void KillChildren()
    {
        foreach (var item in _items)
            item.Tween?.KillNow();
    }

    internal void RecycleChildren(Tweens tweens)
    {
        foreach (var item in _items)
            if (item.Tween is not null)
                tweens.Recycle(item.Tween);
    }

    private protected override void ResetState()
    {
        _items.Clear();
        _lastAppendStart = 0f;
        _lastTime = -1f;
        Ease = Ease.Linear;
    }

    private readonly record struct Item(float Start, Tween? Tween, Action? Callback);
}
