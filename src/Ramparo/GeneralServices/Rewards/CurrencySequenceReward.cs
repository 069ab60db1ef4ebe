using System.Text.Json.Serialization;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.GeneralServices.Rewards;

/// <summary>
/// A currency reward whose amount cycles through <see cref="Count"/>, one step each time it is made
/// concrete; the position is stored per <see cref="Id"/>, so rewards sharing an id share it.
/// </summary>
public sealed class CurrencySequenceReward : RewardBase
{
    public const string KeyPrefix = "CurrencySequenceRewardIndexation_";

    public string Id = string.Empty;
    public CurrencyType CurrencyType;
    public List<int> Count = [];

    /// <summary>The store key of the position: "CurrencySequenceRewardIndexation_" + <see cref="Id"/>; not part of the configuration.</summary>
    [JsonIgnore]
    public string Key => KeyPrefix + Id;

    /// <summary>
    /// The amount at the stored position, which then moves on by one (stored as it grows; the cycle
    /// is taken when it is read). With no amounts listed the reward is worth 0 and the position
    /// stays.
    /// </summary>
    public int GetCount(IKeyValueStore store)
    {
        if (Count.Count == 0)
            return 0;
        int position = store.GetInt(Key);
        int amount = Count[(int)((uint)position % (uint)Count.Count)];
        store.SetInt(Key, position + 1);
        return amount;
    }
}
