using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI;

namespace Ramparo.Desktop.Demo;

/// <summary>
/// The demonstration's UI factory: it has no panels of the game's, only the UI root that the UI
/// effects' pools live under, an object kept across scenes.
/// </summary>
internal sealed class DemoUIRoot(GameHost host) : IUIFactory
{
    private Transform? _uiRoot;

    public Transform UIRoot => _uiRoot ?? throw new InvalidOperationException("The demonstration's UI root is made at start.");

    public Task Initialize()
    {
        var root = new GameObject("UI Root", host.Scenes.ActiveScene);
        host.Scenes.DontDestroyOnLoad(root);
        _uiRoot = root.Transform;
        return Task.CompletedTask;
    }

    public Task<T> CreatePanel<T>(PanelName panelName) where T : BaseWindow => throw NoPanels(panelName);

    public Task<T> CreatePanel<T>(IInstantiator container, PanelName panelName) where T : BaseWindow => throw NoPanels(panelName);

    public void DestroyPanel(BaseWindow panel) => throw NoPanels(default);

    private static NotSupportedException NoPanels(PanelName panelName) => new($"The demonstration has no panels ({panelName} was asked for).");
}
