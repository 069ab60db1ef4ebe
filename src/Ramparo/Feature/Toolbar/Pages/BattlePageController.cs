using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Energy;
using Ramparo.UI.LevelProgress;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>The battle page's content: the start button, the level header and the energy-speed button.</summary>
public sealed class BattlePageController : Behaviour
{
    public CanvasGroup CanvasGroup = null!;
    public StartButton StartButton = null!;
    public LevelNumberUI LevelNumberUI = null!;
    public UpgradeEnergySpeedButton EnergySpeedButton = null!;
}
