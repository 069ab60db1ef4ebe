using Ramparo.UI.Buttons;
using Ramparo.UI.Counters;
using Ramparo.UI.Level;
using Ramparo.UI.LevelProgress;
using Ramparo.UI.Settings;

namespace Ramparo.UI.Panels;

/// <summary>
/// The boss mode's pre-level screen over the waiting boss level: the Back button to the main mode,
/// the boss's damage bar with its name, the boss mode's coins, the tower editing (block drag, add
/// block, coins for an advert), the Start button and the settings corner. The pre-level state
/// wires the buttons; hiding fades it out and closes the settings corner.
/// </summary>
public sealed class RamparoBossPreLevelPanel : BaseWindow
{
    public BlocksDragUI BlocksDragUI = null!;
    public BaseButton BackButton = null!;
    public BaseButton StartButton = null!;
    public LevelProgressBase LevelProgressBaseUI = null!;
    public GetCoinsRewardButton GetCoinsRewardButton = null!;
    public AddBlockButton addBlockButton = null!;
    public GeneralCoinsCounterUI generalCoinsCounter = null!;
    public SettingButtonsManager _settingButtonsManager = null!;

    public override void Hide(Action? callback)
    {
        base.Hide(callback);
        _settingButtonsManager.Hide();
    }
}
