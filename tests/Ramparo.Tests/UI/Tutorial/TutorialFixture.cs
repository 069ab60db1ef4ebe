using System.Numerics;
using Ramparo.Engine.Content;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Packages.Logging;
using Ramparo.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Panels;
using Ramparo.UI.Tutorial;

namespace Ramparo.Tests.UI.Tutorial;

/// <summary>
/// The game's interface with the tutorial service made as a mode scene makes it, over a memory
/// store, and buttons on a page (a panel-like parent with its own canvas group) to highlight.
/// </summary>
internal sealed class TutorialFixture : IDisposable
{
    public TutorialFixture()
    {
        Ui = new UiFixture(b =>
        {
            b.Bind<IKeyValueStore>().FromInstance(Store);
            b.Bind<IResources>().FromInstance(new Resources(ContentFolder.BesideExecutable()));
            b.Install(new LoggingInstaller());
        }, null, []);
        Service = Ui.Project.Container.Instantiate<TutorialService>();
        Page = UIElements.Element("Page", Ui.Factory.UIRoot).Stretch();
        Page.GameObject.AddComponent<CanvasGroup>();
    }

    public UiFixture Ui { get; }
    public MemoryKeyValueStore Store { get; } = new();
    public TutorialService Service { get; }

    /// <summary>A page the buttons sit on, as a toolbar page or a panel would hold them.</summary>
    public RectTransform Page { get; }

    /// <summary>The overlay, once <see cref="Open"/> has run.</summary>
    public TutorialUIPanel Overlay => Ui.Factory.UIRoot.GameObject.GetComponentInChildren<TutorialUIPanel>(includeInactive: true)!;

    public void Open() => Ui.Await("open the overlay", Service.OpenTutorialPanel());

    /// <summary>A game button on the page, at <paramref name="center"/> canvas units from the centre.</summary>
    public DefaultButton Button(Vector2 center)
    {
        var go = Ui.Project.Container.Instantiate(new TestUi.ButtonTemplate<DefaultButton>(center), Page.Transform);
        return go.GetComponent<DefaultButton>()!;
    }

    /// <summary>Taps the screen at the centre of <paramref name="element"/> (down one frame, up the next).</summary>
    public void Tap(RectTransform element) => Tap(UiFixture.ScreenCentre(element));

    public void Tap(Vector2 screen)
    {
        Ui.Pointer.PointerPosition = screen;
        Ui.Driver.Step("press", () => Ui.Pointer.Press());
        Ui.Driver.Step("release", () => Ui.Pointer.Release());
    }

    public static CanvasGroup Group(Component item) => item.GetComponent<CanvasGroup>()!;

    public void Dispose() => Ui.Dispose();
}
