/*
 * Guides the player through equipping one item, in two stages that each hold the blocking tutorial
 * in turn. StartTutorial marks a grid cell, OnSingleItemClicked moves the highlight to the compare
 * pop-up, and OnEquipClicked closes that pop-up and calls the next step. The step only observes
 * the equip button; PlayerStuffWindow does the equipping.
 */
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Inventory.Tutorial;

/// <summary>The single-item step: the hand on the first better item (the grid held still), then on the compare pop-up's equip button; the equip ends it.</summary>
public sealed class SingleItemEquipTutorial : TutorialChainComponent
{
    public PlayerStuffWindow playerStuffWindow = null!;
    public BaseWindow equipPopUp = null!;
    public GameObject equipPopUpObjectToHighlight = null!;
    public TutorialButtonClickObserver equipButton = null!;
    public TutorialObject equipButtonTutorialObject = null!;
    public ScrollRect? playerItemsScroll;

    [Inject]
    private readonly TutorialService _tutorialService = null!;

    private Action? _callback;

    public override void StartTutorial(Action callback)
    {
        _callback = callback;
        var cell = playerStuffWindow.FirstBestNotApplied;
        if (cell is null || !_tutorialService.TrySetBlockingTutorial(cell.GameObject))
            return;
        // Reached only once the highlight is granted, so a step that fails to start leaves the
        // grid scrollable.
        SetScrolling(false);
        cell.ShowTutorial();
        cell.OnClickWhileTutorialCallback = OnSingleItemClicked;
    }

    private void OnSingleItemClicked(PlayerStuffItemUI cell)
    {
        // The cell's state is undone before the second highlight is requested; if that is refused,
        // the grid scrolls again and no hand is left on the cell.
        SetScrolling(true);
        cell.OnClickWhileTutorialCallback = null;
        cell.HideTutorial();
        _tutorialService.HideCurrentBlockingTutorial();
        if (!_tutorialService.TrySetBlockingTutorial(equipPopUpObjectToHighlight))
            return;
        equipButtonTutorialObject.Show();
        equipButton.SetListener(OnEquipClicked);
    }

    private void OnEquipClicked()
    {
        equipButton.ClearListeners();
        // The pop-up and highlight are gone before the callback, which may start the next step at
        // once and claim a highlight of its own.
        equipPopUp.Hide();
        equipButtonTutorialObject.HideImmediately();
        _tutorialService.HideCurrentBlockingTutorial();
        _callback?.Invoke();
    }

    private void SetScrolling(bool enabled)
    {
        if (playerItemsScroll != null)
            playerItemsScroll.Enabled = enabled;
    }
}
