namespace Ramparo.UI.Tutorial;

/// <summary>
/// The player's tutorial progress under "TutorialStatesDataKey": one flag per tutorial step, all
/// false for a new player. Every field is written every time in this order, also the steps that
/// no screen asks about any more, so a stored record always carries all of them.
/// </summary>
public sealed class SerializableTutorialStates
{
    public bool isBlockWasDragged;
    public bool isPlayerBoosterClicked;
    public bool isWeaponBoosterClicked;
    public bool isBuyBlockClicked;
    public bool isBuyWeaponClicked;
    public bool isUpgradeEnergyClicked;
    public bool isPlayerStuffClicked;
    public bool isOneSummonClicked;
    public bool isApplyBestPlayerStuffClicked;
    public bool isSellPlayerStuffClicked;
    public bool isInventoryPageClicked;
    public bool isUpgradeAllPlayerStuffClicked;
    public bool isWeaponsEvoPageClicked;
    public bool isBoosterUpgradeClicked;
    public bool isBossPageClicked;
    public bool isBossModeButtonEnterClicked;
    public bool isSlotLevelUpClicked;
    public bool isWeaponEvoUpgradeClicked;
    public bool isSinglePlayerItemEquipClicked;
    public bool isFirstInventoryTutorialPassed;
    public bool isSecondInventoryTutorialPassed;
    public bool isWeaponLevelingTutorialPassed;
    public bool isPortalPageClicked;
    public bool isFirstPortalTutorialPassed;
    public bool isSecondPortalTutorialPassed;
    public bool is2ndLevelTutorialPassed;
    public bool isTutorAfterBossPassed;
}
