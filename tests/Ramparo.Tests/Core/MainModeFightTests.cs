/*
 * Drives the main mode's state machine without the start button: a test starts the mode, reaches
 * the pre-level state and enters the start-level state itself. Most tests use an enemies
 * controller that records calls, so the observers' work can be counted frame by frame; the first
 * test swaps in the real controller to see actual damage. Endings are forced by killing the hero
 * or completing the enemies. After each test, Dispose also requires that no error was reported to
 * the sink.
 */
using Newtonsoft.Json;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Data;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Tests.Core;

/// <summary>The fight of the shipped first level through the main mode's machine: its start, its observers, and its two endings.</summary>
public sealed class MainModeFightTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so each one gets
    /// its own machine. The field is not readonly because one test replaces it.
    /// </summary>
    private MainModeMachine _mode = new(stored: TwoBlocks);

    public void Dispose()
    {
        // Checked before the machine is disposed, so a fault reported during a test fails it even
        // when its own assertions passed.
        Assert.Empty(_mode.Sink.Reported);
        _mode.Dispose();
    }

    private IRamparoMainRuntimeService Runtime => _mode.Runtime;

    private Tower Tower => Runtime.Tower!;

    /// <summary>
    /// Reads through the current machine and expects the recording controller; the test with real
    /// enemies takes its controller from Runtime instead.
    /// </summary>
    private RecordingEnemiesController Enemies => _mode.Enemies;

    private static void TwoBlocks(Engine.Storage.MemoryKeyValueStore store) =>
        store.SetString(PlayerKeys.BlocksDataKey, JsonConvert.SerializeObject(new SerializableBlocksList
        {
            list = [new BlockData { orderInTower = 0 }, new BlockData { orderInTower = 1 }],
        }));

    /// <summary>
    /// Leaves the mode in the fight. Tests that must set something up or take a reading between the
    /// pre-level state and the start make these calls themselves.
    /// </summary>
    private void StartFight()
    {
        _mode.Start();
        _mode.ReachPreLevel();
        _mode.Driver.Step("start the level", () => _mode.Machine.EnterState<RamparoStartLevelState>());
    }

    [Fact]
    public void After_the_start_the_levels_enemies_walk_in_and_hurt_the_blocks_while_the_heros_gun_hits_them()
    {
        // The machine made by the field has recording enemies, so it is disposed and replaced by
        // one whose enemies walk and attack.
        _mode.Dispose();
        _mode = new MainModeMachine(stored: TwoBlocks, realEnemies: true);
        _mode.Start();
        _mode.ReachPreLevel();
        // Summed over all blocks, since any of them may be hit first. It must be read before the
        // fight starts.
        float blocksHealth = Tower.Blocks.List.Sum(b => b.HealthComponent.Health.Value);
        var enemies = (EnemiesController)Runtime.CurrentEnemiesController!;

        _mode.Driver.Step("start the level", () => _mode.Machine.EnterState<RamparoStartLevelState>());
        Assert.IsType<RamparoGameLoopState>(_mode.Machine.ActiveState);
        Assert.True(enemies.CanSpawnCurrencyAfterKill);
        Assert.NotEmpty(enemies.EnemiesList);

        // More enemies at once than the hero's gun shoots down on their way in.
        _mode.Driver.Step("a crowd arrives", () =>
        {
            for (int i = 0; i < 8; i++)
                enemies.SpawnEnemy(0);
        });
        _mode.Driver.Until("the enemies hurt the blocks", () => Tower.Blocks.List.Sum(b => b.HealthComponent.Health.Value) < blocksHealth, 600);
        // A kill counts as a hit as well, because a dead enemy may no longer be in the list to
        // show its lost health.
        _mode.Driver.Until("the hero's gun hits an enemy", () =>
            _mode.Services.LevelProgress.CurrentDestroyedEnemies > 0
            || enemies.EnemiesList.Any(e => e.HealthComponent.Health.Value < e.HealthComponent.CurrentFullHealth.Value), 600);
        Assert.True(_mode.Services.LevelProgress.CurrentEnemiesCount > 0, "The enemies on the road were not counted.");
        Assert.True(_mode.Services.LevelProgress.StageProgress > 0f, "The tower's rolled distance was not counted.");
        Assert.IsType<RamparoGameLoopState>(_mode.Machine.ActiveState);
    }

    [Fact]
    public void The_start_pays_kills_and_every_observer_makes_its_first_pass_at_once_then_one_each_1_2_and_3_frames()
    {
        _mode.Start();
        _mode.ReachPreLevel();
        Assert.False(Enemies.CanSpawnCurrencyAfterKill);
        // A leftover count, so that the 0 asserted below must come from the start and not from the
        // initial value.
        _mode.Services.LevelProgress.CurrentEnemiesCount = 5;

        (int, int, int, int) atOnce = default;
        _mode.Driver.Step("start the level", () =>
        {
            _mode.Machine.EnterState<RamparoStartLevelState>();
            // Read inside the same step, straight after entering the state, so these counts show
            // passes made by the start itself and not by a later frame.
            atOnce = (Enemies.AttackChecks, Enemies.ListFetches, Enemies.EffectUpdates, Enemies.Sorts);
        });

        Assert.Equal((1, 1, 1, 1), atOnce);
        Assert.True(Enemies.CanSpawnCurrencyAfterKill);
        Assert.Equal(1, Enemies.Starts);
        Assert.True(Tower.Blocks.TowerBlocksFalling.Enabled);
        // The step's own frame has added one effect update, the only pass that runs every frame;
        // the others are not due yet.
        Assert.Equal((1, 1, 2, 1), (Enemies.AttackChecks, Enemies.ListFetches, Enemies.EffectUpdates, Enemies.Sorts));
        Assert.Same(Tower.Blocks.List, Enemies.LastAttack!.Value.Blocks);
        Assert.Same(Runtime.Player, Enemies.LastAttack.Value.Hero);
        Assert.Equal(0, _mode.Services.LevelProgress.CurrentEnemiesCount);

        _mode.Driver.Frames(6);
        // Six more frames add 2 attack checks, 3 list fetches, 6 effect updates and 2 sorts: a
        // pass every 3, 2, 1 and 3 frames. Changing an observer's interval changes these numbers.
        Assert.Equal((3, 4, 8, 3), (Enemies.AttackChecks, Enemies.ListFetches, Enemies.EffectUpdates, Enemies.Sorts));

        var camera = _mode.Container.Resolve<CameraFollowService>();
        _mode.Driver.Frames(100);
        // The camera is given 100 frames to reach its fight offset, and only has to be within 0.05
        // of it.
        Assert.Equal(Tower.Mover.xOffset + CameraFollowService.LevelOffset, camera.XOffset, 0.05f);
    }

    [Fact]
    public void The_heros_death_is_a_defeat_that_stops_attacks_targeting_and_distance_while_sorting_goes_on_until_the_machine_stops()
    {
        StartFight();
        _mode.Driver.Frames(5);

        _mode.Driver.Step("the hero dies", () => Runtime.Player!.ForceKill());

        Assert.IsType<RamparoDefeatState>(_mode.Machine.ActiveState);
        var camera = _mode.Container.Resolve<CameraFollowService>();
        float cameraOffset = camera.XOffset;
        Assert.Equal(1, Enemies.AttackResets);
        Assert.Equal(1, _mode.Services.Audio.AmbienceStops);
        // Counts are taken after the step with the death in it, so they must stay exactly the same
        // over the next nine frames.
        var stopped = (Enemies.AttackChecks, Enemies.ListFetches, Enemies.EffectUpdates);
        int sorts = Enemies.Sorts;
        _mode.Driver.Frames(9);
        Assert.Equal(stopped, (Enemies.AttackChecks, Enemies.ListFetches, Enemies.EffectUpdates));
        // Sorting still runs every 3 frames, so nine frames add 3. Stopping the machine is what
        // ends it, as the unchanged count below shows.
        Assert.Equal(sorts + 3, Enemies.Sorts);
        Assert.Equal(cameraOffset, camera.XOffset);

        _mode.Driver.Step("stop the machine", () => _mode.Machine.StopMachine());
        _mode.Driver.Frames(9);
        Assert.Equal(sorts + 3, Enemies.Sorts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_the_hero_dies_in_the_frame_the_enemies_complete_only_the_first_events_state_is_entered(bool heroFirst)
    {
        StartFight();

        // Both endings happen within one step, with no frame between them, so only their order
        // decides. The second event must find the fight already over and change nothing.
        _mode.Driver.Step("both endings", () =>
        {
            if (heroFirst)
                Runtime.Player!.ForceKill();
            Enemies.Complete();
            if (!heroFirst)
                Runtime.Player!.ForceKill();
        });

        // The win passes on from the choice of result at once; what matters is that it is no defeat.
        if (heroFirst)
            Assert.IsType<RamparoDefeatState>(_mode.Machine.ActiveState);
        else
            Assert.IsNotType<RamparoDefeatState>(_mode.Machine.ActiveState);
        Assert.IsNotType<RamparoGameLoopState>(_mode.Machine.ActiveState);
    }

    [Theory]
    [InlineData(SoundType.None)]
    [InlineData(SoundType.CreaturesMushroomAmbient)]
    public void The_fight_raises_the_music_to_its_volume_and_repeats_the_levels_ambience_every_15_s_when_it_has_one(SoundType ambience)
    {
        _mode.Start();
        _mode.ReachPreLevel();
        // Set before the fight starts, so that the start finds this level's ambience.
        Runtime.AdditionalAmbient = ambience;

        _mode.Driver.Step("start the level", () => _mode.Machine.EnterState<RamparoStartLevelState>());

        // Only the last recorded music change matters; earlier ones may have been made on the way
        // to the fight.
        Assert.True(_mode.Services.Audio.MusicVolumes[^1]);
        if (ambience == SoundType.None)
            Assert.Empty(_mode.Services.Audio.Ambiences);
        else
            Assert.Equal([(ambience, 15f)], _mode.Services.Audio.Ambiences);
    }

    [Fact]
    public void A_block_dying_in_the_fight_updates_the_tower_once()
    {
        StartFight();
        int updates = 0;
        // Subscribed after the start, so updates from building the tower are not counted.
        _mode.Container.Resolve<TowerBlocksService>().OnBlocksUpdated += () => updates++;

        _mode.Driver.Step("a block dies", () => Tower.Blocks.List[0].ForceKill());
        _mode.Driver.Until("the death is announced", () => updates > 0, 100);
        // The death is announced some frames after the kill. These further frames give a second,
        // unwanted update time to show up.
        _mode.Driver.Frames(50);

        Assert.Equal(1, updates);
    }

    [Fact]
    public void Stopping_observers_that_never_started_does_nothing_but_reset_the_enemies_attacks()
    {
        _mode.Start();
        _mode.ReachPreLevel();

        // The fight has not started here, so none of these observers has anything running when it
        // is stopped.
        _mode.Container.Instantiate<EnemiesAttackObserver>().Stop();
        _mode.Container.Instantiate<PlayerAttackObserver>().Stop();
        _mode.Container.Instantiate<TowerManualAttackObserver>().Stop();
        Runtime.SortingOrdersObserver!.Stop();
        _mode.Driver.Frames(3);

        // The first number is the one attack reset. The zeros after it hold over three frames, the
        // longest interval between passes, so a loop set off by mistake would show.
        Assert.Equal((1, 0, 0, 0, 0), (Enemies.AttackResets, Enemies.AttackChecks, Enemies.ListFetches, Enemies.EffectUpdates, Enemies.Sorts));
    }

    [Fact]
    public void A_defeat_on_the_first_stage_of_level_1_stops_the_tower_announces_itself_after_2_25_s_keeps_the_coins_and_reloads_without_an_offer()
    {
        var coins = _mode.Container.Resolve<Ramparo.GeneralServices.Wallet.InLevelCoinsService>();
        int defeats = 0;
        _mode.Container.Resolve<Ramparo.GeneralServices.ModeEvents.RamparoDefeatService>().OnRamparoDefeated += () => defeats++;
        StartFight();
        _mode.Driver.Frames(20);
        // A fractional amount on purpose: the 12.6 coins must be paid out and totalled as 12, cut
        // and not rounded to 13.
        coins.AddCoinsInCurrentAttempt(12.6f, false);
        int moves = Enemies.Moves;

        _mode.Driver.Step("the hero dies", () => Runtime.Player!.ForceKill());
        double died = _mode.Host.Time.Time;
        Assert.Equal(0f, Tower.Mover.DistanceDelta);
        // Kills still pay between the hero's death and the announcement; the same flag is false
        // once the defeat is announced.
        Assert.True(Enemies.CanSpawnCurrencyAfterKill);

        _mode.Driver.Until("the defeat is announced", () => defeats > 0, 200);
        // The wait is measured in game time from the death, with 0.03 s allowed because the
        // announcement can only fall on a frame.
        Assert.Equal(Runtime.DelayBeforeShowX2PopUp, _mode.Host.Time.Time - died, 0.03);
        // Only the tower stops at the death. The enemies keep moving through the delay, so the
        // count must have grown since it was read before the death.
        Assert.True(Enemies.Moves > moves, "The enemies stopped moving over the stopped tower.");
        Assert.False(Enemies.CanSpawnCurrencyAfterKill);
        Assert.Equal(12, coins.SavedCoinsAmountToGiveOut);
        Assert.Equal(12, coins.TotalCoinsEarnedInLevel);
        _mode.Driver.Until("the level is cleaned up", () => _mode.Machine.ActiveState is not RamparoDefeatState, 100);
        // Checked again after the defeat state has been left, so an announcement repeated during
        // the clean-up would be caught.
        Assert.Equal(1, defeats);
    }
}
