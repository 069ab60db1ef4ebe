using Ramparo.Engine.UI;
using Ramparo.Feature.Toolbar;
using Ramparo.Feature.Toolbar.Pages;
using Ramparo.UI.Buttons;
using Ramparo.UI.Counters;
using Ramparo.UI.Energy;
using Ramparo.UI.Level;
using Ramparo.UI.LevelProgress;
using Ramparo.UI.Settings;

namespace Ramparo.UI.Panels;

/// <summary>
/// The pre-level screen between two fights: the toolbar with its pages (the battle page with the
/// start button, the level header, the energy-speed button, the tower editing and the
/// coins-for-advert button; the shop; the inventory, evolution
/// and events pages behind their locks), the daily-quest area and the settings corner. It fades in
/// when shown; when hidden it goes at once and the settings corner closes.
/// </summary>
public sealed class RamparoPreLevelPanel : BaseWindow
{
    /// <summary>The toolbar's page switcher.</summary>
    public PagesView pagesView = null!;

    /// <summary>The battle page, which owns the start button, the level header, the energy-speed button, the block drag and the coins-for-advert button.</summary>
    public BattlePageDefinition _battlePageDefinition = null!;

    /// <summary>The pre-level content over the level.</summary>
    public CanvasGroup preLevelGroup = null!;

    /// <summary>The bottom toolbar.</summary>
    public CanvasGroup toolbarGroup = null!;

    /// <summary>The area the daily-quest card is placed in.</summary>
    public RectTransform _dailyQuestsParent = null!;

    /// <summary>The settings corner.</summary>
    public SettingButtonsManager _settingButtonsManager = null!;

    /// <summary>Buys a block on top of the tower; on the battle page.</summary>
    public AddBlockButton addBlockButton = null!;

    /// <summary>The general coins, on every page: the wallet the tower editing pays from.</summary>
    public GeneralCoinsCounterUI generalCoinsCounter = null!;

    public PagesView PagesView => pagesView;

    public StartButton StartButton => _battlePageDefinition.StartButton;

    public LevelNumberUI LevelNumberUI => _battlePageDefinition.LevelNumberUI;

    public UpgradeEnergySpeedButton EnergySpeedButton => _battlePageDefinition.EnergySpeedButton;

    public BlocksDragUI BlocksDragUI => _battlePageDefinition.BlocksDragUI;

    public GetCoinsRewardButton GetCoinsRewardButton => _battlePageDefinition.GetCoinsRewardButton;

    public RectTransform DailyQuestRoot => _dailyQuestsParent;

    /// <summary>Builds the pages; called once when the mode loads its panels.</summary>
    public void Initialize() => pagesView.Setup();

    public override void Show(Action? callback)
    {
        base.Show(callback);
        GameObject.SetActive(true);
    }

    /// <summary>The fade-out starts, the object goes at once (so the fade is not seen) and the settings corner closes.</summary>
    public override void Hide(Action? callback)
    {
        base.Hide(callback);
        GameObject.SetActive(false);
        _settingButtonsManager.Hide();
    }

    /// <summary>Goes to the page whatever its lock.</summary>
    public void GoPage(PageId id) => pagesView.GoPage(id);

    /// <summary>Every page's toolbar tab takes its lock again.</summary>
    public void UpdateButtonsLockedState() => pagesView.UpdateButtonsLockedState();

    /// <summary>The roadmap flow of a won level has ended: the toolbar is fully visible again.</summary>
    public void FinishRoadmapFlow() => toolbarGroup.Alpha = 1f;
}
