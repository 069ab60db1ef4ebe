using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Engine;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Input;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Text;
using Ramparo.Engine.UI;
using Ramparo.Data;
using Ramparo.Global;
using Ramparo.Infrastructure.Boot;
using Ramparo.Infrastructure.GameModes;
using Ramparo.Infrastructure.GlobalStateMachine;
using Ramparo.Infrastructure.UI;
using Ramparo.Tests.UI;
using Ramparo.UI;
using Ramparo.UI.DebugUI;
using Ramparo.UI.Panels;

namespace Ramparo.Tests;

/// <summary>
/// The whole game booted headless as the executable starts it, over the content the test run
/// loaded once (<see cref="TestContent"/>), in a 540 x 960 window with a
/// scripted pointer; frames are 1/60 s. <see cref="BootedGame(BootOptions?)"/> starts the boot and
/// leaves the frames to the test; <see cref="AtPreLevel"/> plays it to the main mode's pre-level
/// screen of a returning player. Every step that waits notes the global states and the loaded
/// scenes, which a timeout names. Disposing quits the game and fails the test on anything the loop
/// reported.
/// </summary>
internal sealed class BootedGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly TempFolder _data = new();
    private readonly GameContent _content;
    private RamparoGame? _started;
    private readonly List<string> _states = [];
    private readonly List<string> _scenes = [];

    public BootedGame(BootOptions? options = null)
    {
        options ??= new BootOptions();
        Store = options.Store ?? new MemoryKeyValueStore();
        Host = new GameHost(Sink);
        Host.Rendering.Screen.SetWindowSize(new Vector2(540f, 960f));
        Driver = new HeadlessDriver(Host, FrameSeconds);
        var renderer = new HeadlessRenderer();
        var input = new InputState();
        Host.AddSystem(LoopPhase.Input, new InputSystem(Pointer, input));
        var platform = new GamePlatform(renderer, input, HeadlessFont.Create(renderer, GlyphSet.Game()));
        var content = options.Production ? TestContent.Production : TestContent.Shipped;
        if (options.RemoteConfig is not null)
            File.WriteAllText(_data.File("remote-config.json"), options.RemoteConfig);
        Host.Enter();
_content = content;
        var start = new GameStartOptions(Store, _data.Path, Console)
        {
            StartSdk = options.StartSdk,
            Flow = new GlobalFlowSettings { SdkWaitSeconds = options.SdkWaitSeconds },
        };
        if (options.InSteps)
            Boot = RamparoGame.Boot(Host, platform, content.Folder, start, new LoadingProgress());
        else
            _started = RamparoGame.Start(Host, platform, content, start);
    }

    /// <summary>The boot that <see cref="BootOptions.InSteps"/> leaves to the test; null otherwise.</summary>
    public GameBoot? Boot { get; }

    public FailingSink Sink { get; } = new();
    public RecordingConsole Console { get; } = new();
    public HeadlessInput Pointer { get; } = new();
    public IKeyValueStore Store { get; }
    public GameHost Host { get; }
    public HeadlessDriver Driver { get; }
    public string DataFolder => _data.Path;

    /// <summary>The global states in the order they were entered, as far as the steps so far saw them.</summary>
    public IReadOnlyList<string> States => _states;

    /// <summary>The loaded scenes (but "Main"), comma-joined, each time they changed during the steps so far.</summary>
    public IReadOnlyList<string> Scenes => _scenes;

    /// <summary>Whether the project container has started (the first frame opens the start scene).</summary>
    public bool Started => _started is { Project: not null };

    /// <summary>Starts the game of a boot in steps over the shared content, as the boot's later steps do.</summary>
    public void FinishBoot()
    {
        Host.Enter();
        _started = Boot!.Start(_content);
    }

    private RamparoGame Game => _started ?? throw new InvalidOperationException("The boot in steps has not started the game yet.");

    public DiContainer ProjectContainer => Game.Project!.Container;
    public IGameModesService Modes => ProjectContainer.Resolve<IGameModesService>();
    public GameStateMachine Global => ProjectContainer.Resolve<GameStateMachine>();
    public RamparoStateMachine MainMachine => (RamparoStateMachine)Modes.RamparoStateMachine!;
    public T Project<T>() where T : class => ProjectContainer.Resolve<T>();

    /// <summary>A service of the main mode, resolved as its states resolve theirs.</summary>
    public T Main<T>() where T : class => Modes.RamparoStateMachine!.Resolve<T>();

    /// <summary>The container of the main mode's scene.</summary>
    public DiContainer Scene => Game.Project!.SceneContainer(Host.Scenes.GetLoaded(SceneNames.RamparoScene)!)!;

    /// <summary>A service of the main mode's scene container.</summary>
    public T Resolve<T>() where T : class => Scene.Resolve<T>();

    public IPanelService Panels
    {
        get
        {
            Host.Enter();
            return ProjectContainer.Resolve<IPanelService>();
        }
    }

    /// <summary>The main mode's fight screen, as its states fetch it.</summary>
    public RamparoGamePanel GamePanel => Main<IRamparoRuntimeService>().GamePanel!;

    /// <summary>The coin-flight panel the bootstrap made.</summary>
    public CoinsFlightPanel CoinFlights => Main<IRamparoRuntimeService>().CoinsFlightPanel!;

    /// <summary>The debug button of the pre-level screen.</summary>
    public DebugButton? DebugButton => Main<IRamparoRuntimeService>().PreLevelPanel!.GetComponentInChildren<DebugButton>(includeInactive: true);

    public DebugPanel? DebugPanel => Host.Scenes.FindObjectOfType<DebugPanel>(includeInactive: true);

    /// <summary>
    /// Boots a returning player (one who has started a level before, so the level waits for the
    /// start button) to the main mode's pre-level screen and lets it settle half a second.
    /// </summary>
    public static BootedGame AtPreLevel(BootOptions? options = null)
    {
        options ??= new BootOptions();
        var store = options.Store ?? new MemoryKeyValueStore();
        if (!store.HasKey(PlayerKeys.IsFirstStartForced))
            store.SetInt(PlayerKeys.IsFirstStartForced, 1);
        var game = new BootedGame(options with { Store = store });
        try
        {
            game.Follow("the pre-level screen", () => game.Started
                && game.Modes.RamparoStateMachine is { Initialized: true, ActiveState: RamparoPreLevelState }
                && game.Host.Scenes.GetLoaded(SceneNames.RamparoScene) is not null, 3000);
            game.Driver.Frames(30);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Shows the coin-flight panel, without which no coin or gem flight lands.</summary>
    public BootedGame ShowCoinFlights()
    {
        CoinFlights.Show();
        Driver.Frames(2);
        return this;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds, noting each global state and the loaded scenes as they change.</summary>
    public int Follow(string step, Func<bool> done, int maxFrames = 2000)
    {
        try
        {
            return Driver.Until(step, () =>
            {
                Note();
                return done();
            }, maxFrames);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{e.Message} States: {string.Join(" > ", _states)}. Scenes: {string.Join(" > ", _scenes)}. Console:\n{string.Join("\n", Console.Lines)}\nReported:\n{string.Join("\n", Sink.Reported)}", e);
        }
    }

    public T Await<T>(string step, Task<T> task)
    {
        Follow(step, () => task.IsCompleted, 200);
        return task.GetAwaiter().GetResult();
    }

    public void Seconds(float seconds) => Driver.Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Builds <paramref name="template"/> through the main mode scene's container.</summary>
    public GameObject Make(ObjectTemplate template, Transform? parent = null)
    {
        Host.Enter();
        return Scene.Instantiate(template, parent);
    }

    /// <summary>Points at the centre of <paramref name="element"/>.</summary>
    public void PointAt(RectTransform element) => Pointer.PointerPosition = UiFixture.ScreenCentre(element);

    /// <summary>A press and release over the centre of <paramref name="element"/>, a frame each, through the event system.</summary>
    public void Tap(RectTransform element)
    {
        PointAt(element);
        Driver.Step("press", () => Pointer.Press());
        Driver.Step("release", () => Pointer.Release());
    }

    /// <summary>A press and release over the centre of <paramref name="control"/>.</summary>
    public void Click(Component control) => Tap(control.GetComponent<RectTransform>()!);

    /// <summary>Clicks the debug button and waits for the debug panel.</summary>
    public DebugPanel OpenDebugPanel()
    {
        Click(DebugButton!);
        Follow("the debug panel", () => DebugPanel != null && DebugPanel.IsInit, 60);
        Driver.Frames(2);
        return DebugPanel!;
    }

    /// <summary>Waits while the level restarts and until its pre-level screen is back, the curtain gone.</summary>
    public void AwaitRestart()
    {
        Follow("the level restarted", () => Modes.RamparoStateMachine!.ActiveState is not RamparoPreLevelState, 30);
        Follow("back on the pre-level screen", () =>
        {
            // The reload offers an interstitial advert; the tester closes it.
            var advert = Host.Scenes.FindObjectOfType<NexaroAdScreen>();
            if (advert != null)
                advert.Close();
            return Modes.RamparoStateMachine!.ActiveState is RamparoPreLevelState;
        }, 900);
        Driver.Frames(90);
    }

    /// <summary>Quits the game as the window's close does; the store, the data folder and the sink stay.</summary>
    public void Quit() => _started?.Dispose();

    public void Dispose()
    {
        _started?.Dispose();
        _data.Dispose();
        Assert.Empty(Sink.Reported);
    }

    private void Note()
    {
        if (Started && Global.ActiveState is { } s && (_states.Count == 0 || _states[^1] != s.GetType().Name))
            _states.Add(s.GetType().Name);
        var loaded = string.Join(",", Host.Scenes.LoadedScenes.Select(x => x.Name).Where(n => n != "Main"));
        if (_scenes.Count == 0 || _scenes[^1] != loaded)
            _scenes.Add(loaded);
    }
}
