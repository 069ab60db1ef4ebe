using System.Globalization;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;

namespace Ramparo.UI.Inventory;

/// <summary>
/// A gear item's cell: its rarity's back, its icon, its level, and a frame that marks the best item
/// of a reveal (hidden until someone tints and shows it). It shows the item only; the inventory's
/// selection belongs to the inventory screen.
/// </summary>
public sealed class PlayerStuffItemUI : Behaviour
{
    public Image back = null!;
    public Image icon = null!;
    public TextLabel levelText = null!;

    /// <summary>The best-rarity frame; its parent object is what shows or hides it.</summary>
    public Image bestRarityFrame = null!;

    /// <summary>A mark that the item beats the equipped one; optional.</summary>
    public GameObject? betterMark;

    /// <summary>The atlas the item's sprites are named in; set by the template.</summary>
    public SpriteAtlas sprites = null!;

    public CanvasGroup CanvasGroup => GetComponent<CanvasGroup>()!;

    public PlayerStuffData Data { get; private set; } = null!;

    public void SetData(PlayerStuffData data, bool interactable, bool betterStuff)
    {
        Data = data;
        var rarity = data.Config.rarityParameters.configsList.GetConfig(data.rarityIndex);
        back.Sprite = sprites[rarity.back];
        icon.Sprite = sprites[data.Config.iconPreview];
        levelText.Text = "Lv " + data.levelNum.ToString(CultureInfo.InvariantCulture);
        var button = GetComponent<Button>();
        if (button != null)
            button.Interactable = interactable;
        if (betterMark != null)
            betterMark.SetActive(betterStuff);
    }
}
