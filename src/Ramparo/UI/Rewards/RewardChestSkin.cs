using Ramparo.Feature.Shop;
using Ramparo.Gameplay.Enemies.Skins;

namespace Ramparo.UI.Rewards;

/// <summary>One look of the reward chest: a sprite for each chest image, in image order.</summary>
public sealed record RewardChestSkin(ChestType ChestType, CharacterSkin Skin);
