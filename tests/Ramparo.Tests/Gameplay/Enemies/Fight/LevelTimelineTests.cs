/*
 * Runs LevelTimelineHandler on hand-built stages and checks when it spawns, what it spawns and
 * which progress events it raises. The constructor starts the camera follow on a movable target
 * and gives the handler a callback that only records the time and index of a spawn, so the
 * timeline itself creates no enemy. Run then starts a one-stage timeline and advances the
 * fixture's frames. Distance specials are steered by moving the target, and the cap on live
 * enemies by filling the controller's list.
 */
using System.Numerics;
using Ramparo.Engine.Curves;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Timeline;
using Ramparo.Gameplay.Level;
using Ramparo.Engine.Randomness;
using Ramparo.Packages.Logging;

namespace Ramparo.Tests.Gameplay.Enemies.Fight;

public sealed class StageTimelineTests : IDisposable
{
    private readonly EnemyFixture _f = new();
    private readonly EnemiesController _controller = new();
    private readonly LevelTimelineHandler _handler;
    private readonly List<(double Time, int Index)> _spawns = [];
    private readonly TestCameraTarget _target;
    private double _start;

    public StageTimelineTests()
    {
        _handler = new LevelTimelineHandler(_f.Host.Waits, _f.Host.Time, _f.Container.Resolve<IRandomService>(), _f.Container.Resolve<Log.Gameplay>());
        var follow = _f.Container.Resolve<CameraFollowService>();
        _target = new GameObject("Tower", _f.Host.Scenes.ActiveScene).AddComponent<TestCameraTarget>();
        follow.StartCameraFollow(_target, CancellationToken.None);
        // The callback reads _start when a spawn happens, so the recorded times are relative to
        // the latest Run.
        _handler.Init(index => _spawns.Add((_f.Host.Time.Time - _start, index)), follow, _controller);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Two keys of equal value make the pause constant, and the last one at 60 s lies far beyond
    /// what the tests run.
    /// </summary>
    private static StageData Stage(float pause, float[] weights, params SpecialSpawn[] specials) => new()
    {
        animationCurve = new AnimationCurve(new Keyframe(0f, pause), new Keyframe(60f, pause)),
        enemiesProbability = weights,
        specialSpawns = specials,
    };

    private void Run(StageData stage, float seconds)
    {
        // The start time must be taken before StartStage, because the first spawn comes with no
        // wait and has to be recorded at exactly 0. Rounding keeps a float error from costing a
        // frame: 8.2 s gives 492 frames.
        _start = _f.Host.Time.Time;
        _handler.StartStage(new LevelTimeline { StageDatas = [stage] }, 0);
        _f.Frames((int)MathF.Round(seconds / EnemyFixture.FrameSeconds));
    }

    /// <summary>Each spawn time against its due time, allowing a frame's lateness for each wait before it (a wait ends on a frame).</summary>
    private void AssertSpawnTimes(float pause, int count)
    {
        // With a pause of 2 s the fifth spawn (k = 4) is due at 8 s and may come up to 5.5 frames
        // later, at about 8.09 s.
        Assert.Equal(count, _spawns.Count);
        for (int k = 0; k < count; k++)
            Assert.InRange(_spawns[k].Time, (k * pause) - 1e-4, (k * pause) + ((k + 1.5) * EnemyFixture.FrameSeconds));
    }

    /// <summary>
    /// A debug delay of -1 leaves the stage's own 2 s pause in force, with spawns at 0, 2, 4, 6 and
    /// 8 s. A delay of 0.5 s replaces it and gives 17 spawns from 0 to 8 s.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f, 5)]
    [InlineData(0.5f, 0.5f, 17)]
    public void A_stage_with_a_constant_pause_spawns_at_its_start_and_then_once_every_pause_the_debug_delay_taking_its_place(float debug, float pause, int count)
    {
        _handler.debugSpawnDelay = debug;
        Run(Stage(2f, [1f]), 8.2f);
        AssertSpawnTimes(pause, count);
        Assert.Equal(0.0, _spawns[0].Time);
    }

    [Fact]
    public void A_weight_of_zero_is_never_drawn_and_the_others_come_in_about_their_share()
    {
        // 0.01 s is shorter than a frame, so spawns come about once per frame, some 480 in 8 s,
        // enough draws to judge a share. Weights 1 and 3 give index 0 a quarter, the middle of the
        // accepted range.
        _handler.debugSpawnDelay = 0.01f;
        Run(Stage(1f, [1f, 0f, 3f]), 8f);
        Assert.True(_spawns.Count > 300);
        Assert.DoesNotContain(_spawns, s => s.Index == 1);
        double share = _spawns.Count(s => s.Index == 0) / (double)_spawns.Count;
        Assert.InRange(share, 0.15, 0.35);
    }

    [Fact]
    public void A_timed_special_takes_the_place_of_the_draw_every_5_s_and_waits_while_its_cap_of_live_enemies_stands()
    {
        var kinds = _f.Kinds("PrimalEnemies");
        var special = new SpecialSpawn { spawnType = SpecialSpawnType.Delay, index = 3, delay = 5f, maxCountOnScene = 2 };
        Run(Stage(1f, [1f], special), 12.5f);

        // Passes at 0, 1, ... 12 s: the special is due from 5 s, so it replaces the passes at 5 and 10.
        Assert.Equal(13, _spawns.Count);
        // Passes are one second apart, so a spawn's position in the list is also its second.
        Assert.Equal([5, 10], _spawns.Select((s, i) => (s, i)).Where(p => p.s.Index == 3).Select(p => p.i));

        // With two of its kind alive its timer keeps being pushed on: no special until one is gone.
        _spawns.Clear();
        // Real enemies of kind 3 go into the controller's list, because the recording callback
        // never adds one that the cap could count.
        for (int i = 0; i < 2; i++)
            _controller.EnemiesList.Add(_f.Spawn(kinds, 3)!);
        Run(Stage(1f, [1f], special), 12.5f);
        Assert.DoesNotContain(_spawns, s => s.Index == 3);
        // Confirms that both enemies carry the special's index; otherwise the cap would not have
        // been what held it back.
        Assert.All(_controller.EnemiesList, e => Assert.Equal(3, e.GetComponent<IndexComponent>()!.Index));
    }

    [Fact]
    public void A_distance_special_fires_once_on_the_first_check_inside_its_stretch_and_says_so_and_a_leap_over_it_misses_it()
    {
        var stretch = new SpecialSpawn { spawnType = SpecialSpawnType.Distance, index = 2, distanceMin = 40f, distanceMax = 60f };
        var far = new SpecialSpawn { spawnType = SpecialSpawnType.Distance, index = 4, distanceMin = 100f, distanceMax = 101f };
        _target.Transform.Position = new Vector2(39f, 0f);
        // The 100 s pause leaves just the ordinary spawn at the start, so a further spawn can only
        // come from a distance special.
        Run(Stage(100f, [1f], stretch, far), 1f);
        Assert.Equal([0], _spawns.Select(s => s.Index));

        // The target stays inside 40 to 60 for a whole second, yet one spawn is expected. The jump
        // to 102 then passes 100 to 101 without a check inside it.
        _target.Transform.Position = new Vector2(45f, 0f);
        _f.Frames(60);
        _target.Transform.Position = new Vector2(102f, 0f);
        _f.Frames(60);
        Assert.Equal([0, 2], _spawns.Select(s => s.Index));
        Assert.Contains(_f.Console.Lines, l => l.Contains("Spawn enemy 2 by distance <40/60>", StringComparison.Ordinal));
    }

    [Fact]
    public void After_the_stop_no_spawn_comes_also_not_from_a_wait_in_progress_and_the_clock_stands()
    {
        Run(Stage(1f, [1f]), 0.5f);
        var progress = new List<float>();
        // Subscribed just before the stop, so a report from the running half second is not
        // counted. The wait for the spawn at 1 s is still pending here, and 240 frames (4 s) go
        // well past it.
        _handler.OnStageProgressChanged += progress.Add;
        _handler.StopUpdate();
        _f.Frames(240);
        Assert.Single(_spawns);
        Assert.Empty(progress);
    }

    [Fact]
    public void The_clock_reports_progress_every_physics_step_the_middle_once_and_the_end_on_every_step_past_it()
    {
        int middles = 0, finished = 0;
        _handler.OnStageInMiddle += () => middles++;
        _handler.OnStageTimeFinished += () => finished++;
        var stage = new StageData { animationCurve = new AnimationCurve(new Keyframe(0f, 5f), new Keyframe(2f, 1f)), enemiesProbability = [1f] };
        // The curve's last key is at 2 s, so 3 s run one second past the end. Progress stays at 1
        // and the delay at the last key's value.
        Run(stage, 3f);
        Assert.Equal(1, middles);
        Assert.InRange(finished, 48, 52);
        Assert.Equal(1f, _handler.stageProgress);
        Assert.Equal(1f, _handler.spawnDelay, 3);
    }
}
