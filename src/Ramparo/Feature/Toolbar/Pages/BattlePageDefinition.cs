/*
 * Forwards the battle page's canvas group and controls from the controller held in
 * _pageController, so callers reach them through the page definition. It overrides no Load and no
 * getter checks for null, so the field must be assigned before any of them is read.
 */
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Energy;
using Ramparo.UI.LevelProgress;
using Ramparo.UI.Level;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>The battle page, the screen's first: its content is part of the panel, and it is never locked.</summary>
public sealed class BattlePageDefinition : PageDefinition
{
    public BattlePageController _pageController = null!;

    public override CanvasGroup? CanvasGroup => _pageController.CanvasGroup;

    public override PageId id => PageId.Battle;

    public StartButton StartButton => _pageController.StartButton;

    public LevelNumberUI LevelNumberUI => _pageController.LevelNumberUI;

    public UpgradeEnergySpeedButton EnergySpeedButton => _pageController.EnergySpeedButton;

    public BlocksDragUI BlocksDragUI => _pageController.BlocksDragUI;

    public GetCoinsRewardButton GetCoinsRewardButton => _pageController.GetCoinsRewardButton;

    /// <summary>
    /// PagesView.UpdateButtonsLockedState calls this on every page; with no lock here, there is no
    /// state to pass to a tab.
    /// </summary>
    public override void UpdateButtonLockedState()
    {
    }
}
