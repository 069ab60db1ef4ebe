namespace Ramparo.Feature.LootBox;

/// <summary>Rarity of a gear item; an item holds one of 0 to 7, never <see cref="None"/>.</summary>
public enum ItemRarity
{
    Common = 0,
    Great = 1,
    Excellent = 2,
    Rare = 3,
    Unique = 4,
    Epic = 5,
    Legendary = 6,
    Eternal = 7,
    None = 100,
}
