using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Configs.Balance;
using Ramparo.Converters;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Boosters;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Buttons;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Energy;

/// <summary>
/// The pre-level button that buys the next energy refill level for general coins, at
/// Cost × MagicCoef ^ level; holding it buys level after level while the coins last. It raises
/// the energy-speed hint once the add-block step is done and the next level is affordable, and
/// reports that step passed when the price is no longer covered.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The button's fields as its template knows them.")]
public sealed class UpgradeEnergySpeedButton : HoldButton
{
    public TextLabel speedText = null!;
    public TextLabel priceText = null!;
    public TutorialObject tutorialHand = null!;

    [Inject]
    private readonly EnergyConfig _energyConfig = null!;

    [Inject]
    private readonly GeneralCoinsService _generalCoinsService = null!;

    [Inject]
    private readonly ResourceSpawnService _resourcesService = null!;

    [Inject]
    private readonly TutorialService _tutorialService = null!;

    [Inject]
    private readonly IKeyValueStore _store = null!;

    public int currentPrice;

    private bool _subscribed;

    public void UpdateData()
    {
        UpdateUpgradeData();
        UpdateBuyableView();
    }

    public void UpdateUpgradeData()
    {
        currentPrice = _energyConfig.GetUpgradePrice(_resourcesService.ResourceRefillLevel);
        priceText.Text = NumbersConverter.Convert(currentPrice);
        speedText.Text = _resourcesService.ResourceRefillSpeedPerSecond.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateBuyableView()
    {
        bool affordable = _generalCoinsService.HasEnoughCurrency(currentPrice);
        SetActiveState(affordable);
        CheckTutorialShow(affordable);
        CheckTutorialHide(affordable);
    }

    public void OnBuyClicked()
    {
        if (!_generalCoinsService.HasEnoughCurrency(currentPrice))
            return;
        // The next level's price replaces currentPrice as soon as the level rises: the run's
        // spending counts the price paid.
        int paid = currentPrice;
        // The coins, the refill level and the tutorial's flag change as one.
        _store.InTransaction(() =>
        {
            _tutorialService.IsUpgradeEnergyClicked = true;
            _generalCoinsService.Spend(paid);
            _resourcesService.UpgradeSpeed();
            _resourcesService.AddCost(paid);
        });
        UpdateUpgradeData();
    }

    public void CheckTutorialShow(bool affordable)
    {
        if (affordable
            && !_tutorialService.IsUpgradeEnergyClicked
            && _tutorialService.IsBuyBlockClicked
            && !_tutorialService.EnergySpeedTutorShown
            && IsVisibleAndInteractable)
            ShowTutorial();
    }

    public void CheckTutorialHide(bool affordable)
    {
        if (!affordable && _tutorialService.EnergySpeedTutorShown)
            HideTutorial();
    }

    public void ShowTutorial()
    {
        if (!_tutorialService.TrySetBlockingTutorial(GameObject))
            return;
        tutorialHand.Show();
        _tutorialService.EnergySpeedTutorShown = true;
    }

    public void HideTutorial()
    {
        tutorialHand.Hide();
        _tutorialService.HideCurrentBlockingTutorial();
        _tutorialService.IsUpgradeEnergyClicked = true;
        _tutorialService.EnergySpeedTutorShown = false;
        _tutorialService.OnEnergyTutorialPassedInvoke();
    }

    /// <summary>The button's state follows its price alone.</summary>
    public void UpdateAvailableState()
    {
    }

    protected override void Start()
    {
        OnClicked += OnBuyClicked;
        _generalCoinsService.OnAmountUpdated += UpdateBuyableView;
        _resourcesService.OnResourceLevelUpdated += UpdateData;
        _tutorialService.OnEnergyTutorialPassed += UpdateBuyableView;
        _subscribed = true;
        UpdateUpgradeData();
        UpdateBuyableView();
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        OnClicked -= OnBuyClicked;
        _generalCoinsService.OnAmountUpdated -= UpdateBuyableView;
        _resourcesService.OnResourceLevelUpdated -= UpdateData;
        _tutorialService.OnEnergyTutorialPassed -= UpdateBuyableView;
    }
}
