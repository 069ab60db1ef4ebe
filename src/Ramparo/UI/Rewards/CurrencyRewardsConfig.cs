using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Feature.Shop;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.UI.Rewards;

/// <summary>The currency cards of the rewards panel: their template and each currency's icon.</summary>
public sealed class CurrencyRewardsConfig(ObjectTemplate rewardView, IReadOnlyList<CurrencySpritesSetups> setups)
{
    private readonly IReadOnlyList<CurrencySpritesSetups> _setups = setups;

    /// <summary>The template of a <see cref="CurrencyRewardView"/>.</summary>
    public ObjectTemplate RewardView { get; } = rewardView;

    /// <summary>The game's own: coins gold, gems cyan-violet, the boss key crimson, evolution green, dust pale lilac, gears steel blue.</summary>
    public static CurrencyRewardsConfig Default(SpriteAtlas atlas, ObjectTemplate rewardView) => new(rewardView,
    [
        new(CurrencyType.Coins, atlas[UISprites.Coin]),
        new(CurrencyType.HardCurrency, atlas[UISprites.Gem]),
        new(CurrencyType.BossKey, atlas[RewardSprites.BossKey]),
        new(CurrencyType.Evolution, atlas[ShopSprites.Evolution]),
        new(CurrencyType.Dust, atlas[RewardSprites.Dust]),
        new(CurrencyType.Gears, atlas[RewardSprites.Gears]),
    ]);

    /// <summary>The icon of the first setup for <paramref name="type"/>; none when no setup has it.</summary>
    public Sprite? Resolve(CurrencyType type)
    {
        foreach (var setup in _setups)
            if (setup.CurrencyType == type)
                return setup.Icon;
        return null;
    }
}
