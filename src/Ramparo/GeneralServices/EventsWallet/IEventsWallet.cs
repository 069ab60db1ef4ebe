using Ramparo.GeneralServices.Wallet;

namespace Ramparo.GeneralServices.EventsWallet;

/// <summary>The wallet of event currencies.</summary>
public interface IEventsWallet
{
    /// <summary>The account of <paramref name="type"/>; only the boss key has one, and asking for another type is a programming error.</summary>
    Account Get(CurrencyType type);
}
