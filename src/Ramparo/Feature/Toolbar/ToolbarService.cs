using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Feature.Toolbar;

/// <summary>Goes to a page of the pre-level screen, fetched from the panel service.</summary>
public sealed class ToolbarService(IPanelService panelService) : IToolbarService
{
    private readonly IPanelService _panelService = panelService;

    public async Task GoPage(PageId id)
    {
        var panel = await _panelService.GetPanel<RamparoPreLevelPanel>(PanelName.Toolbar);
        panel.GoPage(id);
    }
}
