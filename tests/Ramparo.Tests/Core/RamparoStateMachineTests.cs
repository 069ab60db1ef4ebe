/*
 * Drives the game mode's state machine through a level and checks where it comes to rest and what
 * it did on the way. Tests first bring the machine to the pre-level screen, then enter a state
 * directly or complete the recorded enemies, and some states pass straight on to the next within
 * that call. Effects are read from the enemies controller's counters, the runtime, and the
 * progress, energy and advert services. Tests that need time to pass also start the mode and step
 * frames through its driver.
 */
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Ads;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Tests.Core;

public sealed class RamparoStateMachineTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the counters, progress and
    /// adverts held here start afresh and Dispose ends them after that case.
    /// </summary>
    private readonly MainModeMachine _mode = new();

    public void Dispose() => _mode.Dispose();

    private RamparoStateMachine Machine => _mode.Machine;

    /// <summary>Enters the level as the cycle does: the controller and level kind are set, the level is built, the flow stops at the pre-level screen.</summary>
    private void ReachPreLevel() => _mode.ReachPreLevel();

    [Fact]
    public void The_thirteen_states_are_registered_in_the_mode_order_and_only_the_fight_and_the_defeat_step_physics()
    {
        Type[] order =
        [
            typeof(RamparoBootstrapState), typeof(RamparoChooseGameModeState), typeof(RamparoLoadLevelState),
            typeof(RamparoPreLevelState), typeof(RamparoStartLevelState), typeof(RamparoGameLoopState),
            typeof(RamparoChooseWinResultState), typeof(RamparoDefeatState), typeof(RamparoTotalWinState),
            typeof(RamparoCleanupAndReloadState), typeof(RamparoReloadState), typeof(RamparoOnlyCleanupState),
            typeof(RamparoDebugRestartState),
        ];

        // The sequences are compared element by element, so registering the same states in another
        // order fails too.
        Assert.Equal(order, Machine.States.Keys);
        Assert.Empty(Machine.Transitions);
        Assert.Equal(
            [typeof(RamparoGameLoopState), typeof(RamparoDefeatState)],
            Machine.States.Values.OfType<IFixedUpdatableState>().Select(s => s.GetType()));
        Assert.Empty(Machine.States.Values.OfType<IUpdatableState>());
    }

    [Fact]
    public void Choosing_the_game_mode_puts_the_enemies_controller_and_the_classic_kind_into_the_runtime_and_loads_the_level()
    {
        // The runtime starts out as classic, so another kind is set first; otherwise the later
        // check would pass even if no state wrote the value.
        _mode.Runtime.LevelMode = LevelMode.boss;

        ReachPreLevel();

        Assert.Same(_mode.Enemies, _mode.Runtime.CurrentEnemiesController);
        Assert.Equal(LevelMode.classic, _mode.Runtime.LevelMode);
        Assert.IsType<RamparoPreLevelState>(Machine.ActiveState);
    }

    [Fact]
    public void Starting_the_level_starts_the_enemies_abandons_a_loading_reward_pays_kills_and_enters_the_fight()
    {
        ReachPreLevel();
        // Null means the callback has not run. Assert.False on a nullable rejects null as well as
        // true, so the test passes only if starting the level answered the pending request with
        // false.
        bool? rewarded = null;
        _mode.Services.Adverts.RequestReward(NexaroRewarded.GET_ENERGY, null, r => rewarded = r);

        Machine.EnterState<RamparoStartLevelState>();

        Assert.IsType<RamparoGameLoopState>(Machine.ActiveState);
        Assert.Equal(1, _mode.Enemies.Starts);
        Assert.True(_mode.Enemies.CanSpawnCurrencyAfterKill);
        Assert.False(rewarded);
    }

    [Fact]
    public void The_completed_enemies_lead_through_the_win_choice_to_the_total_win_once()
    {
        ReachPreLevel();
        Machine.EnterState<RamparoStartLevelState>();

        // The completion runs the whole chain inside this call: the fight's handler, the win
        // choice and the total win, with no frame stepped.
        _mode.Enemies.Complete();
        Assert.IsType<RamparoTotalWinState>(Machine.ActiveState);

        // The fight's exit removed its handler: a late completion changes nothing.
        Machine.EnterState<RamparoDefeatState>();
        // A handler still attached would pull the machine out of the defeat and back to a win.
        _mode.Enemies.Complete();
        Assert.IsType<RamparoDefeatState>(Machine.ActiveState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_moves_to_the_next_place_in_the_sequence_or_after_its_last_level_to_a_new_lap_while_the_shown_number_counts_on(bool lastLevel)
    {
        var progress = _mode.Services.Progress;
        int count = progress.LevelsCount;
        // Index 3 stands for a level in mid-sequence, which needs at least five levels for index 4
        // to follow it without wrapping.
        int index = lastLevel ? count - 1 : 3;
        progress.LevelIndex = index;
        // The shown number counts from one across laps. At index 3 it goes from count + 4 to count
        // + 5 while the index becomes 4; at the last level it goes from 2 * count to 2 * count + 1
        // while the index returns to 0 and the lap becomes 2.
        progress.LevelShowNumber = count + index + 1;
        progress.Lap = 1;
        ReachPreLevel();
        Machine.EnterState<RamparoStartLevelState>();

        _mode.Enemies.Complete();

        Assert.IsType<RamparoTotalWinState>(Machine.ActiveState);
        Assert.Equal(lastLevel ? 0 : index + 1, progress.LevelIndex);
        Assert.Equal(lastLevel ? 2 : 1, progress.Lap);
        Assert.Equal(count + index + 2, progress.LevelShowNumber);
    }

    [Fact]
    public void A_restart_cleans_up_hides_the_fight_screen_asks_for_the_interstitial_and_loads_the_next_level_a_fifth_of_a_second_later()
    {
        ReachPreLevel();
        _mode.Start();

        _mode.Driver.Step("restart", () => Machine.EnterState<RamparoDebugRestartState>());
        Assert.IsType<RamparoReloadState>(Machine.ActiveState);
        Assert.Equal(1, _mode.Enemies.Stops);
        Assert.Equal([NexaroInterstitial.AFTER_LEVEL], _mode.Services.Adverts.Interstitials);

        // Eight frames must still fall inside the wait, so a reload that loaded the level at once
        // would fail here.
        _mode.Driver.Frames(8);
        Assert.IsType<RamparoReloadState>(Machine.ActiveState);
        // The fight screen went with the level.
        Assert.Equal(0f, _mode.GamePanel.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        _mode.Driver.Until("next level", () => Machine.ActiveState is RamparoPreLevelState, 4);
        Assert.Empty(_mode.Sink.Reported);
    }

    [Fact]
    public void Leaving_the_mode_during_the_reload_wait_loads_no_further_level()
    {
        ReachPreLevel();
        _mode.Start();
        _mode.Driver.Step("restart", () => Machine.EnterState<RamparoDebugRestartState>());

        Machine.EnterState<RamparoOnlyCleanupState>();
        Machine.StopMachine();
        // Twenty frames run well past the reload wait, so a load still pending from it would show
        // up as a change of state.
        _mode.Driver.Frames(20);

        Assert.IsType<RamparoOnlyCleanupState>(Machine.ActiveState);
        // One stop comes from the restart's clean-up and the second from entering the
        // clean-up-only state.
        Assert.Equal(2, _mode.Enemies.Stops);
        Assert.Empty(_mode.Sink.Reported);
    }

    [Fact]
    public void The_fight_produces_energy_until_it_is_left_and_the_clean_up_clears_the_energy_and_the_level_progress()
    {
        var energy = _mode.Services.Energy;
        var level = _mode.Services.LevelProgress;
        ReachPreLevel();
        _mode.Start();

        _mode.Driver.Step("start the level", () => Machine.EnterState<RamparoStartLevelState>());
        _mode.Driver.Frames(10);
        Assert.True(energy.NextResourceProgress.Value > 0f);
        // Energy and the enemy count are made non-zero so that the zeros checked after the restart
        // prove a reset.
        energy.AddResource(4);
        level.CurrentSpawnedEnemies = 3;

        _mode.Driver.Step("restart", () => Machine.EnterState<RamparoDebugRestartState>());
        // The extra frames would let progress rise above zero again if production had outlived the
        // fight, yet they end before the reload wait does.
        _mode.Driver.Frames(3);
        Assert.Equal((0, 0f), (energy.ResourceCount.Value, energy.NextResourceProgress.Value));
        Assert.Equal(0, level.CurrentSpawnedEnemies);
        Assert.Empty(_mode.Sink.Reported);
    }

    /// <summary>
    /// Pairs each state with whether it should move the enemies. The states listed hold still while
    /// frames pass, unlike the start state, which hands over to the fight at once.
    /// </summary>
    public static TheoryData<Type, bool> PhysicsCases => new()
    {
        { typeof(RamparoPreLevelState), false },
        { typeof(RamparoGameLoopState), true },
        { typeof(RamparoDefeatState), true },
        { typeof(RamparoTotalWinState), false },
        { typeof(RamparoReloadState), false },
        { typeof(RamparoOnlyCleanupState), false },
    };

    [Theory]
    [MemberData(nameof(PhysicsCases))]
    public void Enemies_move_every_physics_step_only_in_the_fight_and_the_defeat_and_never_after_the_stop(Type state, bool moves)
    {
        ReachPreLevel();
        _mode.Start();
        Enter(state);

        _mode.Driver.Frames(5);
        // One driver frame gives one physics step here, so five frames mean exactly five moves,
        // and the same total must stand after the machine stops.
        Assert.Equal(moves ? 5 : 0, _mode.Enemies.Moves);

        Machine.StopMachine();
        _mode.Driver.Frames(3);
        Assert.Equal(moves ? 5 : 0, _mode.Enemies.Moves);
    }

    /// <summary>
    /// The state is known only as a Type at run time, so the generic EnterState is closed over it
    /// by reflection. Type.EmptyTypes picks the overload without parameters, and an exception
    /// thrown while entering arrives wrapped in a TargetInvocationException.
    /// </summary>
    private void Enter(Type state) =>
        typeof(StateMachine).GetMethod(nameof(StateMachine.EnterState), Type.EmptyTypes)!
            .MakeGenericMethod(state).Invoke(Machine, null);
}
