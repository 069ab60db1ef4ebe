namespace Ramparo.Feature.Shop;

/// <summary>One entry of a shop chest: an amount of coins or gems, or gear of a rarity band (which the shop itself does not pay).</summary>
public struct ChestRewardData
{
    public int Amount;
    public RewardType RewardType;
    public ChestType ItemsRarity;
}
