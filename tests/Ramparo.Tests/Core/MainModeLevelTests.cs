/*
 * Drives the main mode's state machine directly, without booting the whole game, to check how a
 * level is built, shown, started, rebuilt and taken down. A test seeds what it needs, calls Enter
 * to reach the pre-level screen, then steps frames of 0.02 s and inspects the runtime holder and
 * the recording services. Stored data has to be in place before the services read it, so tests
 * that need other data replace the machine in _mode before entering. Dispose closes each test by
 * requiring that the machine reported no errors.
 */
using System.Numerics;
using Newtonsoft.Json;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Data;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Infrastructure.GlobalRuntime;
using Ramparo.UI.CoinFlight;

namespace Ramparo.Tests.Core;

/// <summary>The level's build and its pre-level screen, through the main mode's machine with the shipped first level.</summary>
public sealed class MainModeLevelTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests that need a different start dispose this machine and put another
    /// in its place. xUnit creates the class anew for each test, so the replacement does not leak
    /// into the next one.
    /// </summary>
    private MainModeMachine _mode = new();

    /// <summary>
    /// Errors that reach the host's sink do not stop a test by themselves, so they are turned into
    /// a failure here.
    /// </summary>
    public void Dispose()
    {
        Assert.Empty(_mode.Sink.Reported);
        _mode.Dispose();
    }

    /// <summary>
    /// Read through the field on each use, so that it follows a replaced machine. Tower likewise
    /// follows a rebuilt level, and a test that wants the old one must keep its own reference.
    /// </summary>
    private IRamparoMainRuntimeService Runtime => _mode.Runtime;

    private Tower Tower => Runtime.Tower!;

    /// <summary>A machine for a player who has not had the first level's automatic start yet.</summary>
    private void NewPlayer()
    {
        _mode.Dispose();
        _mode = new MainModeMachine(firstStartForced: false);
    }

    /// <summary>
    /// The order matters: Start gives the machine its token and pump, and only then can
    /// ReachPreLevel enter the first state and step until the level is built.
    /// </summary>
    private void Enter()
    {
        _mode.Start();
        _mode.ReachPreLevel();
    }

    [Fact]
    public void The_level_is_built_with_the_tower_on_its_lower_road_and_a_new_hero_joined_to_it()
    {
        Enter();

        var level = Runtime.CurrentLvl!;
        Assert.Same(_mode.Services.SceneRoot.Root, level.Transform.Parent);
        Assert.Same(level, _mode.Enemies.CurrentLevel);
        Assert.Same(level.Transform, Tower.Transform.Parent);
        // The tower starts at X = 0 at the height of the lower of the level's roads.
        Assert.Equal(new Vector2(0f, level.roads.GetLowerRoad.SpawnYPoint), Tower.Transform.Position);
        Assert.Same(Runtime.TowerConfig, Tower.Config);
        Assert.Equal(PlayerTowerConfigs.MoveSpeed, Tower.Mover.Speed);

        var hero = Runtime.Player!;
        Assert.Same(Tower.playerParentTransform, hero.Transform.Parent);
        Assert.Same(hero, Tower.Player);
        Assert.Same(hero, Tower.PortalHandle.PlayerOnTower);
        Assert.Same(Tower.Collider, hero.MainTowerCollider2D);
        Assert.Same(Tower.TowerAnimator, hero.TowerAnimator);

        Assert.Equal(Runtime.LevelConfig!.StagesCount, Runtime.EnemyTowers.Count);
        // Assert.All accepts an empty list, so this line is what makes the check on inactive
        // towers mean something.
        Assert.NotEmpty(Runtime.EnemyTowers);
        Assert.All(Runtime.EnemyTowers, enemyTower => Assert.False(enemyTower.GameObject.ActiveSelf));
        Assert.Equal(Runtime.EnemyTowers.Count, _mode.Services.LevelProgress.AllStages);
        Assert.Equal(Runtime.LevelConfig!.AmbientMusic, Runtime.AmbientMusic);
        Assert.Equal(Runtime.LevelConfig.AdditionalLevelCreaturesSound, Runtime.AdditionalAmbient);
        Assert.Equal(
            (LevelSortingOrders.Wheels, LevelSortingOrders.Chassis, LevelSortingOrders.LevelShadows, LevelSortingOrders.RoadEffects),
            (Tower.View.Wheels.SortingOrder, Tower.View.Chassis.SortingOrder, level.shadowsPool.sortingGroup.SortingOrder, level.roadEffectsPool.sortingGroup.SortingOrder));
    }

    [Fact]
    public void The_camera_gets_this_levels_follow_on_the_tower_and_eases_toward_the_pre_level_lead()
    {
        Enter();

        var follow = Runtime.CameraFollowComponent!;
        var rig = follow.Transform.Parent!;
        Assert.NotNull(follow.GameObject.GetComponent<Engine.Rendering.Camera>());
        // 200 frames are 4 s, time enough for the easing to come within 0.05 of its target.
        _mode.Driver.Frames(200);
        Assert.Equal(Tower.Transform.Position.X + CameraFollowService.PreLevelOffset, rig.Position.X, 0.05f);
    }

    /// <summary>
    /// Block levels from the bottom up: an empty tower, and three unequal levels whose order would
    /// show a reversed or sorted restore.
    /// </summary>
    public static TheoryData<int[]> StoredBuilds => new() { Array.Empty<int>(), new[] { 2, 0, 5 } };

    [Theory]
    [MemberData(nameof(StoredBuilds))]
    public void The_stored_blocks_are_restored_bottom_first_holding_the_stored_records(int[] levels)
    {
        // The position in the array becomes the order in the tower, so { 2, 0, 5 } is stored as
        // level 2 at order 0, level 0 at order 1 and level 5 at order 2.
        var build = new SerializableBlocksList { list = [.. levels.Select((level, i) => new BlockData { blockLvl = level, orderInTower = i })] };
        _mode.Dispose();
        _mode = new MainModeMachine(stored: store => store.SetString(PlayerKeys.BlocksDataKey, JsonConvert.SerializeObject(build)));

        Enter();

        Assert.Equal(levels, Tower.Blocks.List.Select(b => b.BlockData.blockLvl));
        Assert.NotNull(Runtime.Player);
    }

    [Fact]
    public void A_returning_player_sees_the_pre_level_panel_and_the_level_waits_for_the_start_button()
    {
        var start = _mode.PreLevelPanel.StartButton;
        Runtime.CoinsFlightPanel = null;

        Enter();
        // 300 frames are 6 s, far beyond the 1.3 s after which a new player's level starts by
        // itself, so still being on this screen shows that no such timer runs.
        _mode.Driver.Frames(300);
        Assert.IsType<RamparoPreLevelState>(_mode.Machine.ActiveState);
        Assert.Equal((1f, 0f), (Alpha(_mode.PreLevelPanel), Alpha(_mode.GamePanel)));

        _mode.Driver.Step("start", () => start.GetComponent<Button>()!.OnClick.Invoke());
        Assert.IsType<RamparoGameLoopState>(_mode.Machine.ActiveState);
        Assert.Equal(1, _mode.Enemies.Starts);
        Assert.False(_mode.PreLevelPanel.GameObject.ActiveSelf);

        // The button left with the screen: pressing it in the fight starts nothing again.
        start.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(1, _mode.Enemies.Starts);
    }

    [Fact]
    public void A_new_players_first_level_shows_the_game_panel_and_starts_by_itself_1_3_s_after_the_pre_level_steps_once()
    {
        NewPlayer();
        Enter();
        // 20 frames, 0.4 s, let the panels settle while staying well short of the automatic start.
        _mode.Driver.Frames(20);
        Assert.Equal((0f, 1f), (Alpha(_mode.PreLevelPanel), Alpha(_mode.GamePanel)));

        // Until returns the frames it stepped itself, so the 20 already spent are added back. The
        // accepted range of 1.3 to 1.36 s is 65 to 68 frames.
        int frames = _mode.Driver.Until("automatic start", () => _mode.Machine.ActiveState is RamparoGameLoopState, 200) + 20;
        Assert.InRange(frames * 0.02f, 1.3f, 1.36f);
        Assert.Equal(1, _mode.Services.Store.GetInt(GlobalRuntimeService.IsFirstStartForcedKey));
    }

    [Fact]
    public void A_restart_while_the_first_level_waits_to_start_starts_only_the_new_level_by_its_own_wait()
    {
        NewPlayer();
        Enter();
        // One second into the 1.3 s wait, so the first level's timer has about 15 frames left when
        // the restart comes.
        _mode.Driver.Frames(50);
        _mode.Driver.Step("restart", () => _mode.Machine.EnterState<RamparoDebugRestartState>());
        _mode.Driver.Until("next level", () => _mode.Machine.ActiveState is RamparoPreLevelState, 40);

        // 0.6 s is longer than what remained of the old wait and shorter than a full new one. A
        // timer that survived the restart would have started the fight by now.
        _mode.Driver.Frames(30);
        Assert.IsType<RamparoPreLevelState>(_mode.Machine.ActiveState);
        _mode.Driver.Until("automatic start", () => _mode.Machine.ActiveState is RamparoGameLoopState, 60);
        Assert.Equal(1, _mode.Enemies.Starts);
    }

    [Fact]
    public void A_restart_takes_the_level_down_and_builds_it_again_with_the_stored_blocks_and_one_camera_follow()
    {
        var build = new SerializableBlocksList { list = [new BlockData { blockLvl = 3 }] };
        _mode.Dispose();
        _mode = new MainModeMachine(stored: store => store.SetString(PlayerKeys.BlocksDataKey, JsonConvert.SerializeObject(build)));
        Enter();
        var firstLevel = Runtime.CurrentLvl!;
        var firstTower = Tower;
        var camera = Runtime.CameraFollowComponent!.GameObject;

        _mode.Driver.Step("restart", () => _mode.Machine.EnterState<RamparoDebugRestartState>());
        // The old level is hidden within the restart step itself, while its destruction may come
        // in later frames.
        Assert.False(firstLevel.GameObject.ActiveSelf);
        _mode.Driver.Until("next level", () => _mode.Machine.ActiveState is RamparoPreLevelState, 40);

        // The variable still holds a reference, so the comparison is true through the engine's own
        // equality, which treats a destroyed object as null. A plain reference check would fail
        // here.
        Assert.True(firstLevel == null);
        Assert.True(firstTower == null);
        Assert.Same(Runtime.CurrentLvl!.Transform, Assert.Single(_mode.Services.SceneRoot.Root.Children));
        // The camera object outlives the level, so a follow left behind by the first level would
        // show up as a second component.
        Assert.Single(Follows(camera));
        Assert.Equal([3], Tower.Blocks.List.Select(b => b.BlockData.blockLvl));
    }

    [Fact]
    public void Leaving_the_mode_takes_the_level_down_and_loads_nothing_more()
    {
        Enter();
        var level = Runtime.CurrentLvl!;
        var camera = Runtime.CameraFollowComponent!.GameObject;

        _mode.Driver.Step("leave", () =>
        {
            // Cleanup and stop happen in one step. The 0.6 s stepped afterwards give a load that
            // was still pending the chance to show itself under the scene root.
            _mode.Machine.EnterState<RamparoOnlyCleanupState>();
            _mode.Machine.StopMachine();
        });
        _mode.Driver.Frames(30);

        Assert.True(level == null);
        Assert.Empty(_mode.Services.SceneRoot.Root.Children);
        Assert.Empty(Follows(camera));
        Assert.IsType<RamparoOnlyCleanupState>(_mode.Machine.ActiveState);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(35)]
    public void The_coins_of_a_lost_attempt_fly_in_0_4_s_after_the_screen_opens_and_land_in_the_wallet(int saved)
    {
        var attempt = _mode.Container.Resolve<InLevelCoinsService>();
        var wallet = _mode.Container.Resolve<GeneralCoinsService>();
        // Set before entering, since the pre-level state picks up the saved amount as it opens.
        attempt.SavedCoinsAmountToGiveOut = saved;

        Enter();
        double opened = _mode.Host.Time.Time;
        // 1.6 s, four times the delay before the flight, so an empty list in the zero case is not
        // merely an early look.
        _mode.Driver.Frames(80);

        var flights = _mode.Services.CoinFlights.Started;
        if (saved == 0)
        {
            Assert.Empty(flights);
        }
        else
        {
            var flight = Assert.Single(flights);
            Assert.Equal((CoinType.afterLevelLose, PositionType.localInHolder, CoinBarType.general, Vector2.Zero), (flight.Coin, flight.Position, flight.Bar, flight.From));
            // The tolerance of 0.03 s is one and a half frames.
            Assert.Equal(RamparoPreLevelState.DELAY_BEFORE_SAVED_COINS, flight.Time - opened, 0.03);
            // The coins count only when they land, so the wallet stays at zero until the recorded
            // flight is completed by hand.
            Assert.Equal(0, wallet.Amount);
            _mode.Services.CoinFlights.LandAll();
            Assert.Equal(saved, wallet.Amount);
        }
        Assert.Equal(0, attempt.SavedCoinsAmountToGiveOut);
    }

    /// <summary>
    /// The check remembers the level whose entrance was last played. With NoLevel remembered, the
    /// first level, index 0, plays its portal; with 0 remembered it does not. Either way 0 is
    /// remembered afterwards.
    /// </summary>
    [Theory]
    [InlineData(PortalNewLevelCheck.NoLevel, true)]
    [InlineData(0, false)]
    public void The_hero_jumps_out_of_a_portal_only_on_a_level_that_did_not_play_the_entrance_last(int lastEntrance, bool plays)
    {
        var check = _mode.Container.Resolve<PortalNewLevelCheck>();
        check.CurrentLevelIndex = lastEntrance;

        Enter();

        Assert.Equal(plays, Tower.PortalHandle.CurrentPortal != null);
        Assert.Equal(0, check.CurrentLevelIndex);
    }

    [Fact]
    public void Coming_back_from_the_boss_mode_is_forgotten_on_the_first_pre_level_screen()
    {
        var global = _mode.Container.Resolve<IGlobalRuntimeService>();
        global.IsExitFromBossMode = true;

        Enter();

        Assert.False(global.IsExitFromBossMode);
    }

    /// <summary>
    /// Collects every follow on the object, as a single-component lookup could not tell one from
    /// two.
    /// </summary>
    private static List<CameraFollow> Follows(Engine.Scenes.GameObject camera)
    {
        var follows = new List<CameraFollow>();
        camera.GetComponents(follows);
        return follows;
    }

    private static float Alpha(Ramparo.UI.BaseWindow window) => window.GetComponent<CanvasGroup>()!.Alpha;
}
