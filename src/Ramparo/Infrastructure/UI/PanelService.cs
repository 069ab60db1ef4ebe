using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Global;
using Ramparo.UI;

namespace Ramparo.Infrastructure.UI;

/// <summary>
/// Keeps one instance per panel key. A request for a key that is being made waits for that
/// making instead of starting another; a making that fails leaves the key closed, and the
/// requests that waited for it (and any later one) try again.
/// </summary>
public sealed class PanelService(IUIFactory uiFactory, IWaits waits, IEngineConsole console) : IPanelService
{
    private readonly IUIFactory _uiFactory = uiFactory;
    private readonly OrderedDictionary<PanelName, BaseWindow> _openedPanels = [];
    private readonly List<PanelName> _panelsInLoading = [];

    public Task<T> GetPanel<T>(PanelName panelName) where T : BaseWindow => Open<T>(null, panelName);

    public Task<T> GetPanel<T>(IInstantiator container, PanelName panelName) where T : BaseWindow
    {
        ArgumentNullException.ThrowIfNull(container);
        return Open<T>(container, panelName);
    }

    public void DestroyPanel<T>() where T : BaseWindow
    {
        foreach (var (key, window) in _openedPanels)
        {
            if (window is not T)
                continue;
            if (window != null)
            {
                _uiFactory.DestroyPanel(window);
                _openedPanels.Remove(key);
            }
            return;
        }
    }

    public bool IsPanelExist(PanelName panelName) => _openedPanels.ContainsKey(panelName);

    private async Task<T> Open<T>(IInstantiator? container, PanelName panelName) where T : BaseWindow
    {
        var panel = await TryGetOpenedPanel<T>(panelName);
        if (panel != null)
            return panel;
        // Marked before the making starts, with no wait since the check above: a request that
        // comes while this one makes the panel always finds the mark.
        _panelsInLoading.Add(panelName);
        T created;
        try
        {
            created = await (container is null ? _uiFactory.CreatePanel<T>(panelName) : _uiFactory.CreatePanel<T>(container, panelName));
        }
        finally
        {
            _panelsInLoading.Remove(panelName);
        }
        _openedPanels[panelName] = created;
        return created;
    }

    /// <summary>
    /// The live open panel of the key as a <typeparamref name="T"/> (absent when it is some other
    /// class), waiting first, checked once a frame, while another request is making it. Absent when
    /// the key is closed, its window was destroyed, or the making it waited for failed.
    /// </summary>
    private async Task<T?> TryGetOpenedPanel<T>(PanelName panelName) where T : BaseWindow
    {
        bool reported = false;
        while (true)
        {
            // A window destroyed by other means counts as closed, but a making in progress still
            // holds the key: the request waits for it rather than making a second panel.
            if (_openedPanels.TryGetValue(panelName, out var open) && open != null)
                return open as T;
            if (!_panelsInLoading.Contains(panelName))
                return null;
            if (!reported)
            {
                console.LogError($"{panelName} already loading. Check duplicate call");
                reported = true;
            }
            await waits.While(() => _panelsInLoading.Contains(panelName));
        }
    }
}
