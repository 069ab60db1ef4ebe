/*
 * Shows one equipment slot and passes upgrade clicks to SlotService, which supplies the level,
 * costs and readiness. SetData stores the item and redraws everything from the services, but does
 * not open the window. The upgrade handlers only ask for the raise; the new figures appear when
 * OnSlotLevelChanged leads through UpdateUIData back to SetData. OnAwake has to run before any
 * drawing, because it creates the description view.
 */
using System.Globalization;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Inventory;

/// <summary>
/// An equipment slot's pop-up: the equipped item described, the slot's level and name, the designs
/// and dust the next level costs against the stock, and two upgrades (one level, or as far as the
/// stock goes). It follows its own slot's level changes.
/// </summary>
public sealed class SlotPopUp : BaseWindow
{
    public const string LevelPrefix = "级.";

    public BaseButton _maxLevelButton = null!;
    public BaseButton _levelUpButton = null!;
    public Transform _appliedParent = null!;
    public TextLabel _designsNumText = null!;
    public TextLabel _dustNumText = null!;
    public TextLabel _slotNameText = null!;
    public TextLabel _lvlNumText = null!;
    public Image _drawingImage = null!;
    public ObjectTemplate _stuffDescriptionViewTemplate = null!;
    public SpriteAtlas sprites = null!;

    [Inject]
    private readonly SlotService _slotService = null!;

    [Inject]
    private readonly StuffDesignsService _stuffDesignsService = null!;

    [Inject]
    private readonly IInstantiator _container = null!;

    public PlayerStuffDescriptionView stuffDescriptionView = null!;

    /// <summary>
    /// Null until the first SetData; until then the upgrade clicks and UpdateUIData do nothing.
    /// </summary>
    private PlayerStuffData? _data;
    private bool _subscribed;

    public PlayerStuffData? Data => _data;

    public void SetData(PlayerStuffData data)
    {
        Init();
        _data = data;
        var type = data.stuffType;
        stuffDescriptionView.SetData(data);
        stuffDescriptionView.ClearBetterStyle();
        stuffDescriptionView.SetLabel(true);
        SetLevelText(_slotService.GetLevel(type));
        // Only the weapon slot has a fixed name; the others borrow the item's, so a stuffName of
        // "Helmet" gives "Helmet slot".
        _slotNameText.Text = type == PlayerStuffType.Weapon ? "Weapon slot" : data.Config.rarityParameters.stuffName + " slot";
        _designsNumText.Text = _slotService.GetDesignsProgressString(type);
        _dustNumText.Text = _slotService.GetDustProgressString(type);
        // One readiness check drives both buttons, so they are on or off together.
        bool ready = _slotService.IsReadyToUpgrade(type);
        _levelUpButton.SetActiveState(ready);
        _maxLevelButton.SetActiveState(ready);
        var design = _stuffDesignsService.GetConfig(type);
        if (design is not null)
            _drawingImage.Sprite = sprites[design.smallSprite];
    }

    public string SetLevelText(int levelNum)
    {
        _lvlNumText.Text = LevelPrefix + levelNum.ToString(CultureInfo.InvariantCulture);
        return _lvlNumText.Text;
    }

    /// <summary>
    /// The level argument is not used: SetData reads the level again, together with the progress
    /// strings and readiness. Events for other slot types are ignored.
    /// </summary>
    public void UpdateUIData(PlayerStuffType type, int level)
    {
        if (_data is not null && _data.stuffType == type)
            SetData(_data);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        stuffDescriptionView = _container.Instantiate(_stuffDescriptionViewTemplate, _appliedParent).GetComponent<PlayerStuffDescriptionView>()!;
        // Both handlers read _data at click time, so a single subscription serves whichever item
        // was set last.
        _maxLevelButton.OnClicked += () =>
        {
            if (_data is not null)
                _slotService.UpgradeSlotMax(_data.stuffType);
        };
        _levelUpButton.OnClicked += () =>
        {
            if (_data is not null)
                _slotService.UpgradeSlotSingle(_data.stuffType);
        };
        _slotService.OnSlotLevelChanged += UpdateUIData;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        // A window that never finished OnAwake has no subscription to remove.
        if (_subscribed)
            _slotService.OnSlotLevelChanged -= UpdateUIData;
    }
}
