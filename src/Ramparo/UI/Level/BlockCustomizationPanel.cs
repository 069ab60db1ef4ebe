using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.Cameras;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.UI.Level;

/// <summary>
/// The shop beside a block on the pre-level screen: before the block carries a weapon, one buy
/// button per weapon kind; afterwards the weapon's upgrade button. The block-upgrade button is
/// always there. The panel is a child of its block, which keeps it while the tower is edited;
/// the start of a level destroys it. Its buttons are drawn in a screen canvas of their own that
/// follows the block, so that they sit with the rest of the interface (a tutorial highlight can
/// lift them over its veil); the canvas goes and comes with the panel.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The panel's fields as its template knows them.")]
public class BlockCustomizationPanel : BaseWindow
{
    /// <summary>Alpha of the faded look.</summary>
    public const float FadedAlpha = 0.5f;

    public ObjectTemplate upgradeBlockButtonTemplate = null!;
    public ObjectTemplate upgradeWeaponButtonTemplate = null!;
    public ObjectTemplate buyWeaponButtonTemplate = null!;

    /// <summary>The point, centred on the block, that the buttons are laid out around.</summary>
    public RectTransform rectTransform = null!;
    public GameObject buyWeaponPanel = null!;
    public Transform upgradeBlockButtonParent = null!;
    public Transform upgradeWeaponButtonParent = null!;

    /// <summary>The screen canvas the buttons are drawn in; it leaves the block when the panel wakes.</summary>
    public Canvas view = null!;

    public List<BuyWeaponButton> buyWeaponsButtonsList = [];
    public UpgradeBlockButton upgradeBlockButton = null!;
    public UpgradeWeaponButton upgradeWeaponButton = null!;
    public Block attachedBlock = null!;

    private IInstantiator _diContainer = null!;
    private IWeaponService _weaponService = null!;
    private ICameraService _camera = null!;
    private CanvasGroup _viewGroup = null!;

    [Inject]
    public void Construct(IInstantiator diContainer, IWeaponService weaponService, ICameraService camera)
    {
        _diContainer = diContainer;
        _weaponService = weaponService;
        _camera = camera;
    }

    /// <summary>
    /// Builds the buy buttons (one per weapon kind, in the weapon service's order), the
    /// block-upgrade button and the upgrade-weapon button for <paramref name="block"/>, and shows
    /// the buy face or the upgrade face as <paramref name="weaponChosen"/> says.
    /// </summary>
    public virtual void Init(int index, Block block, bool weaponChosen)
    {
        foreach (var weaponType in _weaponService.WeaponTypes)
        {
            var button = Make<BuyWeaponButton>(buyWeaponButtonTemplate, buyWeaponPanel.Transform);
            button.Init(block, weaponType);
            buyWeaponsButtonsList.Add(button);
        }
        upgradeBlockButton = Make<UpgradeBlockButton>(upgradeBlockButtonTemplate, upgradeBlockButtonParent);
        upgradeBlockButton.Init(block);
        upgradeWeaponButton = Make<UpgradeWeaponButton>(upgradeWeaponButtonTemplate, upgradeWeaponButtonParent);
        upgradeWeaponButton.Init(index, block, weaponChosen);
        attachedBlock = block;

        // After each buy button's own purchase: the upgrade face, but only when a weapon was
        // really bought (a click the coins did not cover changes nothing).
        foreach (var button in buyWeaponsButtonsList)
            button.OnClicked += SwitchToUpgradeFaceIfArmed;

        buyWeaponPanel.SetActive(!weaponChosen);
        upgradeWeaponButton.GameObject.SetActive(weaponChosen);
        Follow();
    }

    /// <summary>Redraws both upgrade buttons and shows the face the block's stored weapon calls for.</summary>
    public virtual void Refresh()
    {
        upgradeWeaponButton.UpdateView();
        upgradeBlockButton.UpdateView();
        bool armed = attachedBlock.BlockData.weaponData != null;
        upgradeWeaponButton.GameObject.SetActive(armed);
        buyWeaponPanel.SetActive(!armed);
    }

    /// <summary>The weapon was taken off: the buy face again.</summary>
    public void OnWeaponRemoved()
    {
        upgradeWeaponButton.GameObject.SetActive(false);
        buyWeaponPanel.SetActive(true);
    }

    /// <summary>Fully opaque and on.</summary>
    public override void Show()
    {
        Init();
        _viewGroup.Alpha = 1f;
        GameObject.SetActive(true);
    }

    /// <summary>Half see-through, still on.</summary>
    public void Fade()
    {
        Init();
        _viewGroup.Alpha = FadedAlpha;
    }

    /// <summary>Off, with its buttons.</summary>
    public override void Hide() => GameObject.SetActive(false);

    protected override void OnAwake()
    {
        base.OnAwake();
        _viewGroup = view.GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"The customization panel '{Name}' needs a canvas group on its view.");
        // The buttons live in a screen canvas of their own beside the interface, placed over the block every frame.
        view.Transform.SetParent(null, worldPositionStays: false);
        view.GameObject.SetActive(GameObject.ActiveInHierarchy);
    }

    protected sealed override void OnEnable()
    {
        if (view != null)
            view.GameObject.SetActive(true);
    }

    protected sealed override void OnDisable()
    {
        if (view != null)
            view.GameObject.SetActive(false);
    }

    protected sealed override void LateUpdate() => Follow();

    protected sealed override void OnDestroy()
    {
        foreach (var button in buyWeaponsButtonsList)
        {
            if (button != null)
                button.OnClicked -= SwitchToUpgradeFaceIfArmed;
        }
        if (view != null)
            view.GameObject.Destroy();
    }

    /// <summary>The buttons' centre point goes over the middle of the block's body.</summary>
    private void Follow()
    {
        var block = attachedBlock;
        if (block == null || rectTransform == null)
            return;
        var middle = (block.Transform.Position + block.TopPos) * 0.5f;
        rectTransform.AnchoredPosition = view.ScreenToCanvas(_camera.WorldToScreenPoint(middle));
    }

    private void SwitchToUpgradeFaceIfArmed()
    {
        if (attachedBlock.BlockData.weaponData == null)
            return;
        buyWeaponPanel.SetActive(false);
        upgradeWeaponButton.GameObject.SetActive(true);
        upgradeWeaponButton.UpdateView();
    }

    private T Make<T>(ObjectTemplate template, Transform parent)
        where T : Component
    {
        var instance = _diContainer.Instantiate(template, parent);
        return instance.GetComponent<T>()
            ?? throw new InvalidOperationException($"The template '{template.Name}' holds no {typeof(T).Name}.");
    }
}
