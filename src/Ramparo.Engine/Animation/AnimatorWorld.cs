/*
 * Steps the registered animators, then the clip players, once per Run, passing each the scaled or
 * unscaled delta it asks for. The two lists hold what is registered now, while Run walks copies in
 * arrays kept between frames. An item disabled during its pass is still in the copy but is skipped
 * by the IsActiveAndEnabled check.
 */
using Ramparo.Engine.Loop;

namespace Ramparo.Engine.Animation;

/// <summary>Advances every enabled animator and clip player once a frame, in the animation phase.</summary>
public sealed class AnimatorWorld : ILoopSystem
{
    private readonly List<Animator> _animators = [];
    private readonly List<ClipPlayer> _players = [];
    private Animator[] _animatorPass = [];
    private ClipPlayer[] _playerPass = [];

    internal AnimatorWorld(IExceptionSink sink) => Events = new AnimationEventInvoker(sink);

    public int AnimatorCount => _animators.Count;

    internal AnimationEventInvoker Events { get; }

    public void Run(GameTime time)
    {
        // Events may enable or disable animators while the pass runs: walk a copy.
        int n = Snapshot(_animators, ref _animatorPass);
        for (int i = 0; i < n; i++)
        {
            var a = _animatorPass[i];
            if (a.IsActiveAndEnabled)
                a.Update(a.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
        Array.Clear(_animatorPass, 0, n);
        // Copied only after the animators have run, so a player enabled by an animator's event is
        // stepped in this same Run.
        n = Snapshot(_players, ref _playerPass);
        for (int i = 0; i < n; i++)
        {
            var p = _playerPass[i];
            if (p.IsActiveAndEnabled)
                p.Step(p.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
        Array.Clear(_playerPass, 0, n);
    }

    internal void Add(Animator animator) => _animators.Add(animator);
    internal void Remove(Animator animator) => _animators.Remove(animator);
    internal void Add(ClipPlayer player) => _players.Add(player);
    internal void Remove(ClipPlayer player) => _players.Remove(player);

    private static int Snapshot<T>(List<T> list, ref T[] pass)
    {
        // Grows with room to spare, so 3 items give 16 slots and 20 give 40; callers must stop at
        // the returned count.
        if (pass.Length < list.Count)
            pass = new T[Math.Max(16, list.Count * 2)];
        list.CopyTo(pass);
        return list.Count;
    }
}
