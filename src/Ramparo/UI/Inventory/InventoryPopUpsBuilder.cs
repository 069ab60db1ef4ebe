/*
 * Builds the object trees of the gear screen's four modal windows in code and wires each window
 * component to the labels, images, parents and buttons made for it. Each public method follows one
 * path: InventoryViews.ModalWindow makes the hidden root, the window component and its card, then
 * the method hangs children on the card and stores them in the component's fields. Those fields
 * are unset until the method returns, so a window must not be filled or shown earlier. Item cells
 * and descriptions are not created here; the windows receive templates and empty parents for them.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Rewards;

namespace Ramparo.UI.Inventory;

/// <summary>The inventory's pop-ups, each a hidden window over the page with a dimmed card: compare, slot, confirm sale and sale result.</summary>
public sealed class InventoryPopUpsBuilder(InventoryViews views)
{
    /// <summary>
    /// Differs from UIPalette.Primary, so InventoryViews.Button takes its layered branch: a rim 25
    /// percent darker than this colour with the plain colour laid over it.
    /// </summary>
    private static readonly Color Sell = Color.FromHex("#E8873A");

    /// <summary>The compare pop-up's card, which its tutorial step lifts above the veil; set by <see cref="Compare"/>.</summary>
    public GameObject CompareCard { get; private set; } = null!;

    /// <summary>The slot pop-up's card, which its tutorial step lifts above the veil; set by <see cref="Slot"/>.</summary>
    public GameObject SlotCard { get; private set; } = null!;

    /// <summary>The equipped item on the left, the chosen one on the right, an equip button below.</summary>
    public BigStuffPopUp Compare(Transform parent)
    {
        // The root comes back with alpha 0 and raycasts blocked from reaching it, so everything
        // added below stays unseen and untouchable until the window is shown.
        var (window, card) = views.ModalWindow<BigStuffPopUp>(parent, "BigStuffPopUp", new Vector2(1000f, 1120f));
        // The property is null before this call, and building a second compare pop-up would make
        // it point to the newer card.
        CompareCard = card.GameObject;
        window.CloseButtons.Add(views.Close(card));
        // The view this template builds stretches over its parent, so both columns must have
        // exactly the template's Width and Height for its fixed offsets to fit.
        window.stuffDescriptionViewTemplate = new PlayerStuffDescriptionViewTemplate(views.Atlas);
        window.appliedParent = Column(card.Transform, "Applied", -240f);
        window.chosenParent = Column(card.Transform, "Chosen", 240f);
        window.applyButton = views.Button<DefaultButton>(card.Transform, "Equip", new Vector2(0f, -440f), new Vector2(420f, 150f), UIPalette.Primary, 64f);
        return window;
    }

    /// <summary>The equipped item, the slot's name and level, the designs and dust against their prices, and the two upgrades.</summary>
    public SlotPopUp Slot(Transform parent)
    {
        // The card is 1340 high, so its content runs from 670 to -670 around the centre. From the
        // top come name, level, description, costs and buttons; the level box ends at 475 and the
        // description starts at 470, so making one taller means moving its neighbours.
        var (window, card) = views.ModalWindow<SlotPopUp>(parent, "SlotPopUp", new Vector2(760f, 1340f));
        SlotCard = card.GameObject;
        window.CloseButtons.Add(views.Close(card));
        window.sprites = views.Atlas;
        window._stuffDescriptionViewTemplate = new PlayerStuffDescriptionViewTemplate(views.Atlas);
        window._slotNameText = UIElements.Box("SlotName", card.Transform, new Vector2(0f, 590f), new Vector2(600f, 90f)).AddLabel(string.Empty, 56f, UIPalette.Gold);
        window._lvlNumText = UIElements.Box("Level", card.Transform, new Vector2(0f, 510f), new Vector2(400f, 70f)).AddLabel(string.Empty, 48f, Color.White);
        // An empty box of the description's own size, since the view stretches to fill it. Centred
        // at 90 and 760 high, it reaches from 470 down to -290, just above the costs bar, whose
        // top is at -305.
        window._appliedParent = UIElements.Box("Applied", card.Transform, new Vector2(0f, 90f), new Vector2(PlayerStuffDescriptionViewTemplate.Width, PlayerStuffDescriptionViewTemplate.Height)).Transform;

        // Children of this bar are placed from its centre, not the card's. Its half width is 330,
        // and the last box, the dust count at 210 with a width of 200, ends at 310.
        var costs = UIElements.Box("Costs", card.Transform, new Vector2(0f, -360f), new Vector2(660f, 110f));
        costs.AddImage(views.Atlas[Engine.Sprites.EngineSprites.RoundedBox], UIPalette.Night.WithAlpha(0.75f), ImageType.Sliced, raycastTarget: false);
        // Created without a sprite because the design picture depends on the slot shown, while the
        // dust icon below is the same for each slot and is set here.
        window._drawingImage = UIElements.Box("Design", costs.Transform, new Vector2(-270f, 0f), new Vector2(84f, 84f)).AddImage(null, Color.White, raycastTarget: false);
        window._designsNumText = UIElements.Box("Designs", costs.Transform, new Vector2(-120f, 0f), new Vector2(200f, 80f)).AddLabel("0/0", 46f, Color.White, TextAnchor.MiddleLeft);
        UIElements.Box("DustIcon", costs.Transform, new Vector2(60f, 0f), new Vector2(84f, 84f)).AddImage(views.Atlas[RewardSprites.Dust], Color.White, raycastTarget: false);
        window._dustNumText = UIElements.Box("Dust", costs.Transform, new Vector2(210f, 0f), new Vector2(200f, 80f)).AddLabel("0/0", 46f, RewardSprites.DustColor, TextAnchor.MiddleLeft);
        // Rich text lets markup inside the string style part of a count; with it off, such tags
        // would appear as plain characters.
        window._dustNumText.RichText = true;
        window._designsNumText.RichText = true;

        window._levelUpButton = views.Button<DefaultButton>(card.Transform, "Level up", new Vector2(-170f, -540f), new Vector2(320f, 140f), UIPalette.Primary, 56f);
        window._maxLevelButton = views.Button<DefaultButton>(card.Transform, "Max", new Vector2(170f, -540f), new Vector2(320f, 140f), UIPalette.Secondary, 56f);
        return window;
    }

    /// <summary>"Sell the surplus?" with the better items that stay, and confirm and cancel buttons.</summary>
    public ConfirmSellStuffPopUp ConfirmSell(Transform parent)
    {
        var (window, card) = views.ModalWindow<ConfirmSellStuffPopUp>(parent, "ConfirmSellStuffPopUp", new Vector2(900f, 820f));
        UIElements.Box("Title", card.Transform, new Vector2(0f, 310f), new Vector2(800f, 100f)).AddLabel("Sell the surplus?", 62f, UIPalette.Gold);
        var text = UIElements.Box("Text", card.Transform, new Vector2(0f, 190f), new Vector2(800f, 130f))
            .AddLabel("Equipped items and better ones stay. Everything else turns into designs and dust.", 38f, UIPalette.Ink, outline: 0f);
        text.Wrap = true;
        // As high as one cell, 220, so the row spans 90 to -130 and stays clear of the text above,
        // which ends at 125, and the buttons below, which start at -220.
        var best = UIElements.Box("Best", card.Transform, new Vector2(0f, -20f), new Vector2(800f, PlayerStuffItemUITemplate.Size));
        var row = best.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 20f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        window.theBestStuffParent = best.Transform;
        // Without visible: true the template's cells would start with alpha 0, as a reveal needs,
        // and the row would look empty.
        window.playerStuffItemUI = new PlayerStuffItemUITemplate(views.Atlas, visible: true);
        // Shares its centre with the row of better items, so the two overlap if both have content.
        // The window gets its GameObject to switch the whole message on or off.
        var none = UIElements.Box("NoBest", card.Transform, new Vector2(0f, -20f), new Vector2(800f, 100f)).AddLabel("Only your equipped items stay.", 42f, UIPalette.Dim, outline: 0f);
        window.noBestStuffObject = none.GameObject;
        // Neither button goes into CloseButtons; each has its own field, so the window can tell a
        // refusal from a consent.
        window.cancelButton = views.Button<DefaultButton>(card.Transform, "Cancel", new Vector2(-200f, -290f), new Vector2(340f, 140f), UIPalette.Secondary, 56f);
        window.confirmButton = views.Button<DefaultButton>(card.Transform, "Sell", new Vector2(200f, -290f), new Vector2(340f, 140f), Sell, 60f);
        return window;
    }

    /// <summary>"Sold!" with the designs gained per type and the dust gained, and a claim button.</summary>
    public SellResultWindow SellResult(Transform parent)
    {
        var (window, card) = views.ModalWindow<SellResultWindow>(parent, "SellResultWindow", new Vector2(900f, 760f));
        window.sprites = views.Atlas;
        UIElements.Box("Title", card.Transform, new Vector2(0f, 280f), new Vector2(800f, 100f)).AddLabel("Sold!", 72f, UIPalette.Gold);
        var items = UIElements.Box("Items", card.Transform, new Vector2(0f, 60f), new Vector2(840f, 180f));
        // The layout group positions the children of this box, so what is added to it needs a size
        // but no position of its own.
        var row = items.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        window.stuffPreviewParent = items.Transform;
        window.designItemUITemplate = new DesignItemUITemplate(views.Atlas);
        // Dust sits in the same row as the design items, hence a plain Element with only a size.
        // It is the first child, so items added later under this parent come after it unless the
        // sibling order is changed through dustTransform.
        var dust = UIElements.Element("Dust", items.Transform);
        dust.SizeDelta = new Vector2(220f, 120f);
        UIElements.Box("Icon", dust.Transform, new Vector2(-60f, 0f), new Vector2(100f, 100f)).AddImage(views.Atlas[RewardSprites.Dust], Color.White, raycastTarget: false);
        window.dustText = UIElements.Box("Count", dust.Transform, new Vector2(50f, 0f), new Vector2(130f, 90f)).AddLabel("0", 54f, RewardSprites.DustColor, TextAnchor.MiddleLeft);
        window.dustTransform = dust.Transform;
        window.claimButton = views.Button<DefaultButton>(card.Transform, "Claim", new Vector2(0f, -230f), new Vector2(420f, 150f), UIPalette.Primary, 64f);
        return window;
    }

    /// <summary>
    /// At x of -240 and 240 with a width of 440, the two columns cover -460 to -20 and 20 to 460,
    /// leaving 40 between them and 40 to each edge of the 1000 wide card. Vertically they end at
    /// -260, above the equip button's top at -365.
    /// </summary>
    private static Transform Column(Transform card, string name, float x) =>
        UIElements.Box(name, card, new Vector2(x, 120f), new Vector2(PlayerStuffDescriptionViewTemplate.Width, PlayerStuffDescriptionViewTemplate.Height)).Transform;
}
