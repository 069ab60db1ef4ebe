using Ramparo.Engine.Scenes;

namespace Ramparo.UI.Rewards;

/// <summary>The cards the rewards panel built for the showing in progress, kind by kind, for the reveal to animate.</summary>
public sealed class GameRewardViewsHolder : Component
{
    public List<CurrencyRewardView> CurrencyRewardViews { get; } = [];
    public List<StuffRewardView> PlayerStuffItemUIs { get; } = [];
    public List<ItemDesignRewardView> ItemDesignViews { get; } = [];
    public List<WeaponDetailsRewardView> WeaponDetailsView { get; } = [];

    public void Clear()
    {
        CurrencyRewardViews.Clear();
        PlayerStuffItemUIs.Clear();
        ItemDesignViews.Clear();
        WeaponDetailsView.Clear();
    }
}
