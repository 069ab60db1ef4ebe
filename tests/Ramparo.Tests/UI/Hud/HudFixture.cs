using System.Numerics;
using Ramparo.Core.Ramparo.States;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Input;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Text;
using Ramparo.Engine.UI;
using Ramparo.Global;
using Ramparo.Infrastructure.Boot;
using Ramparo.Infrastructure.GameModes;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.UI.Hud;

/// <summary>
/// The whole game booted headless as the executable starts it, into the main mode's pre-level
/// screen of a player who has started a level before, with the fight screen fetched through the
/// mode scene's container as the mode's states fetch it. Frames are
/// 1/60 s; the pointer is scripted.
/// </summary>
internal sealed class HudFixture : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly TempFolder _data = new();
    private readonly RamparoGame _game;

    public HudFixture(IKeyValueStore? store = null)
    {
        Store = store ?? new MemoryKeyValueStore();
        // The first level waits on the pre-level screen instead of starting by itself.
        Store.SetInt(PlayerKeys.IsFirstStartForced, 1);
        Host = new GameHost(Sink);
        Host.Rendering.Screen.SetWindowSize(new Vector2(540f, 960f));
        Driver = new HeadlessDriver(Host, FrameSeconds);
        var renderer = new HeadlessRenderer();
        var input = new InputState();
        Host.AddSystem(LoopPhase.Input, new InputSystem(Pointer, input));
        var platform = new GamePlatform(renderer, input, HeadlessFont.Create(renderer, GlyphSet.Game()));
        Host.Enter();
        _game = RamparoGame.Start(Host, platform, new GameStartOptions(Store, _data.Path, Console, ContentFolder.BesideExecutable()));
        Driver.Until("main mode running", () => _game.Project is not null
            && _game.Project.Container.Resolve<IGameModesService>().RamparoStateMachine is { Initialized: true } m
            && m.ActiveState is RamparoPreLevelState
            && Host.Scenes.GetLoaded(SceneNames.RamparoScene) is not null, 2000);
        Scene = _game.Project!.SceneContainer(Host.Scenes.GetLoaded(SceneNames.RamparoScene)!)!;
        // The coin-flight panel flies coins and gems; without it nothing lands.
        FlightPanel = Await("coin-flight panel", Panels.GetPanel<CoinsFlightPanel>(Scene, PanelName.CoinsFlightPanel));
        FlightPanel.Show();
        Panel = Await("game panel", Panels.GetPanel<RamparoGamePanel>(Scene, PanelName.RamparoGamePanel));
        Driver.Frames(2);
    }

    public FailingSink Sink { get; } = new();
    public RecordingConsole Console { get; } = new();
    public HeadlessInput Pointer { get; } = new();
    public IKeyValueStore Store { get; }
    public GameHost Host { get; }
    public HeadlessDriver Driver { get; }
    public DiContainer Scene { get; }
    public RamparoGamePanel Panel { get; }
    public CoinsFlightPanel FlightPanel { get; }

    public IPanelService Panels
    {
        get
        {
            Host.Enter();
            return _game.Project!.Container.Resolve<IPanelService>();
        }
    }

    public T Resolve<T>() where T : class => Scene.Resolve<T>();

    /// <summary>Builds <paramref name="template"/> through the mode scene's container.</summary>
    public GameObject Make(ObjectTemplate template, Transform? parent = null)
    {
        Host.Enter();
        return Scene.Instantiate(template, parent);
    }

    public T Await<T>(string step, Task<T> task)
    {
        Driver.Until(step, () => task.IsCompleted, 200);
        return task.GetAwaiter().GetResult();
    }

    public void Seconds(float seconds) => Driver.Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Points at the centre of <paramref name="element"/>.</summary>
    public void PointAt(RectTransform element) => Pointer.PointerPosition = UiFixture.ScreenCentre(element);

    /// <summary>A press and release over <paramref name="element"/>, a frame each.</summary>
    public void Tap(RectTransform element)
    {
        PointAt(element);
        Driver.Step("press", () => Pointer.Press());
        Driver.Step("release", () => Pointer.Release());
    }

    public void Dispose()
    {
        _game.Dispose();
        _data.Dispose();
        Assert.Empty(Sink.Reported);
    }
}
