using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Feature.LootBox;
using Ramparo.UI.Tutorial;

namespace Ramparo.Feature.Shop;

/// <summary>
/// The portal tutorial: a hand on a portal's buy-many button with the rest of the screen blocked,
/// released when the player taps it; the callback runs once the reveal it started is claimed
/// (a repeat from the reveal waits for the claim of a later one). Step one is on the gear portal,
/// step two on the weapon-details portal.
/// </summary>
public sealed class PortalTutorial : Behaviour
{
    public ShopWindow _shopWindow = null!;
    public LootBoxRewardWindow _lootBoxRewardWindow = null!;
    public ShopPurchaseButton _maxPurchaseButtonItems = null!;
    public TutorialButtonClickObserver _maxButtonClickObserverItems = null!;
    public ShopPurchaseButton _maxPurchaseButtonDetails = null!;
    public TutorialButtonClickObserver _maxButtonClickObserverDetails = null!;
    public TutorialObject _tutorialObject = null!;

    [Inject]
    private readonly TutorialService _tutorialService = null!;

    private Action? _callback;

    /// <summary>The gear step: false when the gear buy-many product is not affordable or the screen cannot be blocked.</summary>
    public bool TryShowFirst(Action callback) =>
        TryShow(callback, _maxPurchaseButtonItems, PortalType.Items, SetupFirstTutorial);

    /// <summary>The weapon-details step: false when its buy-many product is not affordable or the screen cannot be blocked.</summary>
    public bool TryShowSecond(Action callback) =>
        TryShow(callback, _maxPurchaseButtonDetails, PortalType.Details, SetupSecondTutorial);

    public void SetupFirstTutorial() => Setup(_maxPurchaseButtonItems, _maxButtonClickObserverItems);

    public void SetupSecondTutorial() => Setup(_maxPurchaseButtonDetails, _maxButtonClickObserverDetails);

    public void HideTutorial()
    {
        _tutorialObject.Hide();
        _tutorialService.HideCurrentBlockingTutorial();
        _maxButtonClickObserverItems.ClearListeners();
        _maxButtonClickObserverDetails.ClearListeners();
    }

    public void OnClose()
    {
        _lootBoxRewardWindow.OnClose -= OnClose;
        _callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (_lootBoxRewardWindow != null)
            _lootBoxRewardWindow.OnClose -= OnClose;
    }

    private bool TryShow(Action callback, ShopPurchaseButton button, PortalType portal, Action setup)
    {
        if (!button.CanPurchase)
            return false;
        _callback = callback;
        _shopWindow.SwitchPortal(portal);
        if (!_tutorialService.TrySetBlockingTutorial(button.GameObject))
            return false;
        setup();
        return true;
    }

    /// <summary>The hand goes onto the button it points at, so it rises above the blocking veil with it.</summary>
    private void Setup(ShopPurchaseButton button, TutorialButtonClickObserver observer)
    {
        _tutorialObject.Transform.SetParent(button.Transform, worldPositionStays: false);
        _tutorialObject.Transform.SetAsLastSibling();
        _tutorialObject.Show();
        _lootBoxRewardWindow.OnClose -= OnClose;
        _lootBoxRewardWindow.OnClose += OnClose;
        observer.SetListener(HideTutorial);
    }
}
