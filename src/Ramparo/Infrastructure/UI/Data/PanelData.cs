using Ramparo.Engine.Assets;
using Ramparo.Global;

namespace Ramparo.Infrastructure.UI.Data;

/// <summary>
/// One row of the panels table: the panel's key, whether its template is loaded only while the
/// panel exists (instead of once at boot), and the template's address.
/// </summary>
public readonly record struct PanelData(PanelName PanelName, bool UnloadAfterClose, AssetReference AssetReference);
