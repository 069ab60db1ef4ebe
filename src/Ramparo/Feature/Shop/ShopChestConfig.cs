using Ramparo.Engine.Content;

namespace Ramparo.Feature.Shop;

/// <summary>The chest catalogue, ready for a chest shop; no screen offers it yet.</summary>
public sealed class ShopChestConfig : IContentFile
{
    public static string ContentPath => "Configs/ShopChestConfig.json";

    public required List<ShopChestItemData> ChestItems;
}
