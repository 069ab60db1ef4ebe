namespace Ramparo.Feature.Shop;

/// <summary>The look of a reward chest, and the rarity band of a chest's gear.</summary>
public enum ChestType
{
    Common = 1,
    Rare = 2,
    Epic = 3,
}
