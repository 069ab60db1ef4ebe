namespace Ramparo.Feature.LootBox;

/// <summary>The weight with which a roll gives one rarity; a weight of 0 never comes up.</summary>
public sealed class RarityChanceData
{
    public required ItemRarity Rarity;
    public required float DropChance;
}
