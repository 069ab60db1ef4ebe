using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Input;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Text;
using Ramparo.Engine.UI;
using Ramparo.Feature.Roadmap;
using Ramparo.Global;
using Ramparo.Infrastructure.Boot;
using Ramparo.Infrastructure.GameModes;
using Ramparo.Infrastructure.GlobalRuntime;
using Ramparo.Infrastructure.GlobalStateMachine;
using Ramparo.Infrastructure.GlobalStateMachine.States;
using Ramparo.Infrastructure.UI;
using Ramparo.Tests.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Panels;
using Ramparo.UI.Tutorial;

namespace Ramparo.Tests.Infrastructure;

/// <summary>Boots the whole game headless, as the executable does, and follows the global flow.</summary>
[Collection(AssetLoaderCollection.Name)]
public sealed class BootTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly FailingSink _sink = new();
    private readonly RecordingConsole _console = new();
    private GameHost _host = null!;
    private HeadlessDriver _driver = null!;
    private RamparoGame _game = null!;
    private readonly List<string> _states = [];
    private readonly List<string> _scenes = [];

    public void Dispose()
    {
        if (_game is not null)
            _game.Dispose();
        _data.Dispose();
    }

    private void Boot(IKeyValueStore store, bool startSdk = true, float sdkWait = 10f)
    {
        _host = new GameHost(_sink);
        _driver = new HeadlessDriver(_host, 1f / 60f);
        var renderer = new HeadlessRenderer();
        var input = new InputState();
        _host.AddSystem(LoopPhase.Input, new InputSystem(new HeadlessInput(), input));
        var platform = new GamePlatform(renderer, input, HeadlessFont.Create(renderer, GlyphSet.Game()));
        _host.Enter();
        _game = RamparoGame.Start(_host, platform, new GameStartOptions(store, _data.Path, _console, ContentFolder.BesideExecutable())
        {
            StartSdk = startSdk,
            Flow = new GlobalFlowSettings { SdkWaitSeconds = sdkWait },
        });
    }

    private GameStateMachine Machine => _game.Project!.Container.Resolve<GameStateMachine>();
    private IGameModesService Modes => _game.Project!.Container.Resolve<IGameModesService>();

    /// <summary>Steps frames until the predicate holds, noting each global state and the loaded scenes as they change.</summary>
    private void Follow(string step, Func<bool> done, int maxFrames = 2000)
    {
        try
        {
            Track(step, done, maxFrames);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{e.Message} States: {string.Join(" > ", _states)}. Scenes: {string.Join(" > ", _scenes)}. Console:\n{string.Join("\n", _console.Lines)}\nReported:\n{string.Join("\n", _sink.Reported)}", e);
        }
    }

    private void Track(string step, Func<bool> done, int maxFrames) =>
        _driver.Until(step, () =>
        {
            if (_game.Project is not null && Machine.ActiveState is { } s && (_states.Count == 0 || _states[^1] != s.GetType().Name))
                _states.Add(s.GetType().Name);
            var loaded = string.Join(",", _host.Scenes.LoadedScenes.Select(x => x.Name).Where(n => n != "Main"));
            if (_scenes.Count == 0 || _scenes[^1] != loaded)
                _scenes.Add(loaded);
            return done();
        }, maxFrames);

    private void WriteRemoteConfig(string json) => File.WriteAllText(Path.Combine(_data.Path, "remote-config.json"), json);

    [Fact]
    public void A_first_run_boots_through_warm_up_into_the_main_mode()
    {
        Boot(new MemoryKeyValueStore());
        Follow("main mode running", () => _game.Project is not null && Modes.RamparoStateMachine is { Initialized: true } m && m.ActiveState is not null && !_host.Scenes.LoadedScenes.Any(s => s.Name == SceneNames.LoadingScene));

        Assert.Equal([nameof(BootstrapState), nameof(WarmupState), nameof(LoadRamparoState)], _states);
        Assert.Equal(["", "Loading", "Loading,Game", "Game"], _scenes);
        Assert.Empty(_sink.Reported);
        Assert.DoesNotContain(_console.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        // The boot loaded the roadmap's island pictures.
        Assert.All(_game.Project!.Container.Resolve<RoadmapService>().CreateRoadMapData(0), static level => Assert.NotNull(level.Icon));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_returning_player_boots_into_the_built_level_with_the_tower_and_hero_on_it_behind_the_pre_level_screen(bool dailyQuests)
    {
        if (dailyQuests)
            WriteRemoteConfig("""{ "daily_quest_enabled": 1 }""");
        var store = new MemoryKeyValueStore();
        store.SetInt(GlobalRuntimeService.IsFirstStartForcedKey, 1);
        Boot(store);
        Follow("pre-level screen", () => _game.Project is not null && Modes.RamparoStateMachine is { ActiveState: RamparoPreLevelState });
        var panels = _game.Project!.Container.Resolve<IPanelService>();
        Follow("loading screen gone", () => !panels.IsPanelExist(PanelName.LoadingGame));

        var main = (RamparoStateMachine)Modes.RamparoStateMachine!;
        var runtime = main.Resolve<IRamparoRuntimeService>();
        var tower = runtime.Tower!;
        Assert.True(tower.GameObject.ActiveInHierarchy);
        Assert.Same(runtime.CurrentLvl!.Transform, tower.Transform.Parent);
        Assert.Same(tower.playerParentTransform, runtime.Player!.Transform.Parent);
        Assert.NotNull(runtime.CameraFollowComponent);
        Assert.Equal(1f, runtime.PreLevelPanel!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0f, runtime.GamePanel!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.NotNull(runtime.CoinsFlightPanel);
        Assert.NotNull(runtime.FinalCurtain);
        Assert.All([PanelName.Tutorial, PanelName.GameRewardsPanel, PanelName.ConversionPanel], panel => Assert.True(panels.IsPanelExist(panel)));
        // The daily quests' card is made by their controller, which the scene has only while they are switched on.
        Assert.Equal(dailyQuests, panels.IsPanelExist(PanelName.DailyQuest));
        _driver.Frames(120);
        Assert.IsType<RamparoPreLevelState>(main.ActiveState);
        Assert.Empty(_sink.Reported);
    }

    [Theory]
    [InlineData(false, SceneNames.StoryScene)]
    [InlineData(true, SceneNames.RamparoScene)]
    public void The_story_runs_once_when_switched_on(bool storyWatched, string expectedScene)
    {
        WriteRemoteConfig("""{ "start_story": 1 }""");
        var store = new MemoryKeyValueStore();
        if (storyWatched)
            store.SetInt("StoryWatched", 1);
        Boot(store);
        Follow("a mode scene loaded", () => _host.Scenes.LoadedScenes.Any(s => s.Name == expectedScene) && !_host.Scenes.LoadedScenes.Any(s => s.Name == SceneNames.LoadingScene));

        Assert.Equal(storyWatched ? nameof(LoadRamparoState) : nameof(LoadStoryState), _states[^1]);
        Assert.Equal(storyWatched, _game.Project!.Container.Resolve<IGlobalRuntimeService>().IsStoryWasShown);
    }

    [Fact]
    public void Without_the_publisher_SDK_the_boot_waits_its_time_then_goes_on_with_every_flag_off()
    {
        WriteRemoteConfig("""{ "start_story": 1 }""");
        Boot(new MemoryKeyValueStore(), startSdk: false, sdkWait: 2f);
        Follow("bootstrap waiting", () => _states.Contains(nameof(BootstrapState)));
        int frames = _driver.Until("warm-up after the SDK wait", () => Machine.ActiveState is WarmupState, 600);
        Assert.InRange(frames, 118, 200);
        Assert.Contains(_console.Lines, l => l.StartsWith("warning: The publisher SDK did not start within 2 s", StringComparison.Ordinal));
        Follow("main mode", () => _host.Scenes.LoadedScenes.Any(s => s.Name == SceneNames.RamparoScene));
        Assert.DoesNotContain(_host.Scenes.LoadedScenes, s => s.Name == SceneNames.StoryScene);
    }

    [Fact]
    public void The_main_modes_boot_opens_the_tutorial_overlay_hidden_and_the_tutorial_progress_outlives_a_restart()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(GlobalRuntimeService.IsFirstStartForcedKey, 1);
        Boot(store);
        Follow("pre-level screen", () => _game.Project is not null && Modes.RamparoStateMachine is { ActiveState: RamparoPreLevelState });
        var main = (RamparoStateMachine)Modes.RamparoStateMachine!;
        var tutorial = main.Resolve<TutorialService>();
        var overlay = _game.Project!.Container.Resolve<IUIFactory>().UIRoot.GameObject.GetComponentInChildren<TutorialUIPanel>()!;
        _driver.Frames(30);
        Assert.Equal((0f, false), (overlay.GetComponent<CanvasGroup>()!.Alpha, overlay.GetComponent<CanvasGroup>()!.BlocksRaycasts));

        var button = _game.Project.Container.Instantiate(new TestUi.ButtonTemplate<DefaultButton>(System.Numerics.Vector2.Zero), _game.Project.Container.Resolve<IUIFactory>().UIRoot)
            .GetComponent<DefaultButton>()!;
        _driver.Frames(1);
        Assert.True(tutorial.TrySetBlockingTutorial(button.GameObject));
        _driver.Frames(30);
        Assert.Equal(1f, overlay.GetComponent<CanvasGroup>()!.Alpha);
        tutorial.IsBuyBlockClicked = true;
        tutorial.EnergySpeedTutorShown = true;
        tutorial.HideCurrentBlockingTutorial();
        _game.Dispose();

        Boot(store);
        Follow("pre-level screen again", () => _game.Project is not null && Modes.RamparoStateMachine is { ActiveState: RamparoPreLevelState });
        var resumed = ((RamparoStateMachine)Modes.RamparoStateMachine!).Resolve<TutorialService>();
        Assert.True(resumed.IsBuyBlockClicked);
        Assert.False(resumed.IsUpgradeEnergyClicked);
        Assert.False(resumed.EnergySpeedTutorShown);
        Assert.Empty(_sink.Reported);
    }
}
