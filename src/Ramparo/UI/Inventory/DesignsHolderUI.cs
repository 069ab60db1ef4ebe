/*
 * Shows how many designs the player holds of each gear type, reading the amounts from the designs
 * service on each RefreshUI. The cells are made on the first refresh and reused afterwards.
 */
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.UI.Inventory;

/// <summary>The design stock row at the end of the inventory grid: one cell per gear type that has designs; hidden when none has.</summary>
public sealed class DesignsHolderUI : BaseWindow
{
    public ObjectTemplate _designItemUITemplate = null!;
    public Transform holderParent = null!;
    public SpriteAtlas sprites = null!;

    [Inject]
    private readonly StuffDesignsService _stuffDesignsService = null!;

    [Inject]
    private readonly IInstantiator _container = null!;

    public DesignItemUI[] _designItemUIs = [];

    public void RefreshUI()
    {
        if (_designItemUIs.Length == 0)
            InitArray();
        bool any = false;
        foreach (var type in Enum.GetValues<PlayerStuffType>())
        {
            // The enum value is the cell index, so the gear types have to be numbered 0 to 3 to
            // match the four cells of InitArray; a type numbered 4 would run past the array.
            var cell = _designItemUIs[(int)type];
            int amount = _stuffDesignsService.GetAmount(type);
            cell.GameObject.SetActive(amount != 0);
            if (amount == 0)
                continue;
            any = true;
            var design = _stuffDesignsService.GetConfig(type);
            // A type with stock but no config still gets its cell, with a soft dot as the icon, so
            // its count is not lost from view.
            cell.SetData(design is null ? sprites[EngineSprites.SoftDot] : sprites[design.mediumSprite], amount, true);
        }
        GameObject.SetActive(any);
    }

    public void InitArray()
    {
        var cells = new DesignItemUI[4];
        for (int i = 0; i < cells.Length; i++)
            cells[i] = _container.Instantiate(_designItemUITemplate, holderParent).GetComponent<DesignItemUI>()!;
        _designItemUIs = cells;
    }
}
