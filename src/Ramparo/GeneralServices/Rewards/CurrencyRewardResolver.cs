/*
 * Routes one currency reward by its CurrencyType to the wallet that holds that currency and adds
 * Count there. Coins, hard currency, evolution, dust and gears go through their service's Add,
 * while boss keys are added straight to an account of the events wallet. Nothing is returned, so
 * the caller cannot tell from the call whether anything was credited.
 */
using Ramparo.Engine;
using Ramparo.GeneralServices.EventsWallet;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.GeneralServices.Rewards;

/// <summary>Credits a currency reward to its wallet; coins go to the soft-coin wallet of the running mode.</summary>
public sealed class CurrencyRewardResolver(
    IEventsWallet eventsWallet,
    HardCurrencyService hardCurrencyService,
    GeneralCoinsService coinsService,
    EvoCurrencyService evoCurrencyService,
    DustCurrencyService dustCurrencyService,
    GearsCurrencyService gearsCurrencyService,
    IEngineConsole console)
{
    public const string FreeRewardMessage = "Not Implemented Free reward";

    private readonly IEventsWallet _eventsWallet = eventsWallet;
    private readonly HardCurrencyService _hardCurrencyService = hardCurrencyService;
    private readonly GeneralCoinsService _coinsService = coinsService;
    private readonly EvoCurrencyService _evoCurrencyService = evoCurrencyService;
    private readonly DustCurrencyService _dustCurrencyService = dustCurrencyService;
    private readonly GearsCurrencyService _gearsCurrencyService = gearsCurrencyService;
    private readonly IEngineConsole _console = console;

    public void ResolveCurrencyReward(CurrencyReward reward)
    {
        // There is no default branch: a currency type without a case here credits nothing and logs
        // nothing, so a new currency needs its own case. Count is passed on without a check of its
        // sign.
        switch (reward.CurrencyType)
        {
            case CurrencyType.Coins:
                _coinsService.Add(reward.Count);
                break;
            case CurrencyType.HardCurrency:
                _hardCurrencyService.Add(reward.Count);
                break;
            // Free has no wallet here; the reward is dropped with a logged error rather than an
            // exception, so rewards after it in a list are still paid.
            case CurrencyType.Free:
                _console.LogError(FreeRewardMessage);
                break;
            // With 2 keys held and a Count of 3, the account's Value becomes 5.
            case CurrencyType.BossKey:
                var account = _eventsWallet.Get(CurrencyType.BossKey).Storage;
                account.Value += reward.Count;
                break;
            case CurrencyType.Evolution:
                _evoCurrencyService.Add(reward.Count);
                break;
            case CurrencyType.Dust:
                _dustCurrencyService.Add(reward.Count);
                break;
            case CurrencyType.Gears:
                _gearsCurrencyService.Add(reward.Count);
                break;
        }
    }
}
