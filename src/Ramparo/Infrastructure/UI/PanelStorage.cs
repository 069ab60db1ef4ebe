/*
 * Resolves a panel key to its template through two maps: the table rows, fixed at construction,
 * and the templates that WarmUp loads ahead of use. Get serves ordinary rows from the warmed map,
 * so WarmUp has to finish first, while an unload-after-close row goes to the load service on each
 * call. Such a load is held until CleanPanel releases it, so for those rows each successful Get
 * needs one matching CleanPanel.
 */
using Ramparo.Engine.Assets;
using Ramparo.Engine.Scenes;
using Ramparo.Global;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.UI.Data;
using Ramparo.UI;

namespace Ramparo.Infrastructure.UI;

/// <summary>
/// Holds the panels table and the panel templates. Templates of most panels are loaded once at
/// boot and kept for the run; a row marked unload-after-close has its template loaded for each
/// panel made from it and released when that panel is destroyed.
/// </summary>
public sealed class PanelStorage : IPanelStorage
{
    private readonly IAssetLoadService _loadService;
    /// <summary>
    /// Keyed by the id inside the template, not by the table row, so a template whose id differs
    /// from its row's key is stored but not found by Get.
    /// </summary>
    private readonly Dictionary<PanelName, PanelTemplate> _warmedPanels = [];
    private readonly Dictionary<PanelName, PanelData> _panelsData = [];

    public PanelStorage(IAssetLoadService loadService, PanelsStaticData panelsStaticData)
    {
        _loadService = loadService;
        foreach (var data in panelsStaticData.GamePanelsAssetReferences)
        {
            if (!_panelsData.TryAdd(data.PanelName, data))
                throw new ArgumentException($"The panels table lists {data.PanelName} twice.", nameof(panelsStaticData));
        }
    }

    public async Task WarmUp()
    {
        var loads = new List<Task>();
        foreach (var data in _panelsData.Values)
        {
            if (!data.UnloadAfterClose)
                loads.Add(Add(data));
        }
        // Waits for every load even when one fails, and only then throws.
        await Task.WhenAll(loads);
    }

    public async Task Add(PanelData panelData)
    {
        // BaseWindow accepts any window class here; Get later checks the class its caller asks
        // for.
        var template = await LoadPanel<BaseWindow>(panelData.AssetReference);
        if (!_warmedPanels.TryAdd(template.Key, template))
            throw new InvalidOperationException($"Two panel templates carry the id of {template.Key}: '{_warmedPanels[template.Key].Name}' and '{template.Name}'.");
    }

    public void CleanPanel(PanelName panelName)
    {
        var data = Row(panelName);
        // Warmed templates stay loaded, so for their rows this releases nothing.
        if (data.UnloadAfterClose)
            _loadService.Release<ObjectTemplate>(data.AssetReference);
    }

    public async Task<PanelTemplate> Get<T>(PanelName panelName) where T : BaseWindow
    {
        var data = Row(panelName);
        if (data.UnloadAfterClose)
            return await LoadPanel<T>(data.AssetReference);
        if (!_warmedPanels.TryGetValue(panelName, out var template))
            throw new KeyNotFoundException($"No warmed panel template carries the id of {panelName}: its template's id is not its key, or the storage was not warmed up.");
        return Carrying<T>(template);
    }

    private PanelData Row(PanelName panelName) =>
        _panelsData.TryGetValue(panelName, out var data)
            ? data
            : throw new KeyNotFoundException($"The panels table has no row for {panelName}.");

    private async Task<PanelTemplate> LoadPanel<T>(AssetReference assetReference) where T : BaseWindow
    {
        var container = await _loadService.Load<ObjectTemplate>(assetReference);
        // The asset type check and the window class check both run inside the try, so either
        // failure releases the load.
        try
        {
            if (container.Asset is not PanelTemplate template)
                throw new InvalidCastException($"Asset '{assetReference}' is not a panel template.");
            return Carrying<T>(template);
        }
        catch
        {
            // Nothing will be made from this load, so nothing would end it.
            _loadService.Release<ObjectTemplate>(assetReference);
            throw;
        }
    }

    /// <summary>
    /// A base class passes too: asking for BaseWindow accepts any panel template, while asking for
    /// an unrelated window class throws.
    /// </summary>
    private static PanelTemplate Carrying<T>(PanelTemplate template) where T : BaseWindow =>
        typeof(T).IsAssignableFrom(template.WindowType)
            ? template
            : throw new InvalidCastException($"Panel template '{template.Name}' carries a {template.WindowType.Name}, not a {typeof(T).Name}.");
}
