using Ramparo.Engine.Storage;
using Ramparo.Extensions;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.GeneralServices.EventsWallet;

/// <summary>
/// The balance of one event currency, kept under the currency's member name ("BossKey"). It is read
/// once, when the account is made; every value set on <see cref="Storage"/> is written through.
/// </summary>
public sealed class Account
{
    public Account(CurrencyType type, IKeyValueStore store)
    {
        var key = type.ToString();
        Storage = new NotifiedProperty<int> { Value = store.GetInt(key, 0) };
        Storage.OnValueChanged += value => store.SetInt(key, value);
    }

    public NotifiedProperty<int> Storage { get; }

    /// <summary>
    /// Takes one from the balance, only while it holds more than 0, so that it never goes below 0
    /// (a boss beaten after entering the mode through the debug panel with no key spends nothing).
    /// Whether one was taken.
    /// </summary>
    public bool TrySpendOne()
    {
        if (Storage.Value <= 0)
            return false;
        Storage.Value -= 1;
        return true;
    }
}
