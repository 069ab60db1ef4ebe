using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Energy;
using Ramparo.UI.LevelProgress;
using Ramparo.UI.Level;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>The battle page's content: the start button, the level header, the energy-speed button, the block drag and the coins-for-advert button.</summary>
public sealed class BattlePageController : Behaviour
{
    public CanvasGroup CanvasGroup = null!;
    public StartButton StartButton = null!;
    public LevelNumberUI LevelNumberUI = null!;
    public UpgradeEnergySpeedButton EnergySpeedButton = null!;
    public BlocksDragUI BlocksDragUI = null!;
    public GetCoinsRewardButton GetCoinsRewardButton = null!;
}
