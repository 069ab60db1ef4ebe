using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.GeneralServices.EventsWallet;

/// <summary>The event currencies: the boss keys that let the player into the boss mode.</summary>
public sealed class EventsWallet : IEventsWallet
{
    private readonly Dictionary<CurrencyType, Account> _accounts;

    public EventsWallet(IKeyValueStore store)
    {
        _accounts = new Dictionary<CurrencyType, Account>
        {
            [CurrencyType.BossKey] = new Account(CurrencyType.BossKey, store),
        };
    }

    public Account Get(CurrencyType type) => _accounts[type];
}
