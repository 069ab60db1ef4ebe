/*
 * Runs an enumerator in frame-sized steps, with nested enumerators kept on a stack so that the
 * innermost one advances first. Step, called by RoutineRunner, checks a pending wait, then resumes
 * the top enumerator until a yielded value calls for a pause. When the stack runs empty, the
 * routine ends and its owner is told to forget it.
 */
using System.Collections;

namespace Ramparo.Engine.Scenes;

/// <summary>A running frame-stepped routine of a <see cref="Behaviour"/>.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new(4);
    private object? _waiting;
    private double _waitEnd;

    internal Routine(Behaviour owner, IEnumerator body, long startFrame)
    {
        Owner = owner;
        StartFrame = startFrame;
        _stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>The frame whose first segment already ran; stepping resumes on a later frame.</summary>
    internal long StartFrame { get; }
    public bool IsRunning { get; private set; } = true;

    internal void Stop() => IsRunning = false;

    /// <summary>Advances one frame; returns false once finished or stopped.</summary>
    internal bool Step(GameTime time)
    {
        if (!IsRunning || Owner.IsDestroyed)
            return IsRunning = false;

        if (_waiting is not null && !WaitDone(time))
            return true;
        _waiting = null;

        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            // The body may have stopped its own routine inside MoveNext; what it yielded is then
            // ignored.
            if (!IsRunning)
                return false;
            switch (top.Current)
            {
                case null:
                    return true;
                case IEnumerator nested:
                    // The nested body starts in this same frame, and when it ends the outer one
                    // resumes without losing a frame.
                    _stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    _waiting = w;
                    // At time 2.0 a wait of 0.5 ends at 2.5, so the first step at or after 2.5
                    // resumes.
                    _waitEnd = time.Time + w.Seconds;
                    return true;
                case WaitForSecondsRealtime w:
                    _waiting = w;
                    _waitEnd = time.UnscaledTime + w.Seconds;
                    return true;
                case WaitUntil w:
                    // A condition that already holds costs no frame; otherwise WaitDone asks again
                    // on later steps.
                    if (w.Predicate())
                        continue;
                    _waiting = w;
                    return true;
                default:
                    return true;
            }
        }
        IsRunning = false;
        Owner.ForgetRoutine(this);
        return false;
    }

    private bool WaitDone(GameTime time) => _waiting switch
    {
        WaitForSeconds => time.Time >= _waitEnd,
        WaitForSecondsRealtime => time.UnscaledTime >= _waitEnd,
        WaitUntil w => w.Predicate(),
        _ => true,
    };
}
