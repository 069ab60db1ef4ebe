using Ramparo.Engine.Injection;
using Ramparo.Global;
using Ramparo.UI;

namespace Ramparo.Infrastructure.UI;

/// <summary>
/// Opens panels by key: the first request makes the panel under the UI root, later requests get
/// the same instance, until <see cref="DestroyPanel{T}"/>.
/// </summary>
public interface IPanelService
{
    /// <summary>The open panel of the key, made first through the project container when it is not open.</summary>
    Task<T> GetPanel<T>(PanelName panelName) where T : BaseWindow;

    /// <summary>
    /// The same, but a panel that has to be made is made through <paramref name="container"/>; an
    /// open panel is returned as it is, whatever container made it.
    /// </summary>
    Task<T> GetPanel<T>(IInstantiator container, PanelName panelName) where T : BaseWindow;

    /// <summary>Destroys the first open panel that is a <typeparamref name="T"/>; nothing when none is open.</summary>
    void DestroyPanel<T>() where T : BaseWindow;

    /// <summary>True once the panel of the key is open (not while it is still being made).</summary>
    bool IsPanelExist(PanelName panelName);
}
