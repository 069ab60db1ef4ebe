using Ramparo.Engine.Content;
using Ramparo.Feature.LootBox;
using Ramparo.Feature.Shop;

namespace Ramparo.Configs.PlayerStuff;

/// <summary>The gear's and the shop portals' configuration that each mode scene's installer hands to its gear and shop services.</summary>
public sealed record GearConfigs(
    AllPlayerStuffConfigLists AllPlayerStuffConfigLists,
    LootBoxChancesConfig LootBoxChancesConfig,
    SellStuffConfig SellStuffConfig,
    SlotUpgradeConfig SlotUpgradeConfig,
    LootBoxLevelProgressConfig LootBoxLevelProgressConfig,
    LootBoxPriceConfig LootBoxPriceConfig,
    ShopChestConfig ShopChestConfig)
{
    /// <summary>Every gear and shop file of the content folder.</summary>
    /// <exception cref="ContentLoadException">A file is missing or breaks its rules.</exception>
    public static GearConfigs Load(ContentFolder content) => new(
        AllPlayerStuffConfigLists.Load(content),
        content.Read<LootBoxChancesConfig>(),
        content.Read<SellStuffConfig>(),
        content.Read<SlotUpgradeConfig>(),
        content.Read<LootBoxLevelProgressConfig>(),
        content.Read<LootBoxPriceConfig>(),
        content.Read<ShopChestConfig>());
}
