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
}
