using Ramparo.Engine.Content;
using Ramparo.Feature.LootBox;

namespace Ramparo.Configs.PlayerStuff;

/// <summary>The gear's configuration that each mode scene's installer hands to its gear services.</summary>
public sealed record GearConfigs(
    AllPlayerStuffConfigLists AllPlayerStuffConfigLists,
    LootBoxChancesConfig LootBoxChancesConfig,
    SellStuffConfig SellStuffConfig,
    SlotUpgradeConfig SlotUpgradeConfig)
{
    /// <summary>Every gear file of the content folder.</summary>
    /// <exception cref="ContentLoadException">A file is missing or breaks its rules.</exception>
    public static GearConfigs Load(ContentFolder content) => new(
        AllPlayerStuffConfigLists.Load(content),
        content.Read<LootBoxChancesConfig>(),
        content.Read<SellStuffConfig>(),
        content.Read<SlotUpgradeConfig>());
}
