using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Global;
using Ramparo.UI;

namespace Ramparo.Infrastructure.UI;

/// <summary>The UI root, and the making and unmaking of panel objects under it.</summary>
public interface IUIFactory
{
    /// <summary>Makes the panel through the project container, under the UI root.</summary>
    Task<T> CreatePanel<T>(PanelName panelName) where T : BaseWindow;

    /// <summary>Makes the panel through <paramref name="container"/>, so it gets that container's services.</summary>
    Task<T> CreatePanel<T>(IInstantiator container, PanelName panelName) where T : BaseWindow;

    /// <summary>Parent of every panel; set by <see cref="Initialize"/>.</summary>
    Transform UIRoot { get; }

    /// <summary>Warms the panel templates, then creates the UI root. Awaited once at boot.</summary>
    Task Initialize();

    /// <summary>Destroys the panel's object at the end of the frame and lets its template go.</summary>
    void DestroyPanel(BaseWindow panel);
}
