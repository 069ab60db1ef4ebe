using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Buffs;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Buttons;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Level;

/// <summary>
/// The weapon's upgrade on its block's panel: a press buys the next stage for general coins,
/// holding it buys stage after stage; at the last stage it becomes the evolution button, which
/// buys the next weapon level at the level's evolution price and, when that level brings
/// abilities, opens the ability offer. A held press never runs into an evolution, and an
/// evolution ends the press that bought it. The block is addressed by its place in the tower now.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The button's fields as its template knows them.")]
public sealed class UpgradeWeaponButton : HoldButton
{
    /// <summary>Seconds the button stays hidden before the ability offer opens.</summary>
    public const float BeforeOfferDelay = 0.25f;

    public List<Image> upgradeStagesImages = [];
    public List<Image> buffOfferStagesImages = [];
    public List<GameObject> maxLevelObjectDisable = [];
    public GameObject maxLevelObjectEnable = null!;
    public GameObject? evolutionObject;
    public GameObject? evolutionObjectForHard;
    public GameObject evolutionObjectForSoft = null!;
    public GameObject simpleUpgradeObject = null!;
    public GameObject? whileBuffChosingObject;
    public TextLabel[] levelTexts = [];
    public TextLabel[] damageTexts = [];
    public TextLabel[] priceTexts = [];
    public TextLabel[] hardPriceTexts = [];
    public TextLabel[] evoNextLevelText = [];

    /// <summary>Punched when the button comes back after the ability offer.</summary>
    public Transform showAfterEvoAnim = null!;
    public Image weaponIcon = null!;
    public TutorialObject tutorialHand = null!;

    /// <summary>The atlas the weapon icons are looked up in.</summary>
    public SpriteAtlas sprites = null!;

    [Inject] private readonly IWeaponInteractionSystem _weaponInteractionSystem = null!;
    [Inject] private readonly IBlocksInteractionSystem _blocksInteractionSystem = null!;
    [Inject] private readonly IKeyValueStore _store = null!;

    public int currentPriceEvo;
    public int currentPriceSoft;

    private int _index;
    private Block _block = null!;
    private WeaponService _weaponService = null!;
    private TutorialService _tutorialService = null!;
    private EvoCurrencyService _evoCurrencyService = null!;
    private GeneralCoinsService _generalCoinsService = null!;
    private BuffService _buffService = null!;
    private bool _subscribed;

    [Inject]
    public void Construct(WeaponService weaponService, TutorialService tutorialService, EvoCurrencyService evoCurrencyService, GeneralCoinsService generalCoinsService, BuffService buffService)
    {
        _weaponService = weaponService;
        _tutorialService = tutorialService;
        _evoCurrencyService = evoCurrencyService;
        _generalCoinsService = generalCoinsService;
        _buffService = buffService;
    }

    /// <summary>The block carries a weapon at its last stage: a press buys the next level.</summary>
    public bool AllStagesFilled => BlocksProgress.IsWeaponMaxStageReached(_block.BlockData);

    public bool EvolutionState => AllStagesFilled;

    public bool FreeSwitchState => AllStagesFilled;

    /// <summary>The block's place in the tower now.</summary>
    private int Order => _block.BlockData.orderInTower;

    public void Init(int index, Block block, bool weaponChosen)
    {
        _index = index;
        _block = block;
        OnClicked += OnBuyClicked;
        _generalCoinsService.OnAmountUpdated += UpdateBuyableView;
        _evoCurrencyService.OnAmountUpdated += UpdateBuyableView;
        _weaponService.OnNewEvoLvlOpened += OnWeaponEvolutionHappened;
        _buffService.OnBuffApplied += UpdateUpgradeData;
        _subscribed = true;
        if (weaponChosen)
            UpdateView();
    }

    public void UpdateView()
    {
        UpdateUpgradeData();
        UpdateBuyableView();
        ShowTutorIfNeed();
    }

    public void UpdateUpgradeData()
    {
        if (_block.BlockData.weaponData is not { } weapon)
            return;
        SetWeaponIcon();
        var prices = _weaponService.GetUpgradePriceConfig(weapon);
        currentPriceSoft = _weaponService.SoftPriceForOpenNextLevel(prices.startPrice, prices.upgradeCoef, weapon.stage);
        currentPriceEvo = _weaponService.EvoPriceForOpenNextLevel(weapon.weaponType, weapon.level);
        SetTexts(priceTexts, currentPriceSoft.ToString(CultureInfo.InvariantCulture));
        SetTexts(hardPriceTexts, currentPriceEvo.ToString(CultureInfo.InvariantCulture));
        SetTexts(damageTexts, _weaponService.GetRealAttackPowerByWeapon(weapon).ToString(CultureInfo.InvariantCulture));
        SetTexts(levelTexts, (weapon.level + 1).ToString(CultureInfo.InvariantCulture));
        SetTexts(evoNextLevelText, EvolutionLabel(weapon.level));
        for (int i = 0; i < upgradeStagesImages.Count; i++)
            upgradeStagesImages[i].Enabled = weapon.stage - 1 >= i;

        bool hasBuff = _buffService.IsEvoHasBuff(weapon.weaponType, weapon.level);
        bool evolution = EvolutionState;
        evolutionObjectForSoft.SetActive(hasBuff && evolution);
        simpleUpgradeObject.SetActive(evolution && !hasBuff);
        // A held press buys stages only: the evolution always needs a press of its own.
        if (evolution)
            ResetHolding();
        CheckMaxState();
    }

    /// <summary>The evolution label at <paramref name="level"/>: the prefix, the level shown, " > Lv" and the next one.</summary>
    public static string EvolutionLabel(int level) =>
        "级" + (level + 1).ToString(CultureInfo.InvariantCulture) + " > Lv" + (level + 2).ToString(CultureInfo.InvariantCulture);

    public void UpdateBuyableView()
    {
        int price = EvolutionState ? currentPriceEvo : currentPriceSoft;
        SetActiveState(_generalCoinsService.HasEnoughCurrency(price));
        ShowTutorIfNeed();
    }

    public void ShowTutorIfNeed()
    {
        if (_block.BlockData.weaponData is not { } weapon)
            return;
        if (_weaponInteractionSystem.CanUpgradeWeapon(weapon)
            && EvolutionState
            && !_weaponService.WasAnyEvolution
            && !_tutorialService.IsWeaponEvoUpgradeClicked
            && !_tutorialService.UpgradeWeaponTutorShown
            && IsVisibleAndInteractable
            && _generalCoinsService.HasEnoughCurrency(currentPriceSoft)
            && _tutorialService.TrySetBlockingTutorial(GameObject))
        {
            tutorialHand.Show();
            _tutorialService.UpgradeWeaponTutorShown = true;
        }
    }

    public void CheckMaxState()
    {
        bool can = _weaponInteractionSystem.CanUpgradeWeapon(_block.BlockData.weaponData);
        Button.Interactable = can;
        maxLevelObjectEnable.SetActive(!can);
        if (can)
            return;
        foreach (var go in maxLevelObjectDisable)
            go.SetActive(false);
    }

    public void SetWeaponIcon()
    {
        var weapon = _block.BlockData.weaponData!;
        string icon = _weaponService.GetWeaponConfig(weapon.weaponType).iconForEvoWeaponButton;
        if (!string.IsNullOrEmpty(icon) && sprites.TryGet(icon, out var sprite))
        {
            weaponIcon.Sprite = sprite;
            weaponIcon.Enabled = true;
        }
        else
        {
            weaponIcon.Enabled = false;
        }
    }

    public void HideTutor()
    {
        tutorialHand.Hide();
        _tutorialService.HideBlockingTutorial(GameObject);
        _tutorialService.UpgradeWeaponTutorShown = false;
        _tutorialService.IsWeaponEvoUpgradeClicked = true;
    }

    public void OnBuyClicked()
    {
        if (!Button.Interactable || _block.BlockData.weaponData == null)
            return;
        if (EvolutionState)
            BuyForEvo().Forget();
        else
            BuyForSoft();
    }

    public void BuyForSoft()
    {
        if (!_generalCoinsService.HasEnoughCurrency(currentPriceSoft))
            return;
        int paid = currentPriceSoft;
        _store.InTransaction(() =>
        {
            _generalCoinsService.Spend(paid);
            _weaponInteractionSystem.UpgradeWeapon(Order, false);
            _blocksInteractionSystem.AddBlockCost(_block.BlockData, paid);
        });
        UpdateView();
    }

    public async Task BuyForEvo()
    {
        if (!_generalCoinsService.HasEnoughCurrency(currentPriceEvo))
            return;
        // The press that bought the evolution buys nothing more, even while the finger stays down.
        ResetHolding();
        HideTutor();
        var weapon = _block.BlockData.weaponData!;
        var weaponType = weapon.weaponType;
        int weaponLevel = weapon.level;
        int paid = currentPriceEvo;
        // The payment, the block's cost and the new level its panel makes are kept together.
        _store.InTransaction(() =>
        {
            _generalCoinsService.Spend(paid);
            _blocksInteractionSystem.AddBlockCost(_block.BlockData, paid);
            _weaponService.OpenNextLevel(_index, weaponType);
        });
        await BuffChoosingFlow(weaponType, weaponLevel);
    }

    /// <summary>
    /// The ability offer of an evolution that brings one: the button fades out, the offer opens
    /// 0.25 s later and the button comes back with a punch once an ability is taken. The flow ends
    /// with the button: when the level starts meanwhile and takes the panel down, nothing more is
    /// touched.
    /// </summary>
    public async Task BuffChoosingFlow(WeaponType weaponType, int weaponLvl)
    {
        if (!_buffService.IsEvoHasBuff(weaponType, weaponLvl))
            return;
        var token = DestroyCancellationToken;
        Hide();
        await Host.Waits.Seconds(BeforeOfferDelay, token);
        if (IsDestroyed)
            return;
        await _buffService.TryToShowBuffOffer(weaponType, weaponLvl);
        if (IsDestroyed || GameObject == null)
            return;
        Show(UpdateBuyableView);
        Tweens.BumpScale(showAfterEvoAnim, 0f);
    }

    public void OnWeaponEvolutionHappened(int index, WeaponType weaponType)
    {
        if (index != _index)
            return;
        if (AllStagesFilled)
            _weaponInteractionSystem.UpgradeWeapon(Order, false);
        UpdateView();
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        OnClicked -= OnBuyClicked;
        _generalCoinsService.OnAmountUpdated -= UpdateBuyableView;
        _evoCurrencyService.OnAmountUpdated -= UpdateBuyableView;
        _weaponService.OnNewEvoLvlOpened -= OnWeaponEvolutionHappened;
        _buffService.OnBuffApplied -= UpdateUpgradeData;
    }

    private static void SetTexts(TextLabel[] labels, string text)
    {
        foreach (var label in labels)
            label.Text = text;
    }
}
