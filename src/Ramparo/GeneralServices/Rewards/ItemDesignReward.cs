using Ramparo.Data.PlayerStuff;

namespace Ramparo.GeneralServices.Rewards;

/// <summary><see cref="Count"/> designs of one gear type.</summary>
public sealed class ItemDesignReward : RewardBase
{
    public PlayerStuffType StuffType;
    public int Count;
}
