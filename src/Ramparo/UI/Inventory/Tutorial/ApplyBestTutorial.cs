/*
 * Runs one link of the inventory tutorial chain: StartTutorial highlights the equip-best button
 * and listens for its tap, and OnApplyClicked tidies up and calls the next step. The equipping is
 * not done here but by PlayerStuffWindow, through the button's own click event.
 */
using Ramparo.Engine.Injection;
using Ramparo.UI.Buttons;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Inventory.Tutorial;

/// <summary>The equip-best step: the hand on the button while a better item waits; the tap equips and ends the step.</summary>
public sealed class ApplyBestTutorial : TutorialChainComponent
{
    public PlayerStuffWindow _stuffWindow = null!;
    public BaseButton applyButton = null!;
    public TutorialButtonClickObserver _applyTutorObserverButton = null!;
    public TutorialObject applyTutorialObject = null!;

    [Inject]
    private readonly TutorialService _tutorialService = null!;

    private Action? _callback;

    public override void StartTutorial(Action callback)
    {
        _callback = callback;
        // The item test comes first, so no blocking tutorial is claimed when there is nothing
        // better to equip.
        if (!_stuffWindow.HasBetterStuffToEquip || !_tutorialService.TrySetBlockingTutorial(applyButton.GameObject))
            return;
        applyTutorialObject.Show();
        _applyTutorObserverButton.SetListener(OnApplyClicked);
    }

    private void OnApplyClicked()
    {
        _applyTutorObserverButton.ClearListeners();
        applyTutorialObject.HideImmediately();
        _tutorialService.HideCurrentBlockingTutorial();
        _callback?.Invoke();
    }
}
