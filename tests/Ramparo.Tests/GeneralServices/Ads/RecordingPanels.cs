/*
 * Stands in for the game's panel service by building empty windows on demand and remembering them
 * by panel name. GetPanel counts the request, reuses the remembered window or makes a new one, and
 * returns a finished task. Open looks a window up without counting or creating anything, and
 * DestroyPanel forgets it so that the next request builds another.
 */
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI;

namespace Ramparo.Tests.GeneralServices.Ads;

/// <summary>One bare window per key, made at once on the first request, with every request counted.</summary>
internal sealed class RecordingPanels(GameHost host) : IPanelService
{
    private readonly Dictionary<PanelName, BaseWindow> _open = [];

    public Dictionary<PanelName, int> Requests { get; } = [];

    public int RequestsOf(PanelName name) => Requests.GetValueOrDefault(name);

    /// <summary>
    /// An entry whose window compares equal to null counts as not open. The cast throws if the name
    /// was first requested with an unrelated window type.
    /// </summary>
    public T? Open<T>(PanelName name) where T : BaseWindow => _open.TryGetValue(name, out var window) && window != null ? (T)window : null;

    public Task<T> GetPanel<T>(PanelName panelName) where T : BaseWindow
    {
        // Counted before the lookup, so requests that reuse a window count too.
        Requests[panelName] = RequestsOf(panelName) + 1;
        if (!_open.TryGetValue(panelName, out var window) || window == null)
        {
            var go = new GameObject(typeof(T).Name, host.Scenes.ActiveScene);
            go.AddComponent<CanvasGroup>();
            // The CanvasGroup is already on the object when the window joins it. Creating the
            // window this way needs a public constructor without parameters.
            window = go.AddComponent((T)Activator.CreateInstance(typeof(T))!);
            _open[panelName] = window;
        }
        return Task.FromResult((T)window);
    }

    /// <summary>
    /// The container is ignored, so nothing is injected into these windows.
    /// </summary>
    public Task<T> GetPanel<T>(IInstantiator container, PanelName panelName) where T : BaseWindow => GetPanel<T>(panelName);

    public void DestroyPanel<T>() where T : BaseWindow
    {
        foreach (var (key, window) in _open)
        {
            if (window is T)
            {
                if (window != null)
                    window.GameObject.Destroy();
                // Returning straight after the removal means the loop never goes on over a changed
                // dictionary, and at most one window is destroyed per call.
                _open.Remove(key);
                return;
            }
        }
    }

    public bool IsPanelExist(PanelName panelName) => _open.ContainsKey(panelName);
}
