/*
 * Injection stores the wallet services and hooks the click handler in one step; a click then
 * zeroes the balances one after another, and destruction unhooks the handler.
 */
using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.DebugUI;

/// <summary>Empties the evolution, gem, coin and dust wallets and the boss keys.</summary>
public sealed class ResetCurrencyButton : BaseButton
{
    private IEventsWallet _eventsWallet = null!;
    private EvoCurrencyService _evoCurrencyService = null!;
    private GeneralCoinsService _generalCoinsService = null!;
    private HardCurrencyService _hardCurrencyService = null!;
    private DustCurrencyService _dustCurrencyService = null!;
    /// <summary>
    /// Stays false if the object is destroyed before injection, so OnDestroy then has nothing to
    /// detach.
    /// </summary>
    private bool _subscribed;

    [Inject]
    public void Construct(
        EvoCurrencyService evoCurrencyService,
        GeneralCoinsService generalCoinsService,
        HardCurrencyService hardCurrencyService,
        DustCurrencyService dustCurrencyService,
        IEventsWallet eventsWallet)
    {
        _evoCurrencyService = evoCurrencyService;
        _generalCoinsService = generalCoinsService;
        _hardCurrencyService = hardCurrencyService;
        _dustCurrencyService = dustCurrencyService;
        _eventsWallet = eventsWallet;
        // Hooked after the fields are set, because the handler uses all five without null checks.
        OnClicked += ResetCurrencies;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
            OnClicked -= ResetCurrencies;
    }

    private void ResetCurrencies()
    {
        _evoCurrencyService.Reset();
        _hardCurrencyService.Reset();
        _generalCoinsService.Reset();
        _dustCurrencyService.Reset();
        // Boss keys are looked up by currency type, and their stored value is overwritten with 0
        // instead of going through a Reset call.
        _eventsWallet.Get(CurrencyType.BossKey).Storage.Value = 0;
    }
}
