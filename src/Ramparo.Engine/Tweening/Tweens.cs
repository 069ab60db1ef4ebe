using System.Numerics;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Randomness;

namespace Ramparo.Engine.Tweening;

/// <summary>
/// The tween runner of one <see cref="GameHost"/>: creates tweens, advances the live ones once a
/// frame in the tween phase (scaled or unscaled time, as each tween asks), and finds them by id or
/// target to kill or complete them. Shortcuts for transforms are in <see cref="TransformTweens"/>.
/// </summary>
public sealed class Tweens : ILoopSystem, IDisposable
{
    private readonly GameHost _host;
    private readonly List<Tween> _live = [];
    private readonly Dictionary<Type, Stack<Tween>> _pools = [];
    private bool _disposed;

    /// <param name="host">The loop to run on; the runner adds itself to the tween phase.</param>
    /// <param name="random">Drives shakes; pass a seeded one for repeatable shakes.</param>
    public Tweens(GameHost host, IRandomService random)
    {
        _host = host;
        Random = random;
        host.AddSystem(LoopPhase.Tweens, this);
    }

    /// <summary>The ease of new value tweens (sequences start linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>New tweens go back to a pool when killed, so creating them allocates nothing once warm.</summary>
    public bool RecycleByDefault { get; set; }

    internal IRandomService Random { get; }

    /// <summary>Top-level tweens that are not yet killed (children of sequences are not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _live)
                if (!t.IsKilled && t.Parent is null)
                    n++;
            return n;
        }
    }

    internal int PooledCount
    {
        get
        {
            int n = 0;
            foreach (var stack in _pools.Values)
                n += stack.Count;
            return n;
        }
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value<float, FloatMath>(getter, ReadFloat, setter, WriteFloat, end, duration);

    public Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Value<int, IntMath>(getter, ReadInt, setter, WriteInt, end, duration);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value<Vector2, Vector2Math>(getter, ReadVector2, setter, WriteVector2, end, duration);

    public Tweener<Rendering.Color> To(Func<Rendering.Color> getter, Action<Rendering.Color> setter, Rendering.Color end, float duration) =>
        Value<Rendering.Color, ColorMath>(getter, static o => ((Func<Rendering.Color>)o)(), setter, static (o, v) => ((Action<Rendering.Color>)o)(v), end, duration);

    /// <summary>A value from <paramref name="from"/> to <paramref name="to"/> handed to <paramref name="onValue"/> each frame.</summary>
    public Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        var t = Value<float, FloatMath>(onValue, static _ => 0f, onValue, WriteFloat, to, duration);
        t.From(from);
        return t;
    }

    /// <summary>An empty sequence, played from the next tween phase on.</summary>
    public Sequence Sequence()
    {
        var s = Create<Sequence>();
        s.Ease = Ease.Linear;
        return s;
    }

    /// <summary>Runs <paramref name="callback"/> after <paramref name="seconds"/>; a sequence with one callback.</summary>
    public Sequence DelayedCall(float seconds, Action callback) => Sequence().AppendInterval(seconds).AppendCallback(callback);

    /// <summary>A value tween over any type with its own arithmetic; the engine's shortcuts are built on it.</summary>
    public Tweener<T> Value<T, TMath>(object getOwner, Func<object, T> getter, object setOwner, Action<object, T> setter, T end, float duration)
        where TMath : struct, ITweenMath<T>
    {
        var t = Create<ValueTween<T, TMath>>();
        t.Bind(getOwner, getter, setOwner, setter, end, duration);
        return t;
    }

    /// <summary>Kills every tween whose id or target is <paramref name="idOrTarget"/>; returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false) => ForEach(idOrTarget, Match.IdOrTarget, complete ? Operation.KillCompleting : Operation.Kill);

    public int KillById(object id, bool complete = false) => ForEach(id, Match.Id, complete ? Operation.KillCompleting : Operation.Kill);

    public int KillByTarget(object target, bool complete = false) => ForEach(target, Match.Target, complete ? Operation.KillCompleting : Operation.Kill);

    /// <summary>Completes every tween whose id or target is <paramref name="idOrTarget"/>; returns how many.</summary>
    public int Complete(object idOrTarget) => ForEach(idOrTarget, Match.IdOrTarget, Operation.Complete);

    public int CompleteById(object id) => ForEach(id, Match.Id, Operation.Complete);

    public int CompleteByTarget(object target) => ForEach(target, Match.Target, Operation.Complete);

    /// <summary>True while a tween with this id or target is alive and not paused.</summary>
    public bool IsTweening(object idOrTarget)
    {
        foreach (var t in _live)
            if (t.Parent is null && t.IsPlaying && Matches(t, idOrTarget, Match.IdOrTarget))
                return true;
        return false;
    }

    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var t = _live[i];
            if (t.Parent is null && !t.IsKilled)
                t.Kill(complete);
        }
    }

    public void Run(GameTime time)
    {
        int n = _live.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _live[i];
            if (t.IsKilled || t.Parent is not null)
                continue;
            try
            {
                t.Advance(t.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception e)
            {
                _host.Sink.Report(e);
                KillAfterFault(t);
            }
        }
        Sweep();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _host.RemoveSystem(LoopPhase.Tweens, this);
        KillAll();
        _live.Clear();
    }

    internal T Create<T>() where T : Tween, new()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        T tween = _pools.TryGetValue(typeof(T), out var stack) && stack.Count > 0 ? (T)stack.Pop() : new T();
        tween.Owner = this;
        tween.Ease = DefaultEase;
        tween.Recyclable = RecycleByDefault;
        _live.Add(tween);
        return tween;
    }

    internal void Recycle(Tween tween)
    {
        if (tween is Sequence s)
            s.RecycleChildren(this);
        if (!tween.Recyclable)
            return;
        var type = tween.GetType();
        tween.Reset();
        if (!_pools.TryGetValue(type, out var stack))
            _pools[type] = stack = new Stack<Tween>();
        stack.Push(tween);
    }

    private void KillAfterFault(Tween t)
    {
        try
        {
            t.KillNow();
        }
        catch (Exception e)
        {
            _host.Sink.Report(e);
        }
    }

    private void Sweep()
    {
        int w = 0;
        for (int i = 0; i < _live.Count; i++)
        {
            var t = _live[i];
            if (t.Parent is not null)
                continue;
            if (t.IsKilled)
            {
                Recycle(t);
                continue;
            }
            _live[w++] = t;
        }
        if (w < _live.Count)
            _live.RemoveRange(w, _live.Count - w);
    }

    private int ForEach(object key, Match match, Operation action)
    {
        ArgumentNullException.ThrowIfNull(key);
        int count = 0;
        int n = _live.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _live[i];
            if (t.Parent is not null || t.IsKilled || !Matches(t, key, match))
                continue;
            count++;
            switch (action)
            {
                case Operation.Kill:
                    t.Kill();
                    break;
                case Operation.KillCompleting:
                    t.Kill(complete: true);
                    break;
                default:
                    t.Complete();
                    break;
            }
        }
        return count;
    }

    private static bool Matches(Tween t, object key, Match match) => match switch
    {
        Match.Id => Equals(t.Id, key),
        Match.Target => ReferenceEquals(t.Target, key),
        _ => Equals(t.Id, key) || ReferenceEquals(t.Target, key),
    };

    private static float ReadFloat(object o) => ((Func<float>)o)();
    private static void WriteFloat(object o, float v) => ((Action<float>)o)(v);
    private static int ReadInt(object o) => ((Func<int>)o)();
    private static void WriteInt(object o, int v) => ((Action<int>)o)(v);
    private static Vector2 ReadVector2(object o) => ((Func<Vector2>)o)();
    private static void WriteVector2(object o, Vector2 v) => ((Action<Vector2>)o)(v);

    private enum Match
    {
        Id,
        Target,
        IdOrTarget,
    }

    private enum Operation
    {
        Kill,
        KillCompleting,
        Complete,
    }
}
