using System.Globalization;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Inventory;

/// <summary>
/// A gear item's cell, used by the inventory grid, the equipped slots, the compare pop-up and the
/// reveals: its rarity's back, its icon, its level, a frame when it beats the equipped item, and on
/// a slot the slot's steel back with an arrow while the slot can be raised. A tap tells the screen
/// which item was chosen, then a running tutorial which cell.
/// </summary>
public sealed class PlayerStuffItemUI : BaseButton
{
    public Image slotBack = null!;
    public Image rarityBack = null!;
    public Image preview = null!;
    public TextLabel lvlText = null!;
    public GameObject lvlLabel = null!;
    public GameObject upgradeArrow = null!;
    public GameObject betterFrame = null!;

    /// <summary>The best-rarity frame; its parent object is what shows or hides it.</summary>
    public Image bestRarityFrame = null!;

    /// <summary>The tutorial hand over the cell; optional.</summary>
    public TutorialObject? tutorialObject;

    /// <summary>The atlas the item's sprites are named in; set by the template.</summary>
    public SpriteAtlas sprites = null!;

    public PlayerStuffData? stuffData;

    public Action<PlayerStuffData>? OnClickPopUpCallback;

    public Action<PlayerStuffItemUI>? OnClickWhileTutorialCallback;

    /// <summary>The item beats the equipped one of its type.</summary>
    public bool IsBetterThanApplied { get; private set; }

    public Image BestRarityFrame => bestRarityFrame;

    public CanvasGroup CanvasGroup => GetComponent<CanvasGroup>()!;

    /// <summary>The item shown; only for a cell that was given one.</summary>
    public PlayerStuffData Data => stuffData ?? throw new InvalidOperationException($"Cell '{Name}' holds no item.");

    public void SetData(PlayerStuffData data, bool interactable, bool betterStuff)
    {
        stuffData = data;
        var rarity = data.Config.rarityParameters.configsList.GetConfig(data.rarityIndex);
        rarityBack.Sprite = sprites[rarity.back];
        preview.Sprite = sprites[data.Config.iconPreview];
        lvlText.Text = LevelText(data.levelNum);
        IsBetterThanApplied = betterStuff;
        betterFrame.SetActive(betterStuff);
        bestRarityFrame.Transform.Parent!.GameObject.SetActive(false);
        SetActiveState(interactable);
    }

    /// <summary>The cell as an equipment slot: its back and level shown, the arrow while it can be raised.</summary>
    public void SetSlotData(bool canUpgrade, int slotLvl)
    {
        slotBack.GameObject.SetActive(true);
        lvlLabel.SetActive(true);
        upgradeArrow.SetActive(canUpgrade);
        lvlText.Text = LevelText(slotLvl);
    }

    /// <summary>Takes the cell out of the grid; it no longer counts as a better item.</summary>
    public void HideCell()
    {
        IsBetterThanApplied = false;
        betterFrame.SetActive(false);
        GameObject.SetActive(false);
    }

    public void ShowTutorial()
    {
        if (tutorialObject != null)
            tutorialObject.Show();
    }

    public void HideTutorial()
    {
        if (tutorialObject != null)
            tutorialObject.HideImmediately();
    }

    protected override void SetupButton()
    {
        base.SetupButton();
        OnClicked += OnCellClicked;
    }

    private void OnCellClicked()
    {
        if (stuffData is null)
            return;
        OnClickPopUpCallback?.Invoke(stuffData);
        OnClickWhileTutorialCallback?.Invoke(this);
    }

    private static string LevelText(int level) => "Lv " + level.ToString(CultureInfo.InvariantCulture);
}
