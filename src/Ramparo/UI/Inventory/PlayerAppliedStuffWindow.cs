using System.Globalization;
using Ramparo.Converters;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Characters;

namespace Ramparo.UI.Inventory;

/// <summary>
/// The four equipment slots around the large hero picture, one per gear type, each with the slot's
/// level and an arrow while it can be raised; the hero's full health and damage below. A slot's tap
/// opens the slot pop-up.
/// </summary>
public sealed class PlayerAppliedStuffWindow : BaseWindow
{
    public const string CountMismatch = "stuffList.Count != appliedStuff.Count";

    public SlotPopUp slotPopUp = null!;
    public TextLabel totalHealthText = null!;
    public TextLabel totalDamageText = null!;
    public Image topClothesStuffOnPlayer = null!;
    public Image bodyClothesStuffOnPlayer = null!;
    public Image weaponStuffOnPlayer = null!;
    public ObjectTemplate playerStuffTemplate = null!;

    /// <summary>One parent per slot, in gear type order: weapon, booster, top clothes, body clothes.</summary>
    public List<Transform> appliedStuffParents = [];

    /// <summary>The slot cells; the index is the gear type's value.</summary>
    public List<PlayerStuffItemUI> holderList = [];

    /// <summary>The atlas the worn sprites are named in.</summary>
    public SpriteAtlas sprites = null!;

    [Inject]
    private readonly SlotService _slotService = null!;

    [Inject]
    private readonly IInstantiator _container = null!;

    [Inject]
    private readonly IEngineConsole _console = null!;

    private bool _subscribed;

    public void ApplyStuff(List<PlayerStuffData> stuffList)
    {
        if (holderList.Count == 0)
            CreateAppliedStuffList();
        if (stuffList.Count != appliedStuffParents.Count)
        {
            _console.LogError(CountMismatch);
            return;
        }
        foreach (var item in stuffList)
        {
            var cell = holderList[(int)item.stuffType];
            cell.SetData(item, true, false);
            cell.SetSlotData(_slotService.IsReadyToUpgrade(item.stuffType), _slotService.GetLevel(item.stuffType));
            cell.OnClickPopUpCallback = OnSlotClicked;
            SetPlayerView(item);
        }
    }

    public void UpdateParametersView(PlayerOnTower? currentPlayerOnTower)
    {
        if (currentPlayerOnTower != null)
            totalHealthText.Text = Short(currentPlayerOnTower.HealthComponent.CurrentFullHealth.Value);
        int damage = 0;
        foreach (var cell in holderList)
        {
            if (cell.stuffData is { stuffType: PlayerStuffType.Weapon or PlayerStuffType.Booster } data)
                damage += data.Effect;
        }
        totalDamageText.Text = Short(damage);
    }

    /// <summary>The first slot, in slot order, that the stock can raise; none when no slot can be.</summary>
    public PlayerStuffItemUI? GetFirstReadySlot() =>
        holderList.Find(cell => cell.stuffData is { } data && _slotService.IsReadyToUpgrade(data.stuffType));

    public void OnSlotClicked(PlayerStuffData data)
    {
        slotPopUp.SetData(data);
        slotPopUp.Show();
    }

    public void UpdateSlotsLevel(PlayerStuffType type, int level)
    {
        foreach (var cell in holderList)
        {
            if (cell.stuffData is { } data)
                cell.SetSlotData(_slotService.IsReadyToUpgrade(data.stuffType), _slotService.GetLevel(data.stuffType));
        }
    }

    /// <summary>Above 9999 the short form, otherwise the plain number.</summary>
    public static string Short(float value) =>
        value > 9999f ? NumbersConverter.Convert(value) : value.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        _slotService.OnSlotLevelChanged += UpdateSlotsLevel;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
            _slotService.OnSlotLevelChanged -= UpdateSlotsLevel;
    }

    private void CreateAppliedStuffList()
    {
        foreach (var parent in appliedStuffParents)
        {
            var cell = _container.Instantiate(playerStuffTemplate, parent).GetComponent<PlayerStuffItemUI>()!;
            cell.Transform.LocalScale = System.Numerics.Vector2.One;
            holderList.Add(cell);
        }
    }

    /// <summary>The hero picture wears the item: clothes and gun change their layer, a booster none.</summary>
    private void SetPlayerView(PlayerStuffData item)
    {
        var layer = item.stuffType switch
        {
            PlayerStuffType.TopClothes => topClothesStuffOnPlayer,
            PlayerStuffType.BodyClothes => bodyClothesStuffOnPlayer,
            PlayerStuffType.Weapon => weaponStuffOnPlayer,
            _ => null,
        };
        if (layer != null && item.Config.gameplaySprites.Count != 0)
            layer.Sprite = sprites[item.Config.gameplaySprites[0]];
    }
}
