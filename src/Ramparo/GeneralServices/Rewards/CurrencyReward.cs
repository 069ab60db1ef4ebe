using Ramparo.GeneralServices.Wallet;

namespace Ramparo.GeneralServices.Rewards;

/// <summary><see cref="Count"/> units of one currency.</summary>
public sealed class CurrencyReward : RewardBase
{
    public CurrencyType CurrencyType;
    public int Count;
}
