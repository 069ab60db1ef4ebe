using System.Diagnostics.CodeAnalysis;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Injection;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Boosters;
using Ramparo.UI.Boosters;
using Ramparo.UI.Counters;
using Ramparo.UI.Energy;
using Ramparo.UI.Level;
using Ramparo.UI.LevelProgress;
using Ramparo.UI.Settings;

namespace Ramparo.UI.Panels;

/// <summary>
/// The fight screen of both modes: the boosters bar, the hero's aiming area, the level (or boss)
/// progress bar, the attempt's coins and the gems, energy for an advert, the daily quest's place
/// and the upper group. The mode's states reach the fight's HUD through it; it is shown and
/// hidden between levels, never rebuilt.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The panel's fields as its template knows them.")]
public sealed class RamparoGamePanel : BaseWindow
{
    public BoostersPanelUI BoostersPanel = null!;
    public PlayerAttackInputArea PlayerAttackInputArea = null!;
    public LevelProgressBase LevelProgressBaseUI = null!;
    public InLevelCoinsCounter InLevelCoinsCounter = null!;
    internal BaseWindow _topGroup = null!;
    internal HardCurrencyFlightTarget _hardCurrencyCounterUI = null!;
    internal GetResourceRewardButton _getResourceRewardButton = null!;
    internal SettingButtonsManager _settingButtonsManager = null!;

    [Inject]
    private readonly IReadOnlyRamparoRuntime _ramparoRuntimeService = null!;

    /// <summary>The area the daily-quest card is placed in during the fight.</summary>
    public RectTransform DailyQuestParent { get; internal set; } = null!;

    public GetResourceRewardButton GetResourceRewardButton => _getResourceRewardButton;

    /// <summary>Called once the mode has loaded the panel; there is nothing to set up.</summary>
    public void Initialize()
    {
    }

    /// <summary>Builds the boosters bar for the running tower: the hero's booster and the booster of each weapon kind on its blocks, one button a kind.</summary>
    public void SetupBoosters()
    {
        BoostersPanel.Initialize();
        var hero = _ramparoRuntimeService.Player;
        // The hero's gun carries the grenade; without a hero the bar still offers it.
        BoostersPanel.AddBooster(hero != null && hero.playerWeapon != null ? hero.playerWeapon.BoosterType : BoosterType.Grenade);
        var tower = _ramparoRuntimeService.Tower;
        if (tower != null)
        {
            foreach (var block in tower.Blocks.List)
            {
                var weapon = block.CurrentWeapon;
                if (weapon != null)
                    BoostersPanel.AddBooster(weapon.BoosterType);
            }
        }
        BoostersPanel.Subscribe();
    }

    public void Dispose() => BoostersPanel.Dispose();

    /// <summary>Shows or hides the upper group.</summary>
    public void TopUIVisible(bool state)
    {
        if (state)
            _topGroup.Show();
        else
            _topGroup.Hide();
    }

    public override void Show()
    {
        base.Show();
        _getResourceRewardButton.Show();
        _getResourceRewardButton.Refresh();
        _topGroup.Show();
    }

    /// <summary>Fades out and closes the settings corner; the upper group keeps its state.</summary>
    public override void Hide()
    {
        base.Hide();
        _settingButtonsManager.Hide();
    }
}
