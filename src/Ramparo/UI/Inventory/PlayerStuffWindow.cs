using System.Numerics;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Characters;

namespace Ramparo.UI.Inventory;

/// <summary>
/// The gear inventory: every stored item that is not equipped, as a grid of cells sorted by rarity
/// or by type, the items that beat the equipped one of their type framed; the equipped slots beside
/// it and the design stock at the grid's end. It equips one item from the compare pop-up, equips the
/// best of every type, and sells the surplus after the confirm pop-up. The gear service owns every
/// change; the window only asks it and redraws.
/// </summary>
public sealed class PlayerStuffWindow : BaseWindow
{
    public ApplyBestButton applyBestButton = null!;
    public SellStuffButton sellStuffButton = null!;
    public DesignsHolderUI designsHolderUI = null!;
    public PlayerAppliedStuffWindow playerAppliedStuff = null!;
    public BigStuffPopUp bigStuffPopUp = null!;
    public SellResultWindow _sellResultWindow = null!;
    public ConfirmSellStuffPopUp confirmSellStuffPopUp = null!;
    public SortInventoryButton sortInventoryButton = null!;
    public RectTransform content = null!;
    public RectTransform scrollList = null!;
    public ScrollRect? scrollRect;
    public ObjectTemplate playerStuffItemUITemplate = null!;
    public List<PlayerStuffItemUI> inventoryStuffUIs = [];

    [Inject]
    private readonly PlayerStuffService _playerStuffService = null!;

    [Inject]
    private readonly PlayerOnTowerService _playerOnTowerService = null!;

    [Inject]
    private readonly SlotService _slotService = null!;

    [Inject]
    private readonly IInstantiator _container = null!;

    private bool _subscribed;

    public bool HasStuffForSell => _playerStuffService.HasStuffForSell();

    /// <summary>The first shown cell, in cell order, whose item beats the equipped one; none when no cell does.</summary>
    public PlayerStuffItemUI? FirstBestNotApplied => inventoryStuffUIs.Find(cell => cell.IsBetterThanApplied);

    public bool HasBetterStuffToEquip => FirstBestNotApplied is not null;

    /// <summary>Every opening starts sorted by rarity, at the top of the grid.</summary>
    public override void Show()
    {
        ScrollOnTop();
        sortInventoryButton.SetCurrentType(SortInventoryType.byRarity);
        UpdateUI();
        ShowImmediately();
    }

    public void UpdateUI()
    {
        AddUiItemsIfNeed();
        SetSiblingsPerIndexInList();
        var sorted = GetSortedStuff(sortInventoryButton.CurrentType);
        var better = _playerStuffService.GetNotAppliedBestStuffList();
        for (int i = 0; i < inventoryStuffUIs.Count; i++)
        {
            var cell = inventoryStuffUIs[i];
            if (i >= sorted.Count || sorted[i].isApplied)
            {
                cell.HideCell();
                continue;
            }
            cell.GameObject.SetActive(true);
            cell.SetData(sorted[i], true, better.Contains(sorted[i]));
            cell.OnClickPopUpCallback = ShowBigStuffPopUp;
        }
        designsHolderUI.Transform.SetAsLastSibling();
        designsHolderUI.RefreshUI();
        playerAppliedStuff.ApplyStuff(_playerStuffService.GetAppliedStuffList());
        playerAppliedStuff.UpdateParametersView(_playerOnTowerService.CurrentPlayerOnTower);
        applyBestButton.UpdateView(better.Count != 0);
        sellStuffButton.UpdateView(HasStuffForSell);
    }

    /// <summary>The grid back at its top; its horizontal place unchanged.</summary>
    public void ScrollOnTop()
    {
        scrollList.AnchoredPosition = new Vector2(scrollList.AnchoredPosition.X, 0f);
        if (scrollRect != null)
            scrollRect.Velocity = Vector2.Zero;
    }

    /// <summary>The compare pop-up of the chosen item against the equipped one of its type.</summary>
    public void ShowBigStuffPopUp(PlayerStuffData data)
    {
        var applied = _playerStuffService.GetAppliedStuffList().Find(item => item.stuffType == data.stuffType);
        bigStuffPopUp.Show(applied, data);
    }

    public void DebugGiveAllStuff()
    {
        _playerStuffService.DebugGiveAllStuff();
        UpdateUI();
    }

    /// <summary>Every stored item, stable-sorted: by rarity (rarest first) then type, or by type then rarity.</summary>
    public List<PlayerStuffData> GetSortedStuff(SortInventoryType order) => SortStuff(_playerStuffService.GetAllStuffInStock(), order);

    public static List<PlayerStuffData> SortStuff(IEnumerable<PlayerStuffData> stuff, SortInventoryType order) => order switch
    {
        SortInventoryType.byRarity => stuff.OrderByDescending(item => item.rarityIndex).ThenBy(item => (int)item.stuffType).ToList(),
        SortInventoryType.byStuffType => stuff.OrderBy(item => (int)item.stuffType).ThenByDescending(item => item.rarityIndex).ToList(),
        _ => throw new ArgumentOutOfRangeException(nameof(order), order, "No such inventory order."),
    };

    public void OnApplyBestClicked()
    {
        _playerStuffService.ApplyAllBest();
        UpdateUI();
    }

    /// <summary>The confirm pop-up first, with the better items that stay; the sale runs on its confirm.</summary>
    public void OnSellStuffClicked() => confirmSellStuffPopUp.Show(SellTrash, _playerStuffService.GetNotAppliedBestStuffList());

    public void OnSortingByTypeCalled()
    {
        sortInventoryButton.SetCurrentType(sortInventoryButton.CurrentType == SortInventoryType.byRarity ? SortInventoryType.byStuffType : SortInventoryType.byRarity);
        UpdateUI();
        ScrollOnTop();
    }

    public void OnSingleStuffApplyClicked(PlayerStuffData data)
    {
        _playerStuffService.ApplySingleStuff(data);
        UpdateUI();
    }

    public void OnUIManualUpdate() => UpdateUI();

    public void UpdateSlotLevel(PlayerStuffType type, int level) => UpdateUI();

    protected override void OnAwake()
    {
        base.OnAwake();
        applyBestButton.OnApplyClicked += OnApplyBestClicked;
        sellStuffButton.OnClicked += OnSellStuffClicked;
        sortInventoryButton.OnClicked += OnSortingByTypeCalled;
        bigStuffPopUp.OnStuffApplyClicked += OnSingleStuffApplyClicked;
        _playerStuffService.OnShowWindowCalled += Show;
        _playerStuffService.OnUIUpdateManuallyCalled += OnUIManualUpdate;
        _slotService.OnSlotLevelChanged += UpdateSlotLevel;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        _playerStuffService.OnShowWindowCalled -= Show;
        _playerStuffService.OnUIUpdateManuallyCalled -= OnUIManualUpdate;
        _slotService.OnSlotLevelChanged -= UpdateSlotLevel;
    }

    private void SellTrash()
    {
        var result = _playerStuffService.SellTrash();
        _sellResultWindow.Show(result);
        UpdateUI();
    }

    private void AddUiItemsIfNeed()
    {
        int count = _playerStuffService.GetAllStuffInStock().Count;
        while (inventoryStuffUIs.Count < count)
            inventoryStuffUIs.Add(_container.Instantiate(playerStuffItemUITemplate, scrollList.Transform).GetComponent<PlayerStuffItemUI>()!);
    }

    private void SetSiblingsPerIndexInList()
    {
        for (int i = 0; i < inventoryStuffUIs.Count; i++)
            inventoryStuffUIs[i].Transform.SetSiblingIndex(i);
    }
}
