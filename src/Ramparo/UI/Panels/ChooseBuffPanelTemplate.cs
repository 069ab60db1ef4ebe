/*
 * Builds the ability-choice window and fills the fields that ChooseBuffPanel works with.
 * BuildWindow hides the group, gives the root its own canvas order and lays out the card;
 * OwnedStrip and Cell make the view of owned abilities, and Reroll makes two inactive buttons. The
 * offer buttons are not made here: only their template and parent are stored, and the panel
 * instantiates them when it first needs them. The panel uses these two, the strip and the advert
 * reroll button without null checks, so they must be set here.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Global;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buffs;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Panels;

/// <summary>
/// The ability choice: a card over the dimmed fight with "Choose an ability" in gold, the two
/// offer buttons one above the other, and at the bottom the strip of the weapon type's owned
/// abilities (the weapon's picture, "… Abilities" and five cells), drawn above the fight's panels.
/// The two reroll buttons are built but stay hidden: no reroll is offered.
/// </summary>
public sealed class ChooseBuffPanelTemplate(SpriteAtlas atlas) : PanelTemplate<ChooseBuffPanel>
{
    public const string Title = "Choose an ability";

    /// <summary>Above the fight's panels, below the coin flights, the curtain and the loading screen.</summary>
    public const int SortingOrder = 40;
    /// <summary>
    /// Sets both how many cells are made and how they are centred. Five cells span 4 * 160 + 140 =
    /// 780 of the strip's 860 units; six would need 940.
    /// </summary>
    public const int OwnedCells = 5;

    public static readonly Vector2 CardSize = new(960f, 1380f);

    public override string Name => nameof(ChooseBuffPanel);

    public override int Id => (int)PanelName.ChooseBuffPanel;

    protected override void BuildWindow(GameObject root, CanvasGroup group, ChooseBuffPanel window)
    {
        window.showDuration = 0.3f;
        window.hideDuration = 0.2f;
        window.bumpScale = true;
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;

        var card = root.GetComponent<RectTransform>()!.AddModalCard(atlas, CardSize);
        // The target can be set only now, as the card did not exist when bumpScale was turned on.
        window.bumpScaleTarget = card.Transform;
        UIElements.Element("Title", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(860f, 110f))
            .AddLabel(Title, 78f, UIPalette.Gold);

        var buttons = UIElements.Element("Offers", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(860f, 640f));
        // Two buttons and the gap of 40 share 640 units, which leaves at most 300 for each. With a
        // single offer the panel hides the second button and the first stays at the top.
        var layout = buttons.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 40f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        window.buttonsParent = buttons.Transform;
        // Each instance must carry a ChooseBuffButton on its root, or the panel's CreateButtons
        // throws.
        window.buttonTemplate = new ChooseBuffButtonTemplate(atlas);

        window.existBuffsUI = OwnedStrip(card);
        window.freeRerollButton = Reroll<DefaultButton>(card, "Free reroll", new Vector2(-230f, 90f), UIPalette.Secondary);
        // OnBuffChosen calls this button on every choice, so it has to exist even though it is
        // built inactive.
        var reward = Reroll<DefaultRewardButton>(card, "Reroll", new Vector2(230f, 90f), UIPalette.Advert);
        reward.adsPlacement = "reroll_buffs";
        window.rewardRerollButton = reward;
    }

    private ExistBuffsUI OwnedStrip(RectTransform card)
    {
        var strip = UIElements.Element("Owned", card.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(860f, 330f));
        strip.AddImage(atlas[EngineSprites.RoundedBox], UIPalette.PanelBottom, ImageType.Sliced, raycastTarget: false);
        // Picture and title start empty because the weapon type is known only when ShowBuffs
        // passes it to the strip's Initialize.
        var weapon = UIElements.Element("Weapon", strip.Transform).Place(new Vector2(0f, 1f), new Vector2(40f, -24f), new Vector2(100f, 100f))
            .AddImage(null, Color.White, raycastTarget: false);
        var title = UIElements.Element("Title", strip.Transform).Place(new Vector2(0f, 1f), new Vector2(160f, -34f), new Vector2(660f, 80f))
            .AddLabel("", 54f, UIPalette.Ink, TextAnchor.MiddleLeft, outline: 0f);
        var ui = strip.GameObject.AddComponent(new ExistBuffsUI
        {
            weaponTypeImage = weapon,
            titleText = title,
            activeBackgroundSprite = atlas[BuffSprites.CellOn],
            nonActiveBackgroundSprite = atlas[BuffSprites.CellOff],
            sprites = atlas,
        });
        // Cells are added from left to right, so views[0] is the leftmost.
        for (int i = 0; i < OwnedCells; i++)
            ui.views.Add(Cell(strip, i));
        return ui;
    }

    private ExistBuffViewUI Cell(RectTransform strip, int index)
    {
        // Offsets are counted from the middle cell: indexes 0 to 4 give x = -320, -160, 0, 160 and
        // 320. Dividing by 2f keeps an even count centred too; four cells would start at -240.
        var cell = UIElements.Box($"Cell {index + 1}", strip.Transform, new Vector2((index - (OwnedCells - 1) / 2f) * 160f, -50f), new Vector2(140f, 140f));
        var background = cell.AddImage(atlas[BuffSprites.CellOff], Color.White, ImageType.Sliced, raycastTarget: false);
        var icon = UIElements.Element("Icon", cell.Transform).Stretch(14f, 14f, 14f, 14f).AddImage(null, Color.White, raycastTarget: false);
        var back = UIElements.Element("Level", cell.Transform).Place(new Vector2(1f, 0f), new Vector2(12f, -12f), new Vector2(60f, 60f));
        back.AddImage(atlas[EngineSprites.Circle], UIPalette.Ink, raycastTarget: false);
        // The number is a child of the disc, so switching levelBack off hides both.
        var level = UIElements.Element("Text", back.Transform).Stretch().AddLabel("", 40f, Color.White);
        return cell.GameObject.AddComponent(new ExistBuffViewUI { background = background, icon = icon, levelText = level, levelBack = back.GameObject });
    }

    private TButton Reroll<TButton>(RectTransform card, string text, Vector2 position, Color color) where TButton : BaseButton, new()
    {
        var element = UIElements.Element(text, card.Transform).Place(new Vector2(0.5f, 0f), position, new Vector2(380f, 130f));
        var button = element.AddButton<TButton>(atlas[UISprites.ButtonOn], color, text, 56f);
        // Only the object is switched off; the caller still gets the button and can set its
        // fields.
        element.GameObject.SetActive(false);
        return button;
    }
}
