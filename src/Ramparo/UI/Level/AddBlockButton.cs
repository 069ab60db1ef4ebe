using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Core;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Buttons;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Level;

/// <summary>
/// Buys a new block on top of the tower for general coins, at the block price of the tower's
/// current size; grey while the coins fall short, gone while the tower holds six blocks. Its hint
/// shows to a player who has never bought a block.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The button's fields as its template knows them.")]
public sealed class AddBlockButton : BaseButton
{
    public TextLabel priceText = null!;
    public TutorialObject tutorialHand = null!;

    [Inject] private readonly TutorialService _tutorialService = null!;
    [Inject] private readonly TowerBlocksService _blocksService = null!;
    [Inject] private readonly PriceBlocksService _priceBlocksService = null!;
    [Inject] private readonly GeneralCoinsService _generalCoinsService = null!;
    [Inject] private readonly IKeyValueStore _store = null!;

    public int currentPrice;

    private bool _subscribed;

    public void UpdateView()
    {
        currentPrice = _priceBlocksService.GetPrice();
        priceText.Text = currentPrice.ToString(CultureInfo.InvariantCulture);
        bool affordable = _generalCoinsService.HasEnoughCurrency(currentPrice);
        SetActiveState(affordable);
        if (affordable
            && !_tutorialService.IsBuyBlockClicked
            && GameObject.ActiveInHierarchy
            && !_tutorialService.AddBlockTutorShown
            && IsVisibleAndInteractable)
        {
            tutorialHand.Show();
            _tutorialService.TrySetBlockingTutorial(GameObject);
            _tutorialService.AddBlockTutorShown = true;
        }
        CheckMaxBlocks();
    }

    /// <summary>The button is there only while the tower has room for another block.</summary>
    public void CheckMaxBlocks() => GameObject.SetActive(!_blocksService.IsMaxBlocksCount);

    public void OnBuyClicked()
    {
        if (!_generalCoinsService.HasEnoughCurrency(currentPrice))
            return;
        tutorialHand.Hide();
        _tutorialService.HideBlockingTutorial(GameObject);
        _tutorialService.IsBuyBlockClicked = true;
        _tutorialService.OnAddBlockTutorialPassedInvoke();
        int paid = currentPrice;
        _store.InTransaction(() =>
        {
            _generalCoinsService.Spend(paid);
            _blocksService.AddBlockClicked(0, paid, BlockAttachPos.top);
        });
        UpdateView();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        OnClicked += OnBuyClicked;
        _generalCoinsService.OnAmountUpdated += UpdateView;
        _blocksService.OnBlocksUpdated += CheckMaxBlocks;
        _subscribed = true;
        UpdateView();
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        OnClicked -= OnBuyClicked;
        _generalCoinsService.OnAmountUpdated -= UpdateView;
        _blocksService.OnBlocksUpdated -= CheckMaxBlocks;
    }
}
