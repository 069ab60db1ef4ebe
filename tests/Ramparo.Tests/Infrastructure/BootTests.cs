/*
 * Follows whole sessions of the game from boot to a chosen point and checks which states, scenes
 * and panels they passed through. A test prepares a store and boot options, opens a BootedGame and
 * calls Follow, which steps frames until a condition holds, so the assertions see the flow at a
 * known point. The store is what carries over between sessions: a returning player is made by
 * seeding it, or by handing it to a second game. Remote config text switches the story and the
 * daily quests on. An empty sink shows that no failure was reported on the way.
 */
using System.Globalization;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Data;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Feature.Roadmap;
using Ramparo.Feature.Story;
using Ramparo.Global;
using Ramparo.Infrastructure.Boot;
using Ramparo.Infrastructure.GlobalRuntime;
using Ramparo.Infrastructure.GlobalStateMachine.States;
using Ramparo.Infrastructure.UI;
using Ramparo.Tests.UI;
using Ramparo.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Panels;
using Ramparo.UI.Tutorial;

namespace Ramparo.Tests.Infrastructure;

/// <summary>Boots the whole game headless, as the executable does, and follows the global flow.</summary>
public sealed class BootTests
{
    [Fact]
    public void A_first_run_boots_through_warm_up_into_the_main_mode()
    {
        using var game = new BootedGame();
        // An active state is not enough to stop at: the loading scene has to be gone as well, or
        // the scene history checked below would still lack its last entry.
        game.Follow("main mode running", () => game.Started && game.Modes.RamparoStateMachine is { Initialized: true } m && m.ActiveState is not null && !game.Host.Scenes.LoadedScenes.Any(s => s.Name == SceneNames.LoadingScene));

        Assert.Equal([nameof(BootstrapState), nameof(WarmupState), nameof(LoadRamparoState)], game.States);
        // Loading and Game stand side by side in one entry, so the game scene is loaded before the
        // loading scene is let go.
        Assert.Equal(["", "Loading", "Loading,Game", "Game"], game.Scenes);
        Assert.Empty(game.Sink.Reported);
        Assert.DoesNotContain(game.Console.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        // The boot loaded the roadmap's island pictures.
        Assert.All(game.Project<RoadmapService>().CreateRoadMapData(0), static level => Assert.NotNull(level.Icon));
    }

    [Fact]
    public void The_loading_screen_is_up_before_the_boot_works_and_its_bar_fills_over_the_steps_until_the_mode_runs()
    {
        // InSteps leaves part of the boot to FinishBoot, so the splash and its empty bar can be
        // looked at before that work is done.
        using var game = new BootedGame(new BootOptions { InSteps = true });
        var boot = game.Boot!;
        var splash = game.Host.Scenes.ActiveScene.FindComponent<LoadingSplash>()!;
        Assert.NotNull(splash);
        Assert.Contains("Ramparo", splash.GameObject.GetComponentsInChildren<TextLabel>(includeInactive: true).Select(static l => l.PlainText));
        var bar = splash.GetComponentInChildren<LoadingProgressBar>(includeInactive: true)!;
        game.Driver.Frames(1);
        Assert.Equal(0f, bar.Shown);

        game.FinishBoot();
        Assert.True(boot.Progress.Has(LoadingStep.Game));
        // Read before more frames run, because the progress goes on rising. The bar must later
        // show at least this much, so the change to the loading screen cannot set it back.
        float started = boot.Progress.Value;
        game.Follow("the loading screen is up", () => boot.Progress.Has(LoadingStep.LoadingScreen));
        var panels = game.Project<IPanelService>();
        Assert.True(panels.IsPanelExist(PanelName.LoadingGame));
        Assert.True(bar.Shown >= started, $"the bar shows {bar.Shown} after the game started at {started}");
        // The local keeps its reference, so the wait ends through the component's own conversion
        // to bool, which turns false once the splash is gone.
        game.Follow("the copy gives way to the loading screen", () => !splash);
        Assert.True(panels.IsPanelExist(PanelName.LoadingGame));
        game.Follow("main mode loaded", () => boot.Progress.Has(LoadingStep.Mode));
        // The mode is the step that brings the sum to exactly 1; the wait above ends as soon as it
        // is recorded.
        Assert.Equal(1f, boot.Progress.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_returning_player_boots_into_the_built_level_with_the_tower_and_hero_on_it_behind_the_pre_level_screen(bool dailyQuests)
    {
        var store = new MemoryKeyValueStore();
        // Marks the forced first start as done, which makes this a returning player, whose boot
        // stops at the pre-level screen.
        store.SetInt(GlobalRuntimeService.IsFirstStartForcedKey, 1);
        // In the row without daily quests there is no remote config at all, so it also checks that
        // they are off by default.
        using var game = new BootedGame(new BootOptions { Store = store, RemoteConfig = dailyQuests ? """{ "daily_quest_enabled": 1 }""" : null });
        game.Follow("pre-level screen", () => game.Started && game.Modes.RamparoStateMachine is { ActiveState: RamparoPreLevelState });
        var panels = game.Project<IPanelService>();
        game.Follow("loading screen gone", () => !panels.IsPanelExist(PanelName.LoadingGame));

        var main = game.MainMachine;
        var runtime = main.Resolve<IRamparoRuntimeService>();
        var tower = runtime.Tower!;
        Assert.True(tower.GameObject.ActiveInHierarchy);
        // The tower hangs under the current level and the hero under the tower's own player point,
        // so moving a parent moves what stands on it.
        Assert.Same(runtime.CurrentLvl!.Transform, tower.Transform.Parent);
        Assert.Same(tower.playerParentTransform, runtime.Player!.Transform.Parent);
        Assert.NotNull(runtime.CameraFollowComponent);
        // Both panels exist at this point, and their alpha decides which one is seen.
        Assert.Equal(1f, runtime.PreLevelPanel!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0f, runtime.GamePanel!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.NotNull(runtime.CoinsFlightPanel);
        Assert.NotNull(runtime.FinalCurtain);
        Assert.All([PanelName.Tutorial, PanelName.GameRewardsPanel, PanelName.ConversionPanel], panel => Assert.True(panels.IsPanelExist(panel)));
        // The daily quests' card is made by their controller, which the scene has only while they are switched on.
        Assert.Equal(dailyQuests, panels.IsPanelExist(PanelName.DailyQuest));
        // Going on for 120 frames without input shows that the state holds and that nothing fails
        // late.
        game.Driver.Frames(120);
        Assert.IsType<RamparoPreLevelState>(main.ActiveState);
        Assert.Empty(game.Sink.Reported);
    }

    /// <summary>
    /// Each row damages one stored value: a lone block that claims place 1 where 0 is the first
    /// place, a weapon type that does not exist, text under a key that holds an integer, and an
    /// integer under the key of the player's gear.
    /// </summary>
    [Theory]
    [InlineData(PlayerKeys.BlocksDataKey, """{"list":[{"blockLvl":0,"orderInTower":1,"cost":0,"weaponData":null}]}""", "block 0 has place 1 in the tower")]
    [InlineData(PlayerKeys.BlocksDataKey, """{"list":[{"blockLvl":0,"orderInTower":0,"cost":0,"weaponData":{"weaponType":99,"level":0,"stage":0}}]}""", "block 0 carries weapon type 99")]
    [InlineData(PlayerKeys.SoftCurrencyRamparoKey, "12100000", "it should be an integer but holds the text \"12100000\"")]
    [InlineData(PlayerKeys.PlayerStuffKey, "7", "")]
    public void A_stored_value_that_makes_no_sense_is_kept_aside_and_the_game_still_reaches_the_pre_level_screen(string key, string value, string fault)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(GlobalRuntimeService.IsFirstStartForcedKey, 1);
        // The gear row has to be stored as an integer and the others as text, because in two of
        // the rows the wrong kind of value is the damage itself.
        if (key == PlayerKeys.PlayerStuffKey)
            store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
        else
            store.SetString(key, value);
        using var game = new BootedGame(new BootOptions { Store = store });

        game.Follow("pre-level screen", () => game.Started && game.Modes.RamparoStateMachine is { ActiveState: RamparoPreLevelState });

        // The copy set aside keeps the kind of value it had, so it is read back with the matching
        // getter. A result of -1 would mean that no copy was made.
        if (key == PlayerKeys.PlayerStuffKey)
            Assert.Equal(7, store.GetInt(key + ".damaged", -1));
        else
            Assert.Equal(value, store.GetString(key + ".damaged"));
        // One damaged value gives exactly one error line; a second would mean that the damage had
        // spread or was reported twice.
        var error = Assert.Single(game.Console.Lines, line => line.StartsWith("error:", StringComparison.Ordinal));
        Assert.Contains($"\"{key}\" is damaged: {fault}", error, StringComparison.Ordinal);
        Assert.Empty(game.Sink.Reported);
    }

    [Fact]
    public void A_second_run_with_the_story_watched_goes_straight_to_the_main_mode()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("StoryWatched", 1);
        // The remote config asks for the story, so only the stored flag can keep it out of this
        // run.
        using var game = new BootedGame(new BootOptions { Store = store, RemoteConfig = """{ "start_story": 1 }""" });
        game.Follow("main mode loaded", () => game.Host.Scenes.LoadedScenes.Any(s => s.Name == SceneNames.RamparoScene) && !game.Host.Scenes.LoadedScenes.Any(s => s.Name == SceneNames.LoadingScene));

        Assert.Equal([nameof(BootstrapState), nameof(WarmupState), nameof(LoadRamparoState)], game.States);
        // The whole scene history is searched, so a story scene that was loaded only for a moment
        // would be found too.
        Assert.DoesNotContain("Story", string.Join(",", game.Scenes), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_run_plays_the_story_to_its_end_or_its_skip_then_the_first_level(bool skip)
    {
        var store = new MemoryKeyValueStore();
        using var game = new BootedGame(new BootOptions { Store = store, RemoteConfig = """{ "start_story": 1, "sounds_enabled": 1 }""" });
        // These two look their objects up on each call, because the scene and the panel do not
        // exist until the flow has reached them.
        StoryGameSceneComponentsProvider Story() =>
            game.Host.Scenes.GetLoaded(SceneNames.StoryScene)!.RootObjects.Single(o => o.Name == StoryScene.RootName).GetComponent<StoryGameSceneComponentsProvider>()!;
        Button SkipButton() => game.Project<IUIFactory>().UIRoot.GameObject.GetComponentInChildren<StoryPanel>()!.SkipButton;

        game.Follow("story playing", () => game.Started && game.Modes.StoryStateMachine is { ActiveState: StoryBootstrapState } && Story().Animator.IsPlaying);
        var panels = game.Project<IPanelService>();
        // The panel exists before its button has faded in, so the wait also asks for an alpha
        // close to 1.
        game.Follow("skip button shown", () => panels.IsPanelExist(PanelName.Story) && SkipButton().GetComponent<CanvasGroup>()!.Alpha > 0.99f);
        Assert.True(Story().AudioSource!.IsPlaying);
        game.Driver.Frames(60);
        Assert.True(Story().Animator.IsPlaying);
        // The flag is not set while the story is still playing, so a player who quits halfway has
        // not used it up.
        Assert.False(game.Project<IGlobalRuntimeService>().IsStoryWasShown);

        if (skip)
        {
            // Taken before the click, so the checks that follow do not depend on the story scene
            // still being found.
            var story = Story();
            game.Click(SkipButton());
            game.Driver.Frames(2);
            // The cut-scene stops at once: screen gone, sound and clip stopped, the flag stored before the curtain.
            Assert.False(panels.IsPanelExist(PanelName.Story));
            Assert.False(story.AudioSource!.IsPlaying);
            Assert.False(story.Animator.Enabled);
            Assert.Equal(1, store.GetInt("StoryWatched", 0));
        }
        else
        {
            // The 60 frames stepped above are part of the playing time. Those spent waiting for
            // the skip button are not counted, so the measured length may fall short of the clip
            // by up to 0.6 s but exceed it by only 0.2 s.
            int played = 60 + game.Driver.Until("the cut-scene ends", () => !Story().Animator.IsPlaying, 2000);
            Assert.InRange(played * BootedGame.FrameSeconds, StoryComic.Length - 0.6f, StoryComic.Length + 0.2f);
        }

        // Both rows meet here: the end and the skip must lead to the same state history and the
        // same stored flag.
        game.Follow("the first level", () => game.Modes.RamparoStateMachine is { ActiveState: not null } && !game.Host.Scenes.LoadedScenes.Any(s => s.Name == SceneNames.StoryScene));
        Assert.Equal([nameof(BootstrapState), nameof(WarmupState), nameof(LoadStoryState), nameof(LoadRamparoState)], game.States);
        Assert.Equal(1, store.GetInt("StoryWatched", 0));
        Assert.Empty(game.Sink.Reported);
        Assert.DoesNotContain(game.Console.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_publisher_SDK_the_boot_waits_its_time_then_goes_on_with_every_flag_off()
    {
        // The SDK is kept from starting and its wait is cut to 2 s, so the test needs only a few
        // hundred frames.
        using var game = new BootedGame(new BootOptions { RemoteConfig = """{ "start_story": 1 }""", StartSdk = false, SdkWaitSeconds = 2f });
        game.Follow("bootstrap waiting", () => game.States.Contains(nameof(BootstrapState)));
        int frames = game.Driver.Until("warm-up after the SDK wait", () => game.Global.ActiveState is WarmupState, 600);
        // The lower bound shows that the wait was really served. Counting begins only after the
        // bootstrap state was seen, so a frame or two of the wait may already have passed.
        Assert.InRange(frames, 118, 200);
        Assert.Contains(game.Console.Lines, l => l.StartsWith("warning: The publisher SDK did not start within 2 s", StringComparison.Ordinal));
        game.Follow("main mode", () => game.Host.Scenes.LoadedScenes.Any(s => s.Name == SceneNames.RamparoScene));
        // The config asks for the story, but the flag counts as off without the SDK.
        Assert.DoesNotContain(game.Host.Scenes.LoadedScenes, s => s.Name == SceneNames.StoryScene);
    }

    [Fact]
    public void The_main_modes_boot_opens_the_tutorial_overlay_hidden_and_the_tutorial_progress_outlives_a_restart()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(GlobalRuntimeService.IsFirstStartForcedKey, 1);
        using var game = new BootedGame(new BootOptions { Store = store });
        game.Follow("pre-level screen", () => game.Started && game.Modes.RamparoStateMachine is { ActiveState: RamparoPreLevelState });
        var tutorial = game.Main<TutorialService>();
        var overlay = game.Project<IUIFactory>().UIRoot.GameObject.GetComponentInChildren<TutorialUIPanel>()!;
        game.Driver.Frames(30);
        // The overlay is present from the boot on, so while hidden it must also let input through,
        // or it would swallow clicks meant for the panels below.
        Assert.Equal((0f, false), (overlay.GetComponent<CanvasGroup>()!.Alpha, overlay.GetComponent<CanvasGroup>()!.BlocksRaycasts));

        // A blocking tutorial needs an object to point at, and a button made for the purpose under
        // the UI root will do.
        var button = game.ProjectContainer.Instantiate(new TestUi.ButtonTemplate<DefaultButton>(System.Numerics.Vector2.Zero), game.Project<IUIFactory>().UIRoot)
            .GetComponent<DefaultButton>()!;
        game.Driver.Frames(1);
        Assert.True(tutorial.TrySetBlockingTutorial(button.GameObject));
        game.Driver.Frames(30);
        Assert.Equal(1f, overlay.GetComponent<CanvasGroup>()!.Alpha);
        // Of these two flags only the first is expected back after the restart; the second lasts
        // for the session. IsUpgradeEnergyClicked is left alone, so its false below shows that the
        // stored progress is kept flag by flag.
        tutorial.IsBuyBlockClicked = true;
        tutorial.EnergySpeedTutorShown = true;
        tutorial.HideCurrentBlockingTutorial();
        // The first game quits before the second opens over the same store, so the second reads
        // what a finished session left behind.
        game.Quit();

        using var again = new BootedGame(new BootOptions { Store = store });
        again.Follow("pre-level screen again", () => again.Started && again.Modes.RamparoStateMachine is { ActiveState: RamparoPreLevelState });
        var resumed = again.Main<TutorialService>();
        Assert.True(resumed.IsBuyBlockClicked);
        Assert.False(resumed.IsUpgradeEnergyClicked);
        Assert.False(resumed.EnergySpeedTutorShown);
        Assert.Empty(again.Sink.Reported);
    }
}
