/*
 * Lays out a window in code, invisible and deaf to input at first, and hands its parts to the
 * fields that the window's behaviour reads later. Build makes the canvas group and the card, then
 * has Switch add the level switcher and Row add a line per rarity; Switch in turn gets its two
 * buttons from Arrow. Positions are fixed offsets inside the card, so the height constants feed
 * both the card's size and the rows' places. The odds and the level arrive later, through the
 * window's StartFlow.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Characters;
using Ramparo.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.Feature.LootBox;

/// <summary>Builds the gear chances window: a card with one row per rarity (its frame, name and share) and an OK button; hidden.</summary>
public sealed class ChancesInfoWindowBuilder(SpriteAtlas atlas)
{
    public const string Title = "Gear chances";

    /// <summary>
    /// Step from one row to the next; the row itself is 14 less, so 90 high, which leaves the gap
    /// between neighbours.
    /// </summary>
    private const float RowHeight = 104f;
    /// <summary>
    /// Strip kept for the switcher: it is added to the card's height and pushes the rows down by
    /// the same amount.
    /// </summary>
    private const float SwitchHeight = 110f;

    public ChancesInfoWindow Build(Transform parent)
    {
        var element = UIElements.Element("Chances window", parent).Stretch();
        var group = element.GameObject.AddComponent<CanvasGroup>();
        // Alpha 0 alone would leave an unseen window that still catches clicks, so all three
        // settings go off together, as SetShown does later.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var window = element.GameObject.AddComponent<ChancesInfoWindow>();
        window.canvas = group;

        // Enum.GetValues sorts by value, so the eight rows run from Common to Eternal; None would
        // otherwise get a row too.
        var rarities = Enum.GetValues<ItemRarity>().Where(r => r != ItemRarity.None).ToArray();
        // Eight rows give 180 + 110 + 832 + 250 = 1372; one more rarity would add 104.
        var card = element.AddModalCard(atlas, new Vector2(860f, 180f + SwitchHeight + rarities.Length * RowHeight + 250f));
        UIElements.Element("Title", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(780f, 100f))
            .AddLabel(Title, 70f, UIPalette.Gold);
        window.infoSwitch = Switch(card.Transform);
        // The first row sits at -170 - 110 = -280, the eighth at -280 - 7 * 104 = -1008. The
        // window keys this array by rarity, so a rarity may appear in it once.
        window.rarityInfoItem = [.. rarities.Select((rarity, i) => Row(card.Transform, rarity, -170f - SwitchHeight - i * RowHeight))];

        var ok = UIElements.Element("OK", card.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(400f, 140f));
        window.confirmButton = ok.AddButton<DefaultButton>(atlas[UISprites.ButtonOn], Color.White, "OK", 66f);
        return window;
    }

    /// <summary>The portal level's switcher under the title: a left arrow, "级.N" and a right arrow.</summary>
    private LevelInfoSwitchController Switch(Transform card)
    {
        var element = UIElements.Element("Level switch", card).Place(new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(560f, 96f));
        var controller = element.GameObject.AddComponent<LevelInfoSwitchController>();
        controller.leftButton = Arrow(element.Transform, "<", new Vector2(-220f, 0f));
        controller.rightButton = Arrow(element.Transform, ">", new Vector2(220f, 0f));
        controller.levelText = UIElements.Box("Level", element.Transform, Vector2.Zero, new Vector2(300f, 90f))
            .AddLabel("级.1", 60f, UIPalette.Ink, outline: 0f);
        return controller;
    }

    private Button Arrow(Transform parent, string text, Vector2 center)
    {
        // The text also picks the object's name: "<" gives Left, anything else Right.
        var element = UIElements.Box(text == "<" ? "Left" : "Right", parent, center, new Vector2(96f));
        var face = element.AddImage(atlas[UISprites.RoundButton], Color.White);
        var button = element.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        UIElements.Element("Label", element.Transform).Stretch(0f, 6f, 0f, 0f).AddLabel(text, 64f, Color.White);
        return button;
    }

    private RarityInfoItem Row(Transform card, ItemRarity rarity, float y)
    {
        var element = UIElements.Element(rarity.ToString(), card).Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(740f, RowHeight - 14f));
        element.AddImage(atlas[EngineSprites.RoundedBox], UIPalette.PanelBottom, ImageType.Sliced, raycastTarget: false);
        var item = element.GameObject.AddComponent<RarityInfoItem>();
        item.Rarity = rarity;
        // Common to Eternal are 0 to 7, so the enum value itself selects the frame sprite.
        UIElements.Box("Frame", element.Transform, new Vector2(-320f, 0f), new Vector2(70f, 70f))
            .AddImage(atlas[GearSprites.RarityBack((int)rarity)], Color.White, raycastTarget: false);
        item.rarityText = UIElements.Box("Name", element.Transform, new Vector2(-60f, 0f), new Vector2(380f, 80f))
            .AddLabel(rarity.ToString(), 50f, UIPalette.Ink, TextAnchor.MiddleLeft, outline: 0f);
        // Stays until the window sets up this row for a level that lists its rarity.
        item.chanceText = UIElements.Box("Chance", element.Transform, new Vector2(250f, 0f), new Vector2(220f, 80f))
            .AddLabel(" 0%", 54f, UIPalette.Gold, TextAnchor.MiddleRight);
        return item;
    }
}
