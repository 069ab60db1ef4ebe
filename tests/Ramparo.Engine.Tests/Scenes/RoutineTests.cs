/*
 * Checks when routines resume and what ends them. Body notes the frame number each time it gets
 * control, so the _frames list shows exactly which frames each kind of wait took: a null, a timed
 * wait and a nested routine. The tests differ only in how they tick the host or stop the runner.
 */
using System.Collections;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Tests.Scenes;

public sealed class RoutineTests
{
    private sealed class Runner : Behaviour
    {
    }

    private readonly GameHost _host = new(new TestSink());
    private readonly List<long> _frames = [];

    private IEnumerator Body()
    {
        _frames.Add(_host.Time.FrameCount);
        yield return null;
        _frames.Add(_host.Time.FrameCount);
        yield return new WaitForSeconds(0.25f);
        _frames.Add(_host.Time.FrameCount);
        yield return Nested();
        _frames.Add(_host.Time.FrameCount);
    }

    private IEnumerator Nested()
    {
        yield return null;
        yield return null;
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_then_once_a_frame()
    {
        var r = _host.Scenes.ActiveScene.CreateObject("R").AddComponent<Runner>();
        _host.Tick(0.125f); // frame 1
        r.StartRoutine(Body());
        Assert.Equal([1L], _frames);
        // Five ticks would finish the routine; the extra ones show that nothing is added after
        // frame 6.
        for (int i = 0; i < 8; i++)
            _host.Tick(0.125f);
        // frame 2 after null; 0.25 s of 0.125 s frames: frames 3 and 4; nested two frames: 5, 6.
        Assert.Equal([1L, 2L, 4L, 6L], _frames);
    }

    [Fact]
    public void Stop_all_and_deactivation_end_routines()
    {
        var r = _host.Scenes.ActiveScene.CreateObject("R").AddComponent<Runner>();
        var routine = r.StartRoutine(Body());
        r.StopAllRoutines();
        _host.Tick(0.125f);
        Assert.False(routine.IsRunning);
        Assert.Single(_frames);

        var again = r.StartRoutine(Body());
        // The second routine has already added its first entry on starting, so the total stays at
        // 2 if deactivation stops it before the tick.
        r.GameObject.SetActive(false);
        _host.Tick(0.125f);
        Assert.False(again.IsRunning);
        Assert.Equal(2, _frames.Count);
    }

    [Fact]
    public void Scaled_waits_in_routines_stop_with_time_scale_zero()
    {
        var r = _host.Scenes.ActiveScene.CreateObject("R").AddComponent<Runner>();
        _host.Time.TimeScale = 0f;
        r.StartRoutine(Body());
        for (int i = 0; i < 20; i++)
            _host.Tick(0.125f);
        // Yielding null counts frames and still resumes, giving the second entry. The timed wait
        // sees no scaled time pass and never ends.
        Assert.Equal(2, _frames.Count);
    }
}
