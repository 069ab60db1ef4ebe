/*
 * Guides the player through raising one slot, first on the equipped-items view and then inside the
 * slot pop-up. StartTutorial marks a cell, OnSlotClicked moves the highlight to the pop-up, and
 * OnLevelUpClicked cleans up and calls the next step. The upgrade itself belongs to the pop-up's
 * buttons; this step only listens for the tap.
 */
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Inventory.Tutorial;

/// <summary>
/// The slot step: the hand on the first slot the stock can raise, then in the slot pop-up on
/// "Max" once the player has raised a slot before, otherwise on "Level up"; either upgrade ends it.
/// </summary>
public sealed class SlotTutorialComponent : TutorialChainComponent
{
    public PlayerAppliedStuffWindow playerAppliedStuffWindow = null!;
    public TutorialObject levelUpPopUpTutorialObject = null!;
    public TutorialObject maxLvlPopUpTutorialObject = null!;
    public GameObject slotPopUpObjectToHighlight = null!;
    public TutorialButtonClickObserver slotLvlUpButton = null!;
    public TutorialButtonClickObserver slotMaxLvlButton = null!;
    public BaseWindow slotPopUp = null!;

    [Inject]
    private readonly TutorialService _tutorialService = null!;

    private Action? _callback;

    public override void StartTutorial(Action callback)
    {
        _callback = callback;
        var cell = playerAppliedStuffWindow.GetFirstReadySlot();
        if (cell is null || !_tutorialService.TrySetBlockingTutorial(cell.GameObject))
            return;
        cell.ShowTutorial();
        cell.OnClickWhileTutorialCallback = OnSlotClicked;
    }

    private void OnSlotClicked(PlayerStuffItemUI cell)
    {
        cell.OnClickWhileTutorialCallback = null;
        cell.HideTutorial();
        // The cell's highlight is released before the pop-up's is requested, so the two stages do
        // not overlap.
        _tutorialService.HideCurrentBlockingTutorial();
        if (!_tutorialService.TrySetBlockingTutorial(slotPopUpObjectToHighlight))
            return;
        // The flag only decides where the hand points; both buttons are listened to below, so the
        // player may tap the other one.
        if (_tutorialService.IsSlotLevelUpClicked)
            maxLvlPopUpTutorialObject.Show();
        else
            levelUpPopUpTutorialObject.Show();
        slotLvlUpButton.SetListener(OnLevelUpClicked);
        slotMaxLvlButton.SetListener(OnLevelUpClicked);
    }

    private void OnLevelUpClicked()
    {
        slotLvlUpButton.ClearListeners();
        // One tap ends the step for both buttons; a listener left on the other would run the
        // callback again on a later upgrade.
        slotMaxLvlButton.ClearListeners();
        slotPopUp.Hide();
        // Which hand was shown is not remembered, so both are hidden.
        levelUpPopUpTutorialObject.HideImmediately();
        maxLvlPopUpTutorialObject.HideImmediately();
        _tutorialService.HideCurrentBlockingTutorial();
        _callback?.Invoke();
    }
}
