/*
 * Runs the sell link of the tutorial chain in two stages, each with its own observed button.
 * StartTutorial waits for the sell tap, OnSellClicked swaps the wait to the claim button, and
 * OnClaimSellResultClicked calls the next step.
 */
using Ramparo.Engine.Injection;
using Ramparo.UI.Buttons;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Inventory.Tutorial;

/// <summary>The sell step: the hand on the sell button while there is surplus; the step ends when the sale's result is claimed.</summary>
public sealed class SellDuplicatesTutorial : TutorialChainComponent
{
    public PlayerStuffWindow _stuffWindow = null!;
    public BaseButton sellButton = null!;
    public TutorialButtonClickObserver _sellTutorObserverButton = null!;
    public TutorialObject sellTutorialObject = null!;
    public TutorialButtonClickObserver claimSellResultTutorButton = null!;

    [Inject]
    private readonly TutorialService _tutorialService = null!;

    private Action? _callback;

    public override void StartTutorial(Action callback)
    {
        _callback = callback;
        if (!_stuffWindow.HasStuffForSell || !_tutorialService.TrySetBlockingTutorial(sellButton.GameObject))
            return;
        sellTutorialObject.Show();
        _sellTutorObserverButton.SetListener(OnSellClicked);
    }

    private void OnSellClicked()
    {
        _sellTutorObserverButton.ClearListeners();
        sellTutorialObject.HideImmediately();
        // The sell tap only opens the confirm pop-up, so the block is lifted here to leave that
        // pop-up usable, and the claim listener then waits until the sale has been confirmed and
        // its result shown.
        _tutorialService.HideCurrentBlockingTutorial();
        claimSellResultTutorButton.SetListener(OnClaimSellResultClicked);
    }

    private void OnClaimSellResultClicked()
    {
        claimSellResultTutorButton.ClearListeners();
        _callback?.Invoke();
    }
}
