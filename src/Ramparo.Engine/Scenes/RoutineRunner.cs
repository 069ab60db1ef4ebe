/*
 * Keeps the running routines and steps them from Run, parking new ones in _added so that a routine
 * started during a step cannot disturb the walk.
 */
namespace Ramparo.Engine.Scenes;

/// <summary>Steps every running routine once a frame, after Update.</summary>
internal sealed class RoutineRunner(GameTime time, IExceptionSink sink)
{
    private readonly List<Routine> _running = [];
    private readonly List<Routine> _added = [];

    public int Count => _running.Count + _added.Count;

    public void Add(Routine routine) => _added.Add(routine);

    public void Run()
    {
        if (_added.Count > 0)
        {
            _running.AddRange(_added);
            _added.Clear();
        }
        int removed = 0;
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _running[i];
            // Its first segment already ran when it was started, so stepping it now would advance
            // it twice in one frame.
            if (r.StartFrame == time.FrameCount)
                continue;
            bool alive;
            try
            {
                alive = r.Step(time);
            }
            catch (Exception e)
            {
                sink.Report(e);
                r.Owner.StopRoutine(r);
                alive = false;
            }
            if (!alive)
            {
                // Nulled rather than removed, so indexes stay valid; the gaps go in one sweep
                // after the loop.
                _running[i] = null!;
                removed++;
            }
        }
        if (removed > 0)
            _running.RemoveAll(static r => r is null);
    }
}
