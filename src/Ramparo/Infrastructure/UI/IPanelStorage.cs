using Ramparo.Global;
using Ramparo.Infrastructure.UI.Data;
using Ramparo.UI;

namespace Ramparo.Infrastructure.UI;

/// <summary>The panels table and the loaded panel templates.</summary>
public interface IPanelStorage
{
    /// <summary>Loads every template not marked unload-after-close, all at once.</summary>
    Task WarmUp();

    /// <summary>Loads one row's template and keeps it under the id its template carries.</summary>
    Task Add(PanelData panelData);

    /// <summary>Ends the load of a destroyed panel's template when its row is marked unload-after-close.</summary>
    void CleanPanel(PanelName panelName);

    /// <summary>
    /// The template of the panel, checked to carry a <typeparamref name="T"/>: the warmed one, or for
    /// a row marked unload-after-close one new load, which <see cref="CleanPanel"/> ends.
    /// </summary>
    Task<PanelTemplate> Get<T>(PanelName panelName) where T : BaseWindow;
}
