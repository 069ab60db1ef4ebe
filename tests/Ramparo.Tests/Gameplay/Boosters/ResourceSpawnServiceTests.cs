/*
 * Checks the service that produces the energy for boosters: its refill speed, starting and
 * stopping, spending, and the saved refill level. The constructor wires the service to a GameHost
 * and an in-memory store, and records each amount announced by OnAddEnergy. Tests about time go
 * through StartInsideFrame and a driver with fixed 0.1 s frames; the others call the service
 * directly. Errors caught by the host collect in the sink, so an empty sink shows that production
 * ran without one.
 */
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Boosters;

namespace Ramparo.Tests.Gameplay.Boosters;

public sealed class ResourceSpawnServiceTests
{
    private readonly FailingSink _sink = new();
    private readonly GameHost _host;
    private readonly MemoryKeyValueStore _store = new();
    private readonly ResourceSpawnService _energy;
    private readonly List<int> _added = [];

    public ResourceSpawnServiceTests()
    {
        _host = new GameHost(_sink);
        _energy = new ResourceSpawnService(PlayerKeys.ResourceSpawnSpeedLevelKey, _store, _host.Waits, _host.Time);
        _energy.OnAddEnergy += _added.Add;
    }

    /// <summary>Frames of 0.1 s; production starts within a frame, as the fight's entry starts it, so its first step counts that frame.</summary>
    private HeadlessDriver StartInsideFrame(int starts = 1)
    {
        var driver = new HeadlessDriver(_host, 0.1f);
        driver.Frames(1);
        _host.Enter();
        for (int i = 0; i < starts; i++)
            _energy.StartProduceResource();
        return driver;
    }

    /// <summary>
    /// The speeds follow 0.2 + 0.02 × (level − 1): level 10 gives 0.2 + 0.18 = 0.38.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f, 5.0f)]
    [InlineData(10, 0.38f, 2.7f)]
    [InlineData(11, 0.4f, 2.5f)]
    public void The_refill_level_sets_the_speed_and_the_first_unit_arrives_once_the_progress_passes_one(int level, float speed, float seconds)
    {
        // The default level is left unset on purpose, so the first row also proves what a new
        // player starts with.
        if (level != ResourceSpawnService.DEFAULT_REFILL_LEVEL)
            _energy.ResourceRefillLevel = level;
        Assert.Equal(speed, _energy.ResourceRefillSpeedPerSecond);

        var driver = StartInsideFrame();
        // The added 1 is the step already made inside the starting frame. At level 1 a step is 0.2
        // × 0.1 = 0.02, so 50 steps only reach 1 and the 51st brings the unit, at 5.1 s.
        int frames = 1 + driver.Until("first unit", () => _energy.ResourceCount.Value == 1, 100);

        // The unit comes with the step that takes the progress past 1, never the one that reaches it.
        Assert.InRange(frames * 0.1f, seconds, seconds + 0.15f);
        Assert.Equal([1], _added);
        // Progress restarts at zero and the surplus is dropped: at level 10, 27 steps of 0.038
        // make 1.026, and the 0.026 is not carried over.
        Assert.Equal(0f, _energy.NextResourceProgress.Value);
        Assert.Empty(_sink.Reported);
    }

    [Fact]
    public void Production_stops_when_asked_a_second_start_replaces_the_first_and_the_scene_end_stops_it()
    {
        var driver = StartInsideFrame(starts: 2);
        driver.Frames(9);
        // Each start steps at once; then one production runs at 0.02 a frame (two would make 0.4).
        Assert.Equal(0.22f, _energy.NextResourceProgress.Value, 4);

        _energy.StopProduceResource();
        driver.Frames(5);
        Assert.Equal(0.22f, _energy.NextResourceProgress.Value, 4);

        _energy.StartProduceResource();
        _energy.Dispose();
        driver.Frames(5);
        // The kept 0.22 plus the one step that a start makes at once. Without the stop in Dispose,
        // five more frames would bring it to 0.34.
        Assert.Equal(0.24f, _energy.NextResourceProgress.Value, 4);
        Assert.Empty(_sink.Reported);
    }

    [Fact]
    public void Energy_is_spent_only_when_it_covers_the_price_and_resets_between_attempts()
    {
        _energy.AddResource(2);
        // Spending more than there is does nothing and does not throw, so the caller learns of it
        // only by asking HasResourceForSpawn.
        _energy.SpendResource(3);
        Assert.Equal(2, _energy.ResourceCount.Value);
        Assert.False(_energy.HasResourceForSpawn(3));

        _energy.AddResource(1);
        _energy.SpendResource(3);
        Assert.Equal(0, _energy.ResourceCount.Value);
        // Only additions are announced; the amount spent does not appear.
        Assert.Equal([2, 1], _added);

        _energy.AddResource(5);
        _energy.NextResourceProgress.Value = 0.7f;
        _energy.ResetProgress();
        Assert.Equal((0, 0f), (_energy.ResourceCount.Value, _energy.NextResourceProgress.Value));
    }

    [Fact]
    public void The_refill_level_is_stored_under_the_mode_key_and_a_won_level_resets_it_with_the_run_spending()
    {
        int updates = 0;
        _energy.OnResourceLevelUpdated += () => updates++;

        _energy.UpgradeSpeed();
        _energy.UpgradeSpeed();
        _energy.AddCost(150);
        _energy.AddCost(300);
        Assert.Equal(3, _store.GetInt(PlayerKeys.ResourceSpawnSpeedLevelKey));
        Assert.Equal(450, _energy.MoneySpendForUpgrade);
        // A second service on the same store acts as a restart: the level comes back, the money
        // spent does not, since it lives in memory only.
        var again = new ResourceSpawnService(PlayerKeys.ResourceSpawnSpeedLevelKey, _store, _host.Waits, _host.Time);
        Assert.Equal(3, again.ResourceRefillLevel);
        Assert.Equal(0, again.MoneySpendForUpgrade);

        _energy.ResetLevel();
        // Three updates are the two upgrades and the reset; AddCost raises none. The boss mode's
        // key must stay untouched, as each mode keeps its own level.
        Assert.Equal((1, 0, 3), (_energy.ResourceRefillLevel, _energy.MoneySpendForUpgrade, updates));
        Assert.False(_store.HasKey(PlayerKeys.ResourceSpawnSpeedLevelKeyBoss));
    }
}
