/*
 * Exercises the debug panel end to end: a test boots the game to its pre-level screen, opens the
 * panel, clicks its controls and then reads the services, store, files or host that the command
 * changed. The store can be seeded before the boot, so a test can tell what a command deleted from
 * what was never there. Commands that restart the level need the restart awaited before the game
 * is used further. One test boots nothing and calls the clearing code directly.
 */
using Ramparo.Core.Ramparo.States;
using Ramparo.Data.PlayerStuff;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Services;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Cameras;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.DebugUI;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.UI.DebugUI;

/// <summary>The debug panel in the booted game: its gate, and what each group of commands leaves in the store.</summary>
public sealed class DebugPanelTests : IDisposable
{
    /// <summary>
    /// Set inside the tests because their boot options differ, and left null by the one test that
    /// boots no game, hence the null check on disposal. xUnit builds a new instance of the class
    /// for each test case, so a booted game is not carried over to the next.
    /// </summary>
    private BootedGame? _f;

    public void Dispose() => _f?.Dispose();

    /// <summary>
    /// The rows cover both sides of the gate: a production build is closed without the remote flag
    /// and open with debug_enabled at 1, while a development build is open with no remote config.
    /// </summary>
    [Theory]
    [InlineData(true, null, false)]
    [InlineData(true, """{ "debug_enabled": 1 }""", true)]
    [InlineData(false, null, true)]
    public void The_button_and_the_panel_show_only_in_a_development_build_or_with_the_remote_flag(bool production, string? remoteConfig, bool shown)
    {
        _f = BootedGame.AtPreLevel(new BootOptions { Production = production, RemoteConfig = remoteConfig });

        Assert.NotNull(_f.DebugButton);
        Assert.Equal(shown, _f.DebugButton!.GameObject.ActiveSelf);

        // Even made by other means, the panel keeps itself away behind a closed gate.
        var opening = _f.Project<IPanelService>().GetPanel<DebugPanel>(_f.Main<IInstantiator>(), PanelName.Debug);
        var panel = _f.Await("the panel made", opening);
        // The panel object is made in either case, so the gate shows only in its active flag and
        // jump mode, read once these frames have passed.
        _f.Driver.Frames(2);
        Assert.Equal(shown, panel.GameObject.ActiveSelf);
        Assert.Equal(shown ? LevelJumpMode.Main : LevelJumpMode.None, panel.JumpMode);
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void The_grant_buttons_add_their_amounts_to_the_stored_wallets()
    {
        _f = BootedGame.AtPreLevel();
        var coins = _f.Main<GeneralCoinsService>();
        var gems = _f.Main<HardCurrencyService>();
        var evo = _f.Main<EvoCurrencyService>();
        var dust = _f.Main<DustCurrencyService>();
        var gears = _f.Main<GearsCurrencyService>();
        var details = _f.Main<WeaponDetailsCurrencyService>();
        var designs = _f.Main<StuffDesignsService>();
        var energy = _f.Main<ResourceSpawnService>();
        var keys = _f.Project<IEventsWallet>().Get(CurrencyType.BossKey).Storage;
        // Balances before any click, in the order the Item1 to Item7 checks below rely on: coins,
        // gems, evo, dust, gears, boss keys, energy. Comparing differences keeps the test
        // independent of what a new player starts with; reordering the tuple means renumbering the
        // checks.
        var start = (coins.Amount, gems.Amount, evo.Amount, dust.Amount, gears.Amount, keys.Value, energy.ResourceCount.Value);
        int stockBefore = _f.Main<PlayerStuffService>().GetAllStuffInStock().Count;
        var panel = _f.OpenDebugPanel();

        // The cast gives the collection expression a type to build, which foreach can't infer for
        // buttons listed this way.
        foreach (var button in (BaseButton[])[panel.addCoinsButton, panel.addHardCurrency, panel.addEvoCurrencyButton, panel._addDustButton, panel._addGears,
            panel._addDetails, panel._addDesignsButton, panel._addEventKeysButton, panel.addEnergyButton, panel.unlockStuff])
            _f.Click(button);

        Assert.Equal(start.Item1 + 100000, coins.Amount);
        Assert.Equal(start.Item2 + 10000, gems.Amount);
        Assert.Equal(start.Item3 + 10, evo.Amount);
        Assert.Equal(start.Item4 + 100000, dust.Amount);
        Assert.Equal(start.Item5 + 100, gears.Amount);
        Assert.Equal(start.Item6 + 50, keys.Value);
        Assert.Equal(start.Item7 + 50, energy.ResourceCount.Value);
        // Details and designs are compared with absolute amounts, so these checks also rely on a
        // new player owning none of them.
        foreach (var type in (WeaponType[])[WeaponType.Saw, WeaponType.FlameThrower, WeaponType.MachineGun])
            Assert.Equal(100, details.GetDetailsCount(type));
        foreach (var type in (PlayerStuffType[])[PlayerStuffType.Weapon, PlayerStuffType.Booster, PlayerStuffType.TopClothes, PlayerStuffType.BodyClothes])
            Assert.Equal(1000, designs.GetAmount(type));
        // Only growth is required, so adding gear to the game's data does not break the check.
        Assert.True(_f.Main<PlayerStuffService>().GetAllStuffInStock().Count > stockBefore);

        // What was granted is in the store, not only in the services.
        Assert.Equal(coins.Amount, _f.Store.GetInt(coins.Key));
        Assert.Equal(start.Item6 + 50, _f.Store.GetInt(nameof(CurrencyType.BossKey)));

        _f.Click(panel.GetComponentInChildren<ResetCurrencyButton>()!);
        // Boss keys are read through the same storage object as before the reset, so the reset has
        // to reach the live value as well as the stored one. Gears and energy are not part of this
        // check.
        Assert.Equal((0, 0, 0, 0, 0), (coins.Amount, gems.Amount, evo.Amount, dust.Amount, keys.Value));
        Assert.Equal(0, _f.Store.GetInt(nameof(CurrencyType.BossKey)));
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void The_time_button_cycles_one_to_four_and_back_and_says_so()
    {
        _f = BootedGame.AtPreLevel();
        var panel = _f.OpenDebugPanel();
        var label = panel._timeScaleButton.GetComponentInChildren<TextLabel>()!;
        Assert.Equal("Time x1", label.Text);

        // The scale is read after each click, so the list records the whole cycle, and the fourth
        // click must wrap from 4 to 1. The clicks themselves also have to work while the game runs
        // faster.
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            _f.Click(panel._timeScaleButton);
            seen.Add(_f.Host.Time.TimeScale);
        }

        Assert.Equal([2f, 3f, 4f, 1f], seen);
        Assert.Equal("Time x1", label.Text);
    }

    [Fact]
    public void A_level_jump_stores_the_numbers_and_lap_resets_the_stage_rewards_and_restarts_the_level()
    {
        var store = new MemoryKeyValueStore();
        // One unclaimed stage reward is stored before the boot, so that the key's absence after
        // the jump shows a deletion.
        store.SetString(StageRewardsService.StorageKey, """[{"Stage":0,"CanClaim":true,"IsClaimed":false}]""");
        _f = BootedGame.AtPreLevel(new BootOptions { Store = store });
        var progress = _f.Project<GeneralProgressService>();
        var panel = _f.OpenDebugPanel();
        // The jump goes to the last level, the upper edge of the first lap. The shown number
        // counts from 1 and the stored index from 0, so with 30 levels the text "30" would store
        // index 29 and leave the lap at 1.
        int count = progress.LevelsCount;

        // The click gives the field the focus; without it the typed digits would have nowhere to
        // go.
        _f.Click(panel._levelInputField);
        _f.Driver.Step("type the level", () => _f.Pointer.Type(count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _f.Click(panel._applyLevelButton);

        Assert.Equal(count, progress.LevelShowNumber);
        Assert.Equal(count - 1, store.GetInt("ClassicLevelIndexKey"));
        Assert.Equal(1, progress.Lap);
        Assert.False(store.HasKey(StageRewardsService.StorageKey));
        // Applying the jump also empties the field, so the next number is not appended to the old
        // one.
        Assert.Equal(string.Empty, panel._levelInputField.Text);
        _f.AwaitRestart();
        Assert.Empty(_f.Sink.Reported);
    }

    /// <summary>
    /// The rows are letters, a number beyond the int maximum of 2,147,483,647, and no text at all.
    /// Each must be turned down without an exception and without a jump to some default level.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("99999999999")]
    [InlineData("")]
    public void Level_text_that_is_not_a_whole_number_changes_nothing(string text)
    {
        _f = BootedGame.AtPreLevel();
        var progress = _f.Project<GeneralProgressService>();
        var panel = _f.OpenDebugPanel();
        int before = progress.LevelShowNumber;

        _f.Click(panel._levelInputField);
        _f.Driver.Step("type", () => _f.Pointer.Type(text));
        _f.Click(panel._applyLevelButton);

        Assert.Equal(before, progress.LevelShowNumber);
        // An accepted jump leaves the pre-level state, so still being in it shows that no restart
        // began.
        Assert.IsType<RamparoPreLevelState>(_f.Modes.RamparoStateMachine!.ActiveState);
    }

    [Fact]
    public void The_next_and_previous_buttons_step_the_shown_level_and_never_go_below_the_first()
    {
        _f = BootedGame.AtPreLevel();
        var progress = _f.Project<GeneralProgressService>();
        var panel = _f.OpenDebugPanel();
        Assert.Equal(1, progress.LevelShowNumber);

        // At level 1 the step back is clamped: the number stays 1 and the index 0. The level
        // restarts all the same, so the restart has to be awaited before the next click.
        _f.Click(panel._prevLevelButton);
        Assert.Equal(1, progress.LevelShowNumber);
        Assert.Equal(0, progress.LevelIndex);
        _f.AwaitRestart();
        Assert.True(_f.DebugPanel != null, "the panel outlives the restart");
        _f.Click(panel._nextLevelButton);
        Assert.Equal(2, progress.LevelShowNumber);
        Assert.Equal(1, progress.LevelIndex);
        // The panel refreshes its hint in place: the empty input field now offers the new level
        // number as its placeholder.
        Assert.Equal("2", panel._levelInputField.Placeholder);
    }

    [Fact]
    public void Skipped_levels_pay_their_stage_and_level_rewards_and_an_empty_range_pays_nothing()
    {
        _f = BootedGame.AtPreLevel();
        var rewards = _f.Main<IRamparoRewardsService>();

        // The range includes its start and leaves out its end, so 3 to 3 is empty; a reversed
        // range such as 5 to 2 counts as empty too. Both give null rather than an empty reward
        // set, and callers must check for it.
        Assert.Null(rewards.GetRewardsFromLevelRangeDebug(3, 3));
        Assert.Null(rewards.GetRewardsFromLevelRangeDebug(5, 2));
        // From 4 to 7 covers levels 4, 5 and 6, while 4 to 5 covers only level 4. The sums count
        // reward entries, not amounts, and are only compared with each other, so the exact rewards
        // can be retuned freely.
        var three = rewards.GetRewardsFromLevelRangeDebug(4, 7);
        Assert.NotNull(three);
        int countThree = three!.CurrencyRewards.Count + three.ItemDesignRewards.Count + three.PlayerStuffDatas.Count + three.WeaponLevelingDetailsRewards.Count;
        var one = rewards.GetRewardsFromLevelRangeDebug(4, 5)!;
        int countOne = one.CurrencyRewards.Count + one.ItemDesignRewards.Count + one.PlayerStuffDatas.Count + one.WeaponLevelingDetailsRewards.Count;
        Assert.True(countThree > countOne);
    }

    [Fact]
    public void The_max_build_stores_six_machine_guns_at_their_last_level_past_their_last_stage_with_no_upgrade_left()
    {
        _f = BootedGame.AtPreLevel();
        var panel = _f.OpenDebugPanel();

        _f.Click(panel.maxBuild);
        _f.Driver.Frames(5);

        var build = _f.Main<IBlocksInteractionSystem>().BlocksProgress.List;
        // The expected level comes from the weapon's config, so the test follows a change to the
        // machine gun's level cap.
        int maxLevel = _f.Main<WeaponService>().GetWeaponConfig(WeaponType.MachineGun).MaxLevel;
        Assert.Equal(6, build.Count);
        Assert.All(build, b =>
        {
            Assert.Equal(WeaponType.MachineGun, b.weaponData!.weaponType);
            Assert.Equal(maxLevel, b.weaponData.level);
            Assert.Equal(BlocksProgress.MaxStagesCount, b.weaponData.stage);
            Assert.Equal(100, b.cost);
            Assert.True(BlocksProgress.IsWeaponMaxStageReached(b));
            Assert.False(BlocksProgress.CanUpgradeWeapon(b.weaponData, _f.Main<WeaponService>()));
        });
        // A second BlocksProgress over the same store reads back what was saved, so the check does
        // not rest on the list held in memory by the running game.
        var stored = new BlocksProgress("BlocksDataKey", _f.Store, _f.Console).List;
        Assert.Equal(6, stored.Count);
        Assert.All(stored, b => Assert.Equal((WeaponType.MachineGun, maxLevel, BlocksProgress.MaxStagesCount, 100), (b.weaponData!.weaponType, b.weaponData.level, b.weaponData.stage, b.cost)));
        // The tower standing in the scene must have been rebuilt with the six blocks too, not only
        // the saved data.
        Assert.Equal(6, _f.Main<Ramparo.Core.Ramparo.IRamparoRuntimeService>().Tower!.Blocks.List.Count);
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void The_data_wipe_asks_first_then_deletes_the_store_and_the_caches_only_and_quits()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("SomethingStored", 7);
        _f = BootedGame.AtPreLevel(new BootOptions { Store = store });
        // The data folder holds the game's caches beside files that are not the game's to delete,
        // and the cache folder links out to a folder of the user's.
        string data = _f.DataFolder;
        string cache = Path.Combine(data, "cache");
        Directory.CreateDirectory(Path.Combine(cache, "atlas"));
        File.WriteAllText(Path.Combine(cache, "atlas", "pixels.bin"), "x");
        using var outside = new TempFolder();
        File.WriteAllText(Path.Combine(outside.Path, "mine.txt"), "the user's");
        // A delete that followed this link would remove the user's file. On Windows, creating the
        // link needs developer mode or raised rights.
        Directory.CreateSymbolicLink(Path.Combine(cache, "linked"), outside.Path);
        Directory.CreateDirectory(Path.Combine(data, "Documents"));
        // Written after the boot, so it has no effect on the gate; it is here only as a neighbour
        // of the cache that must survive.
        File.WriteAllText(Path.Combine(data, "remote-config.json"), "{}");
        var panel = _f.OpenDebugPanel();

        // The first round cancels: opening the question and closing it again must leave the store
        // untouched and the game running. Only the second round confirms.
        _f.Click(panel.clearButton);
        Assert.True(panel.confirmation.IsOpen);
        Assert.True(store.HasKey("SomethingStored"));
        _f.Click(panel.confirmation.cancelButton);
        Assert.False(panel.confirmation.IsOpen);
        Assert.True(store.HasKey("SomethingStored"));
        Assert.False(_f.Host.QuitRequested);

        _f.Click(panel.clearButton);
        _f.Click(panel.confirmation.confirmButton);
        Assert.False(store.HasKey("SomethingStored"));
        Assert.False(Directory.Exists(cache));
        Assert.True(File.Exists(Path.Combine(outside.Path, "mine.txt")));
        Assert.True(Directory.Exists(Path.Combine(data, "Documents")));
        Assert.True(File.Exists(Path.Combine(data, "remote-config.json")));
        // The wipe only asks the host to quit, so the test can still inspect the store, the files
        // and the sink afterwards.
        Assert.True(_f.Host.QuitRequested);
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void A_cache_folder_that_is_a_link_goes_as_a_link_and_what_it_points_at_stays()
    {
        using var data = new TempFolder();
        using var home = new TempFolder();
        File.WriteAllText(Path.Combine(home.Path, "notes.txt"), "the user's");
        // Here the cache folder itself is the link, unlike the wipe test, where the link lies
        // inside a real cache folder.
        Directory.CreateSymbolicLink(Path.Combine(data.Path, "cache"), home.Path);
        var host = new GameHost(new FailingSink());

        DebugClear.Clear(new MemoryKeyValueStore(), data.Path, host);

        // Directory.Exists follows a link to its target, and the target is still there, so false
        // can only mean that the link itself is gone.
        Assert.False(Directory.Exists(Path.Combine(data.Path, "cache")));
        Assert.True(File.Exists(Path.Combine(home.Path, "notes.txt")));
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void Resetting_progress_wipes_the_store_and_starts_the_level_with_an_empty_build_and_the_start_gear()
    {
        _f = BootedGame.AtPreLevel();
        var panel = _f.OpenDebugPanel();
        // The build and the stock are first moved away from their starting state, otherwise the
        // reset would have nothing visible to undo.
        _f.Click(panel.maxBuild);
        _f.Click(panel.unlockStuff);
        var reset = panel.GetComponentInChildren<ClearPrefsButton>()!;

        _f.Click(reset);
        // The first click only opens the confirmation, so the six blocks must still be in place.
        Assert.Equal(6, _f.Main<IBlocksInteractionSystem>().BlocksCount);
        _f.Click(panel.confirmation.confirmButton);

        // These values are read before the restart is awaited: the live services are reset by the
        // confirmation itself, not by the level loading again.
        Assert.Equal(0, _f.Main<IBlocksInteractionSystem>().BlocksCount);
        Assert.Equal(1, _f.Main<ResourceSpawnService>().ResourceRefillLevel);
        Assert.Equal(4, _f.Main<PlayerStuffService>().GetAllStuffInStock().Count);
        _f.AwaitRestart();
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void The_overlay_switches_show_the_level_box_paint_the_chroma_key_and_flip_the_stats()
    {
        _f = BootedGame.AtPreLevel();
        var panel = _f.OpenDebugPanel();
        var root = _f.Project<IUIFactory>().UIRoot.GameObject;
        var camera = _f.Project<ICameraService>().MainCamera;

        _f.Click(panel.levelInfoToggle);
        var info = root.GetComponent<LevelInfoHandler>();
        Assert.NotNull(info);
        Assert.True(info!.IsActive);
        // The text has a fixed layout of four lines: version, level index with its kind in
        // brackets, timeline, and distance with two decimals and an optional minus sign.
        var lines = info.BuildText().Split('\n');
        Assert.Equal(4, lines.Length);
        Assert.Equal("Version: Version1", lines[0]);
        Assert.StartsWith("Level index: 0 (", lines[1], StringComparison.Ordinal);
        Assert.Matches(@"\((Default|Unique)\)$", lines[1]);
        Assert.StartsWith("Timeline: ", lines[2], StringComparison.Ordinal);
        Assert.Matches(@"^Distance: -?\d+\.\d\d$", lines[3]);
        // The box waits while the debug window is open, so it never lies over the window's controls.
        Assert.True(info.IsCovered);

        _f.Click(panel.chromaKeyToggle);
        Assert.Equal(ChromaKeyHandler.ChromaGreen, camera.BackgroundColor);
        Assert.True(panel.chromaKeyToggle.activeObject!.ActiveSelf);

        var stats = _f.Project<DebugStats>();
        _f.Click(panel.statsButton);
        Assert.True(stats.IsEnabled);
        Assert.True(_f.Host.Scenes.FindObjectOfType<PerformanceMonitor>(includeInactive: true)!.Enabled);

        // Closing leaves the box and the green; a new panel finds the box on and turns it off.
        _f.Click(panel.closeSpace);
        _f.Driver.Frames(2);
        Assert.Null(_f.DebugPanel);
        Assert.False(info.IsCovered);
        Assert.Equal(ChromaKeyHandler.ChromaGreen, camera.BackgroundColor);
        var again = _f.OpenDebugPanel();
        // The new panel's switch has to take its state from the box already in the scene. Starting
        // as off, it would need two clicks to remove the box.
        Assert.True(again.levelInfoToggle.IsActive);
        _f.Click(again.levelInfoToggle);
        // The box is looked up again only after a frame, which leaves time for its removal to take
        // effect.
        _f.Driver.Frames(1);
        Assert.True(root.GetComponent<LevelInfoHandler>() == null);
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void The_enemy_sliders_set_the_factory_overrides_when_let_go()
    {
        _f = BootedGame.AtPreLevel();
        var panel = _f.OpenDebugPanel();
        var factory = _f.Main<EnemyFactory>();
        Assert.Equal(-1f, factory.debugOverridenHealth);

        var health = panel.botsSettings.botsHealthSlider;
        var track = health.GetComponent<RectTransform>()!;
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        track.GetWorldCorners(corners);
        // The first and third corners are opposite ones, so the point lies three quarters along
        // the track's diagonal: inside the track, and at 75% of its width. The check accepts 700
        // to 800, a band around 750.
        _f.Pointer.PointerPosition = System.Numerics.Vector2.Lerp(corners[0], corners[2], 0.75f);
        _f.Driver.Step("press the health track", () => _f.Pointer.Press());
        // Pressing already moves the slider, but the factory must keep its -1 until the pointer is
        // released, so a drag does not apply every value it passes.
        Assert.Equal(-1f, factory.debugOverridenHealth);
        _f.Driver.Step("let go", () => _f.Pointer.Release());

        Assert.InRange(factory.debugOverridenHealth, 700f, 800f);
        Assert.Equal(health.Value, factory.debugOverridenHealth);
        var readout = health.Transform.Parent!.GameObject.GetComponentInChildren<SliderTextNumSetter>()!.GetComponent<TextLabel>()!;
        Assert.Equal(health.Value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), readout.Text);
        Assert.Equal(-1f, factory.debugOverridenSpeedLimit);

        // A new window shows the values in force: the override, the level's own speed, the pause the stage gives now.
        _f.Click(panel.closeSpace);
        _f.Driver.Frames(2);
        var again = _f.OpenDebugPanel().botsSettings;
        Assert.Equal(factory.debugOverridenHealth, again.botsHealthSlider.Value);
        // The label belongs to the window closed above; its text is still readable and serves as
        // the expected value for the new window.
        Assert.Equal(readout.Text, Readout(again.botsHealthSlider).Text);
        // The speed override is still at -1, so the readout shows the level's own text instead of
        // a number.
        Assert.Equal(SliderTextNumSetter.OwnText, Readout(again.botsMovingSpeedSlider).Text);
        var controller = (EnemiesController)_f.Main<BaseEnemiesController>();
        Assert.Equal(controller.SpawnPauseInForce, again.botsSpawnSpeedSlider.Value, 3);
        // Rules out a match of zero with zero in the comparison above.
        Assert.True(controller.SpawnPauseInForce > 0f);
    }

    /// <summary>
    /// Looks below the slider's parent because the readout is a sibling of the slider, not its
    /// child. This needs each slider to have a parent of its own; under a shared one, the search
    /// would return the first readout for all of them.
    /// </summary>
    private static TextLabel Readout(SliderController slider) =>
        slider.Transform.Parent!.GameObject.GetComponentInChildren<SliderTextNumSetter>()!.GetComponent<TextLabel>()!;
}
