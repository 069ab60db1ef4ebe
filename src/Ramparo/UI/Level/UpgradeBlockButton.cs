using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Converters;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Level;

/// <summary>
/// Raises a block's level for general coins: the level, the hit points it has and the price of the
/// next level; grey while the coins fall short, a "max" look at the last level. The block is
/// addressed by its place in the tower as it stands now, so a drag or a sale never sends the
/// purchase to another block.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The button's fields as its template knows them.")]
public sealed class UpgradeBlockButton : BaseButton
{
    /// <summary>Shown only while an upgrade is possible.</summary>
    public List<GameObject> maxLevelObjectDisable = [];

    /// <summary>Shown at the last level.</summary>
    public GameObject maxLevelObjectEnable = null!;

    public TextLabel priceText = null!;
    public TextLabel hpNumberText = null!;
    public TextLabel levelNumberText = null!;

    public int currentPrice;

    [Inject] private readonly GeneralCoinsService _generalCoinsService = null!;
    [Inject] private readonly UpgradeBlocksService _upgradeBlocksService = null!;
    [Inject] private readonly IRamparoRuntimeService _ramparoRuntimeService = null!;
    [Inject] private readonly IBlocksInteractionSystem _blocksInteractionSystem = null!;
    [Inject] private readonly IKeyValueStore _store = null!;

    private Block _block = null!;
    private bool _subscribed;

    /// <summary>The block's place in the tower now.</summary>
    private int Order => _block.BlockData.orderInTower;

    public void Init(Block block)
    {
        _block = block;
        OnClicked += OnBuyClicked;
        _generalCoinsService.OnAmountUpdated += UpdateBuyableView;
        _subscribed = true;
        UpdateView();
    }

    public void UpdateView()
    {
        UpdateUpgradeData();
        UpdateBuyableView();
        UpdateAvailableState();
    }

    public void UpdateUpgradeData()
    {
        int level = _blocksInteractionSystem.BlocksProgress.GetBlockLevel(Order);
        currentPrice = _upgradeBlocksService.GetPrice(level);
        priceText.Text = currentPrice.ToString(CultureInfo.InvariantCulture);
        hpNumberText.Text = NumbersConverter.Convert(_upgradeBlocksService.GetHP(level));
        levelNumberText.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateBuyableView() => SetActiveState(_generalCoinsService.HasEnoughCurrency(currentPrice));

    public void UpdateAvailableState()
    {
        bool can = _blocksInteractionSystem.CanUpgradeBlock(Order);
        Button.Interactable = can;
        foreach (var go in maxLevelObjectDisable)
            go.SetActive(can);
        maxLevelObjectEnable.SetActive(!can);
    }

    public void OnBuyClicked()
    {
        if (!Button.Interactable || !_generalCoinsService.HasEnoughCurrency(currentPrice))
            return;
        var tower = _ramparoRuntimeService.Tower;
        if (tower == null)
            return;
        int paid = currentPrice;
        _store.InTransaction(() =>
        {
            _generalCoinsService.Spend(paid);
            _blocksInteractionSystem.UpgradeBlock(tower, Order);
            _blocksInteractionSystem.AddBlockCost(_block.BlockData, paid);
        });
        UpdateView();
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        OnClicked -= OnBuyClicked;
        _generalCoinsService.OnAmountUpdated -= UpdateBuyableView;
    }
}
