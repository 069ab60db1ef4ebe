using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.UI.Tutorial;

/// <summary>
/// The one owner of the player's tutorial progress and the one gate to the blocking highlight.
/// The stored flags are read once, when the mode's scene is installed, and every set writes the
/// whole record back at once. The "shown" flags say which button hint is on screen in this run;
/// they live as long as the mode's scene and are never stored. The highlight works only once the
/// main mode's bootstrap has opened the overlay (<see cref="OpenTutorialPanel"/>); until then, and
/// in the boss mode, which never opens it, a highlight is refused and a hide does nothing.
/// </summary>
public sealed class TutorialService
{
    private Action? _onOneSummonTutorPassed;

    [Inject]
    private readonly IPanelService _panelService = null!;

    private readonly DataStorage<SerializableTutorialStates> _storage;
    private TutorialUIPanel? _tutorialUIPanel;

    public TutorialService(IKeyValueStore store, IEngineConsole console) =>
        _storage = new DataStorage<SerializableTutorialStates>(new SerializableTutorialStates(), PlayerKeys.TutorialStatesDataKey, store, console);

    /// <summary>Kept for the portal's one-summon step; nothing raises it.</summary>
    public event Action OnOneSummonTutorPassed
    {
        add => _onOneSummonTutorPassed += value;
        remove => _onOneSummonTutorPassed -= value;
    }

    /// <summary>Raised by the add-block button when its hint ends.</summary>
    public event Action? OnAddBlockTutorialPassed;

    /// <summary>Raised by the energy-speed button when its hint ends: the buttons waiting behind it look again.</summary>
    public event Action? OnEnergyTutorialPassed;

    /// <summary>The buy-weapon button's hint is on screen.</summary>
    public bool BuyWeaponTutorShown { get; set; }

    /// <summary>The in-level upgrade-weapon button's hint is on screen.</summary>
    public bool UpgradeWeaponTutorShown { get; set; }

    /// <summary>The add-block button's hint is on screen.</summary>
    public bool AddBlockTutorShown { get; set; }

    /// <summary>The energy-speed button's hint is on screen.</summary>
    public bool EnergySpeedTutorShown { get; set; }

    public bool InventoryButtonTutorShown { get; set; }

    public bool EventsPageTutorShown { get; set; }

    private SerializableTutorialStates States => _storage.SerializableData;

    public bool IsBlockWasDragged
    {
        get => States.isBlockWasDragged;
        set => Store(ref States.isBlockWasDragged, value);
    }

    public bool IsPlayerBoosterClicked
    {
        get => States.isPlayerBoosterClicked;
        set => Store(ref States.isPlayerBoosterClicked, value);
    }

    public bool IsWeaponBoosterClicked
    {
        get => States.isWeaponBoosterClicked;
        set => Store(ref States.isWeaponBoosterClicked, value);
    }

    public bool IsBuyBlockClicked
    {
        get => States.isBuyBlockClicked;
        set => Store(ref States.isBuyBlockClicked, value);
    }

    public bool IsBuyWeaponClicked
    {
        get => States.isBuyWeaponClicked;
        set => Store(ref States.isBuyWeaponClicked, value);
    }

    public bool IsUpgradeEnergyClicked
    {
        get => States.isUpgradeEnergyClicked;
        set => Store(ref States.isUpgradeEnergyClicked, value);
    }

    public bool IsPlayerStuffClicked
    {
        get => States.isPlayerStuffClicked;
        set => Store(ref States.isPlayerStuffClicked, value);
    }

    public bool IsInventoryPageClicked
    {
        get => States.isInventoryPageClicked;
        set => Store(ref States.isInventoryPageClicked, value);
    }

    public bool IsUpgradeAllStuffClicked
    {
        get => States.isUpgradeAllPlayerStuffClicked;
        set => Store(ref States.isUpgradeAllPlayerStuffClicked, value);
    }

    public bool IsWeaponsEvoPageClicked
    {
        get => States.isWeaponsEvoPageClicked;
        set => Store(ref States.isWeaponsEvoPageClicked, value);
    }

    public bool IsBoosterUpgradeClicked
    {
        get => States.isBoosterUpgradeClicked;
        set => Store(ref States.isBoosterUpgradeClicked, value);
    }

    public bool IsBossPageClicked
    {
        get => States.isBossPageClicked;
        set => Store(ref States.isBossPageClicked, value);
    }

    public bool IsBossModeButtonEnterClicked
    {
        get => States.isBossModeButtonEnterClicked;
        set => Store(ref States.isBossModeButtonEnterClicked, value);
    }

    public bool IsSlotLevelUpClicked
    {
        get => States.isSlotLevelUpClicked;
        set => Store(ref States.isSlotLevelUpClicked, value);
    }

    public bool IsWeaponEvoUpgradeClicked
    {
        get => States.isWeaponEvoUpgradeClicked;
        set => Store(ref States.isWeaponEvoUpgradeClicked, value);
    }

    public bool IsFirstInventoryTutorialPassed
    {
        get => States.isFirstInventoryTutorialPassed;
        set => Store(ref States.isFirstInventoryTutorialPassed, value);
    }

    public bool Is2ndLevelTutorialPassed
    {
        get => States.is2ndLevelTutorialPassed;
        set => Store(ref States.is2ndLevelTutorialPassed, value);
    }

    public bool IsTutorAfterBossPassed
    {
        get => States.isTutorAfterBossPassed;
        set => Store(ref States.isTutorAfterBossPassed, value);
    }

    /// <summary>The energy-speed hint may show once a block was bought.</summary>
    public bool CanShowEnergyClickTutorial => IsBuyBlockClicked;

    /// <summary>The buy-weapon hint comes after the add-block and energy-speed steps, and never while the energy-speed hint is up.</summary>
    public bool CanShowBuyWeaponTutorial => IsBuyBlockClicked && IsUpgradeEnergyClicked && !EnergySpeedTutorShown;

    /// <summary>Opens the overlay and hides it: from then on highlights can be raised. The main mode's bootstrap calls it once.</summary>
    public async Task OpenTutorialPanel()
    {
        var panel = await _panelService.GetPanel<TutorialUIPanel>(PanelName.Tutorial);
        _tutorialUIPanel = panel;
        panel.Hide();
    }

    /// <summary>Raises the highlight over <paramref name="target"/>; false when the overlay is not open or refuses.</summary>
    public bool TrySetBlockingTutorial(GameObject target) =>
        _tutorialUIPanel != null && _tutorialUIPanel.TrySetBlockingTutorial(target);

    /// <summary>Drops the highlight of <paramref name="target"/> and fades the overlay out.</summary>
    public void HideBlockingTutorial(GameObject target)
    {
        if (_tutorialUIPanel == null)
            return;
        _tutorialUIPanel.DestroyTutorialLabel(target);
        _tutorialUIPanel.Hide();
    }

    /// <summary>Drops whatever highlight is up and fades the overlay out.</summary>
    public void HideCurrentBlockingTutorial()
    {
        if (_tutorialUIPanel == null)
            return;
        _tutorialUIPanel.HideCurrentBlockingTutorial();
    }

    public void OnAddBlockTutorialPassedInvoke() => OnAddBlockTutorialPassed?.Invoke();

    public void OnEnergyTutorialPassedInvoke() => OnEnergyTutorialPassed?.Invoke();

    /// <summary>Sets a flag and writes the whole record, also when the flag already had the value.</summary>
    private void Store(ref bool field, bool value)
    {
        field = value;
        _storage.UpdatePrefs();
    }
}
