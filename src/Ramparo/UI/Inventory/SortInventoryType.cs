namespace Ramparo.UI.Inventory;

/// <summary>The inventory grid's order.</summary>
public enum SortInventoryType
{
    byStuffType = 0,
    byRarity = 1,
}
