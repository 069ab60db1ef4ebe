using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Ramparo.States;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Input;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Text;
using Ramparo.Engine.UI;
using Ramparo.Infrastructure.Boot;
using Ramparo.Infrastructure.GameModes;
using Ramparo.Infrastructure.GlobalStateMachine;
using Ramparo.Engine.Scenes;
using Ramparo.UI.DebugUI;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.UI.DebugUI;

/// <summary>
/// The whole game booted headless into the main mode's pre-level screen, with a scripted pointer:
/// the store is the test's, and the build is a development one unless <c>production</c> copies the
/// content with a production build record.
/// </summary>
internal sealed class DebugGameFixture : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly TempFolder? _content;
    private readonly RamparoGame _game;

    public DebugGameFixture(IKeyValueStore? store = null, bool production = false, string? remoteConfig = null)
    {
        Store = store ?? new MemoryKeyValueStore();
        // A returning player: the pre-level screen waits for the start button.
        if (!Store.HasKey("IsFirstStartForced"))
            Store.SetInt("IsFirstStartForced", 1);
        Host = new GameHost(Sink);
        Host.Rendering.Screen.SetWindowSize(new Vector2(540f, 960f));
        Driver = new HeadlessDriver(Host, 1f / 60f);
        var renderer = new HeadlessRenderer();
        var input = new InputState();
        Host.AddSystem(LoopPhase.Input, new InputSystem(Pointer, input));
        var platform = new GamePlatform(renderer, input, HeadlessFont.Create(renderer, GlyphSet.Game()));
        var content = ContentFolder.BesideExecutable();
        if (production)
        {
            _content = new TempFolder();
            CopyFolder(content.Root, _content.Path);
            File.WriteAllText(Path.Combine(_content.Path, "Builds", "BuildEnvironmentConfig.json"), """{ "BuildEnvironment": "Production" }""");
            content = new ContentFolder(_content.Path);
        }
        if (remoteConfig is not null)
            File.WriteAllText(Path.Combine(_data.Path, "remote-config.json"), remoteConfig);
        Host.Enter();
        _game = RamparoGame.Start(Host, platform, new GameStartOptions(Store, _data.Path, Console, content));
        Driver.Until("the pre-level screen", () => _game.Project is not null && Modes.RamparoStateMachine?.ActiveState is RamparoPreLevelState, 3000);
        Driver.Frames(30);
    }

    public FailingSink Sink { get; } = new();
    public RecordingConsole Console { get; } = new();
    public HeadlessInput Pointer { get; } = new();
    public IKeyValueStore Store { get; }
    public GameHost Host { get; }
    public HeadlessDriver Driver { get; }

    public IGameModesService Modes => _game.Project!.Container.Resolve<IGameModesService>();
    public GameStateMachine Global => _game.Project!.Container.Resolve<GameStateMachine>();
    public T Main<T>() where T : class => Modes.RamparoStateMachine!.Resolve<T>();
    public T Project<T>() where T : class => _game.Project!.Container.Resolve<T>();

    /// <summary>The debug button of the pre-level screen.</summary>
    public DebugButton? DebugButton => Main<IRamparoRuntimeService>().PreLevelPanel!.GetComponentInChildren<DebugButton>(includeInactive: true);
    public DebugPanel? Panel => Host.Scenes.FindObjectOfType<DebugPanel>(includeInactive: true);

    /// <summary>Clicks the debug button and waits for the panel.</summary>
    public DebugPanel OpenPanel()
    {
        Click(DebugButton!);
        Driver.Until("the debug panel", () => Panel != null && Panel.IsInit, 60);
        Driver.Frames(2);
        return Panel!;
    }

    /// <summary>A press and release over the centre of <paramref name="control"/>, through the event system.</summary>
    public void Click(Component control)
    {
        Pointer.PointerPosition = UiFixture.ScreenCentre(control.GetComponent<RectTransform>()!);
        Driver.Step("press", () => Pointer.Press());
        Driver.Step("release", () => Pointer.Release());
    }

    /// <summary>Waits while the level restarts and until its pre-level screen is back, the curtain gone.</summary>
    public void AwaitRestart()
    {
        Driver.Until("the level restarted", () => Modes.RamparoStateMachine!.ActiveState is not RamparoPreLevelState, 30);
        Driver.Until("back on the pre-level screen", () =>
        {
            // The reload offers an interstitial advert; the tester closes it.
            var advert = Host.Scenes.FindObjectOfType<NexaroAdScreen>();
            if (advert != null)
                advert.Close();
            return Modes.RamparoStateMachine!.ActiveState is RamparoPreLevelState;
        }, 900);
        Driver.Frames(90);
    }

    public T Await<T>(string step, Task<T> task)
    {
        Driver.Until(step, () => task.IsCompleted, 120);
        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _game.Dispose();
        _data.Dispose();
        _content?.Dispose();
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
