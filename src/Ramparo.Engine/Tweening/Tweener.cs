namespace Ramparo.Engine.Tweening;

/// <summary>
/// A tween of one value read and written through a getter and a setter. The start value is read
/// when the delay is over, unless <see cref="From()"/> fixed it.
/// </summary>
public abstract class Tweener<T> : Tween
{
    private protected object? _getOwner;
    private protected object? _setOwner;
    private protected Func<object, T> _getter = null!;
    private protected Action<object, T> _setter = null!;
    private protected T _endSetting = default!;
    private protected bool _relative;
    private protected bool _startFixed;

    public T StartValue { get; private protected set; } = default!;
    public T EndValue { get; private protected set; } = default!;

    /// <summary>The end value is added to the start value when the tween starts.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        ThrowIfStarted();
        _relative = relative;
        return this;
    }

    /// <summary>Plays from the given end value to the current value; the target jumps there now.</summary>
    public Tweener<T> From()
    {
        ThrowIfStarted();
        var current = _getter(_getOwner!);
        var start = _relative ? Add(current, _endSetting) : _endSetting;
        _endSetting = current;
        EndValue = current;
        _relative = false;
        return FixStart(start);
    }

    /// <summary>Plays from <paramref name="start"/> to the given end value; the target jumps there now.</summary>
    public Tweener<T> From(T start)
    {
        ThrowIfStarted();
        return FixStart(start);
    }

    private Tweener<T> FixStart(T start)
    {
        StartValue = start;
        _startFixed = true;
        _setter(_setOwner!, start);
        return this;
    }

    private protected abstract T Add(T a, T b);

    internal void Bind(object getOwner, Func<object, T> getter, object setOwner, Action<object, T> setter, T end, float duration)
    {
        _getOwner = getOwner;
        _setOwner = setOwner;
        _getter = getter;
        _setter = setter;
        _endSetting = end;
        EndValue = end;
        Duration = duration < 0f ? throw new ArgumentOutOfRangeException(nameof(duration), duration, "Duration must be 0 or more.") : duration;
    }

    private protected override void ResetState()
    {
        _getOwner = null;
        _setOwner = null;
        _getter = null!;
        _setter = null!;
        _endSetting = default!;
        StartValue = default!;
        EndValue = default!;
        _relative = false;
        _startFixed = false;
    }
}
