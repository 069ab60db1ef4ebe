using Ramparo.Data;
using Ramparo.Engine.Async;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Ads;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.GeneralServices.RateUs;

/// <summary>
/// Shows the rate-us pop-up once per installation: the first request starts the pop-up and at once
/// stores "RateUsShownPlayerKey", before the player has seen or answered it, so a player who quits
/// early is not asked again. The advert wrapper starts the pop-up on the service's behalf; it is
/// reached lazily, since it needs this service too.
/// </summary>
public sealed class RateUsService(IPanelService panelService, Lazy<NexaroService> nexaroService, IKeyValueStore store) : IRateUsService
{
    private readonly IPanelService _panelService = panelService;
    private readonly Lazy<NexaroService> _nexaroService = nexaroService;

    private bool WasShown
    {
        get => store.GetInt(PlayerKeys.RateUsShownPlayerKey) != 0;
        set => store.SetInt(PlayerKeys.RateUsShownPlayerKey, value ? 1 : 0);
    }

    public void TryToShowRateUs()
    {
        if (WasShown)
            return;
        _nexaroService.Value.ShowRateUsPopup();
        WasShown = true;
    }

    public async Task TryToShowCustomRateUsPanel()
    {
        if (WasShown)
            return;
        var panel = await _panelService.GetPanel<RateUsPopupPanel>(PanelName.RateUsPopUp);
        panel.Show();
        panel.ShowCloseButtonAfterDelay().Forget();
    }
}
