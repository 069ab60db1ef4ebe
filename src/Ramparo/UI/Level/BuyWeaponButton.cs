using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Balance;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Buttons;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Level;

/// <summary>
/// Buys one weapon kind for a block that has none: its picture and its price in general coins,
/// grey and untouchable while the coins fall short. The purchase puts a new weapon of level 0,
/// stage 0 on the block, pays for it and adds the price to the block's cost. Over the saw it
/// raises the buy-weapon hint once the tutorial's energy step allows it.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The button's fields as its template knows them.")]
public sealed class BuyWeaponButton : BaseButton
{
    public TextLabel priceText = null!;
    public Image previewImage = null!;
    public TutorialObject tutorialHand = null!;

    /// <summary>The atlas the weapon pictures are looked up in.</summary>
    public SpriteAtlas sprites = null!;

    [Inject] private readonly GeneralCoinsService _generalCoinsService = null!;
    [Inject] private readonly WeaponService _weaponService = null!;
    [Inject] private readonly TutorialService _tutorialService = null!;
    [Inject] private readonly IBlocksInteractionSystem _blocksInteractionSystem = null!;
    [Inject] private readonly WeaponPriceService _weaponPriceService = null!;
    [Inject] private readonly IKeyValueStore _store = null!;

    public int price;

    private WeaponType _weaponType;
    private Block _block = null!;
    private bool _subscribed;

    public WeaponType WeaponType => _weaponType;

    public void Init(Block block, WeaponType weaponType)
    {
        _block = block;
        _weaponType = weaponType;
        OnClicked += OnBuyClicked;
        TowerEditingLook.Fit(previewImage, sprites[_weaponService.GetWeaponConfig(weaponType).preview], BuyWeaponButtonTemplate.PreviewBox);
        price = _weaponPriceService.GetPrice(weaponType);
        priceText.Text = price.ToString(CultureInfo.InvariantCulture);
        _generalCoinsService.OnAmountUpdated += UpdateView;
        _tutorialService.OnEnergyTutorialPassed += UpdateView;
        _subscribed = true;
        UpdateView();
    }

    public void UpdateView()
    {
        bool affordable = _generalCoinsService.HasEnoughCurrency(price);
        SetActiveState(affordable);
        if (_block.BlockData.weaponData == null
            && affordable
            && _weaponType == WeaponType.Saw
            && !_tutorialService.IsBuyWeaponClicked
            && !_tutorialService.BuyWeaponTutorShown
            && IsVisibleAndInteractable
            && _tutorialService.CanShowBuyWeaponTutorial
            && _tutorialService.TrySetBlockingTutorial(GameObject))
        {
            tutorialHand.Show();
            _tutorialService.BuyWeaponTutorShown = true;
        }
    }

    public void OnBuyClicked()
    {
        if (!_generalCoinsService.HasEnoughCurrency(price))
            return;
        tutorialHand.Hide();
        _tutorialService.HideBlockingTutorial(GameObject);
        _tutorialService.IsBuyWeaponClicked = true;
        _tutorialService.BuyWeaponTutorShown = false;
        // The weapon, the payment and the block's cost are kept together or not at all.
        _store.InTransaction(() =>
        {
            _weaponService.CreateNewWeapon(_block.BlockData, _weaponType);
            _generalCoinsService.Spend(price);
            _blocksInteractionSystem.AddBlockCost(_block.BlockData, price);
        });
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        OnClicked -= OnBuyClicked;
        _generalCoinsService.OnAmountUpdated -= UpdateView;
        _tutorialService.OnEnergyTutorialPassed -= UpdateView;
    }
}
