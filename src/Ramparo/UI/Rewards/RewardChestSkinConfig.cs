using Ramparo.Engine.Sprites;
using Ramparo.Feature.Shop;
using Ramparo.Gameplay.Enemies.Skins;

namespace Ramparo.UI.Rewards;

/// <summary>The reward chest's looks, one per chest type.</summary>
public sealed class RewardChestSkinConfig(IReadOnlyList<RewardChestSkin> skins)
{
    public IReadOnlyList<RewardChestSkin> Skins { get; } = skins;

    /// <summary>The game's three chests, each as its body then its lid.</summary>
    public static RewardChestSkinConfig Default(SpriteAtlas atlas) => new(
        [.. new[] { ChestType.Common, ChestType.Rare, ChestType.Epic }
            .Select(type => new RewardChestSkin(type, new CharacterSkin(atlas[RewardSprites.ChestBody(type)], atlas[RewardSprites.ChestLid(type)])))]);
}
