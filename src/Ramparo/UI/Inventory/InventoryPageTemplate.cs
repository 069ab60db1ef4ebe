/*
 * Builds the whole inventory page in one pass and ties its components together by assigning their
 * fields. Build makes the page and its controller, then the window inside it, and passes that
 * window to helpers that each add a part and store it in the window's fields. Those fields are how
 * the helpers share results, so the order of calls matters: the slot pop-up needs the hero block
 * to exist, and the tutorial reads buttons, scroll and pop-ups set before it. The order also sets
 * the layering, from the background up to the pop-ups.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Feature.Toolbar.Pages;
using Ramparo.Gameplay.Characters;
using Ramparo.UI.Boosters;
using Ramparo.UI.Inventory.Tutorial;
using Ramparo.UI.Level;
using Ramparo.UI.Tutorial;

namespace Ramparo.UI.Inventory;

/// <summary>
/// The inventory page's content over a warm workshop back, below the screen's top bar: the hero dressed in the
/// equipped gear with the four slots around him and his health and attack below, the sort,
/// equip-best and sell buttons, the scrolled grid of items (the design stock as its last tile), and
/// the compare, slot, confirm-sale and sale-result pop-ups above everything, hidden. The bottom of
/// the page is left to the toolbar.
/// </summary>
public sealed class InventoryPageTemplate(SpriteAtlas atlas) : ObjectTemplate
{
    /// <summary>How many reference units one unit of the hero's sprites takes in the picture.</summary>
    public const float HeroScale = 430f;

    /// <summary>The columns of the grid.</summary>
    public const int Columns = 4;

    private const float Spacing = 26f;
    /// <summary>
    /// The glow, stage, hero, slots and totals are all offset from this height, so changing it
    /// moves the hero block as a whole; the buttons and the grid keep their own heights.
    /// </summary>
    private const float HeroY = 470f;
    private const float ButtonsY = 20f;

    private static readonly Color Wall = Color.FromHex("#3B2E4A");
    private static readonly Color Floor = Color.FromHex("#5A4468");
    private static readonly Color Sell = Color.FromHex("#E8873A");

    public override string Name => "InventoryPage";

    protected override void Build(GameObject root)
    {
        var page = root.AddComponent<RectTransform>().Stretch();
        var pageGroup = root.AddComponent<CanvasGroup>();
        var controller = root.AddComponent<InventoryPageController>();
        // The controller gets the group of the whole page, which is separate from the group of the
        // stuff window made below.
        controller.CanvasGroup = pageGroup;
        var views = new InventoryViews(atlas);

        var element = UIElements.Element("StuffWindow", page.Transform).Stretch();
        var group = element.GameObject.AddComponent<CanvasGroup>();
        // The window starts unseen and deaf to input. All three values are needed: with alpha
        // alone at zero, an invisible window would still catch touches.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var window = element.GameObject.AddComponent<PlayerStuffWindow>();
        controller.stuffWindow = window;

        // Called before the other helpers so that its panels lie beneath everything they add.
        Background(element);

        window.playerStuffItemUITemplate = new PlayerStuffItemUITemplate(atlas, visible: true);
        window.playerAppliedStuff = Applied(element.Transform);
        Buttons(element.Transform, window, views);
        Grid(element, window);

        var popUps = new InventoryPopUpsBuilder(views);
        window.bigStuffPopUp = popUps.Compare(element.Transform);
        // Applied has to have run by now, since the slot pop-up is stored on the window it
        // returned. The pop-up itself is still parented to the full window, so it can cover the
        // grid.
        window.playerAppliedStuff.slotPopUp = popUps.Slot(element.Transform);
        window.confirmSellStuffPopUp = popUps.ConfirmSell(element.Transform);
        window._sellResultWindow = popUps.SellResult(element.Transform);
        // Comes last because it reads the buttons, the scroll and all four pop-ups from the fields
        // filled above.
        controller.inventoryTutorial = Tutorial(element, window, popUps);
    }

    /// <summary>The four tutorial steps with their click observers on the buttons they wait for and their hands, hidden, on those buttons.</summary>
    private InventoryTutorial Tutorial(RectTransform root, PlayerStuffWindow window, InventoryPopUpsBuilder popUps)
    {
        // All the tutorial steps live on the stuff window's own object; only the observers and
        // hands go onto the buttons.
        var go = root.GameObject;
        var applyBest = go.AddComponent<ApplyBestTutorial>();
        applyBest._stuffWindow = window;
        applyBest.applyButton = window.applyBestButton;
        applyBest._applyTutorObserverButton = Observer(window.applyBestButton);
        applyBest.applyTutorialObject = ActivateBoosterButtonTemplate.Hand(atlas, window.applyBestButton.Transform);

        var sell = go.AddComponent<SellDuplicatesTutorial>();
        sell._stuffWindow = window;
        sell.sellButton = window.sellStuffButton;
        sell._sellTutorObserverButton = Observer(window.sellStuffButton);
        sell.sellTutorialObject = ActivateBoosterButtonTemplate.Hand(atlas, window.sellStuffButton.Transform);
        // The sale runs from the confirm pop-up's button, and the step waits for the claim of its result.
        sell.claimSellResultTutorButton = Observer(window._sellResultWindow.claimButton);

        var equip = go.AddComponent<SingleItemEquipTutorial>();
        equip.playerStuffWindow = window;
        equip.equipPopUp = window.bigStuffPopUp;
        // The card to highlight comes from the builder and not from the pop-up, so this must be
        // the same builder instance that made the pop-up, after its Compare call.
        equip.equipPopUpObjectToHighlight = popUps.CompareCard;
        equip.equipButton = Observer(window.bigStuffPopUp.applyButton);
        equip.equipButtonTutorialObject = ActivateBoosterButtonTemplate.Hand(atlas, window.bigStuffPopUp.applyButton.Transform);
        equip.playerItemsScroll = window.scrollRect;

        var slotPopUp = window.playerAppliedStuff.slotPopUp;
        var slot = go.AddComponent<SlotTutorialComponent>();
        slot.playerAppliedStuffWindow = window.playerAppliedStuff;
        slot.slotPopUp = slotPopUp;
        slot.slotPopUpObjectToHighlight = popUps.SlotCard;
        slot.slotLvlUpButton = Observer(slotPopUp._levelUpButton);
        slot.slotMaxLvlButton = Observer(slotPopUp._maxLevelButton);
        slot.levelUpPopUpTutorialObject = ActivateBoosterButtonTemplate.Hand(atlas, slotPopUp._levelUpButton.Transform);
        slot.maxLvlPopUpTutorialObject = ActivateBoosterButtonTemplate.Hand(atlas, slotPopUp._maxLevelButton.Transform);

        var tutorial = go.AddComponent<InventoryTutorial>();
        tutorial._applyBestTutorial = applyBest;
        tutorial._sellTutorial = sell;
        tutorial._equipTutorial = equip;
        tutorial._slotTutorial = slot;
        return tutorial;
    }

    /// <summary>
    /// Adds a new observer on every call, so a second call for the same button would leave two on
    /// it.
    /// </summary>
    private static TutorialButtonClickObserver Observer(Component button) => button.GameObject.AddComponent<TutorialButtonClickObserver>();

    private void Background(RectTransform root)
    {
        root.AddImage(atlas[EngineSprites.White], Wall);
        UIElements.Element("Light", root.Transform).Stretch().AddImage(atlas[EngineSprites.FadeDown], UIPalette.Dusk.WithAlpha(0.55f), raycastTarget: false);
        UIElements.Box("Stage glow", root.Transform, new Vector2(0f, HeroY + 60f), new Vector2(900f, 700f))
            .AddImage(atlas[EngineSprites.SoftDot], UIPalette.Gold.WithAlpha(0.22f), raycastTarget: false);
        UIElements.Box("Stage", root.Transform, new Vector2(0f, HeroY - 200f), new Vector2(520f, 90f))
            .AddImage(atlas[EngineSprites.SoftDot], Floor.Darker(0.35f), raycastTarget: false);
        // Shares its centre with the viewport made in Grid and is 30 units taller, which leaves a
        // 15 unit margin above and below the scrolled cells. Move or resize both together.
        UIElements.Box("Grid panel", root.Transform, new Vector2(0f, -400f), new Vector2(1020f, 690f))
            .AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Night.WithAlpha(0.55f), ImageType.Sliced, raycastTarget: false);
    }

    /// <summary>The hero picture (body, trousers, jacket, gun) and the four slot parents around it, with the totals below.</summary>
    private PlayerAppliedStuffWindow Applied(Transform parent)
    {
        var element = UIElements.Element("AppliedStuff", parent).Stretch();
        element.GameObject.AddComponent<CanvasGroup>();
        var applied = element.GameObject.AddComponent<PlayerAppliedStuffWindow>();
        applied.sprites = atlas;
        applied.playerStuffTemplate = new PlayerStuffItemUITemplate(atlas, visible: true);

        // Turns sprite units into reference units: a body 2 units tall would take 860. The clothes
        // use this same size and centre, so their sprites line up with the body without offsets of
        // their own.
        var body = HeroSprites.BodySize * HeroScale;
        var hero = UIElements.Box("Hero", element.Transform, new Vector2(0f, HeroY), body);
        applied.bodyClothesStuffOnPlayer = Layer(hero.Transform, "BodyClothes", GearSprites.Gameplay(Data.PlayerStuff.PlayerStuffType.BodyClothes, 0), Vector2.Zero, body);
        applied.topClothesStuffOnPlayer = Layer(hero.Transform, "TopClothes", GearSprites.Gameplay(Data.PlayerStuff.PlayerStuffType.TopClothes, 0), Vector2.Zero, body);
        // Added after both garments and before the gun, so the body is drawn over the clothes and
        // under the weapon. Its image is not kept, while the other three go into fields so that
        // their sprites can be changed.
        Layer(hero.Transform, "Body", HeroSprites.Body, Vector2.Zero, body);
        // The gun's centre needs two shifts: half the body height down, from a height above the
        // feet to one from the hero's middle, and a quarter of the gun's length right, from its
        // pivot to its centre. With a body 860 tall, a gun 400 long and a scaled position of (0,
        // 430), the centre lands at (100, 0).
        var gunSize = HeroSprites.ShotgunSize * HeroScale;
        // The gun's stock sits at the hero's chest, as on the tower: its pivot is a quarter along it.
        var gunCentre = (HeroTemplate.GunPosition * HeroScale) - new Vector2(0f, body.Y * 0.5f) + new Vector2(gunSize.X * 0.25f, 0f);
        applied.weaponStuffOnPlayer = Layer(hero.Transform, "Weapon", GearSprites.Gameplay(Data.PlayerStuff.PlayerStuffType.Weapon, 0), gunCentre, gunSize);

        // Slots in gear type order: weapon and booster on the left, jacket and trousers on the right.
        Vector2[] places = [new(-370f, HeroY + 150f), new(-370f, HeroY - 130f), new(370f, HeroY + 150f), new(370f, HeroY - 130f)];
        // The window receives the parents as a plain list, so the position in places is what ties
        // a slot to its gear type; reordering the array would put gear in the wrong slots.
        foreach (var place in places)
            applied.appliedStuffParents.Add(UIElements.Box("Slot", element.Transform, place, new Vector2(PlayerStuffItemUITemplate.Size)).Transform);

        // Centred at 170 and 100 high, it ends at 120, while the grid panel starts at -55. The
        // button row, 130 high around 20, has to fit in that gap.
        var totals = UIElements.Box("Totals", element.Transform, new Vector2(0f, HeroY - 300f), new Vector2(760f, 100f));
        totals.AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Night.WithAlpha(0.6f), ImageType.Sliced, raycastTarget: false);
        UIElements.Box("HealthIcon", totals.Transform, new Vector2(-300f, 0f), new Vector2(76f, 76f)).AddImage(atlas[TowerEditingSprites.Heart], Color.White, raycastTarget: false);
        // The text box starts at -260, just past the icon's right edge at -262. With left
        // alignment the number stays beside its icon however many digits it has.
        applied.totalHealthText = UIElements.Box("Health", totals.Transform, new Vector2(-150f, 0f), new Vector2(220f, 80f)).AddLabel("0", 56f, Color.White, TextAnchor.MiddleLeft);
        UIElements.Box("DamageIcon", totals.Transform, new Vector2(80f, 0f), new Vector2(76f, 76f)).AddImage(atlas[TowerEditingSprites.Damage], Color.White, raycastTarget: false);
        applied.totalDamageText = UIElements.Box("Damage", totals.Transform, new Vector2(230f, 0f), new Vector2(220f, 80f)).AddLabel("0", 56f, Color.White, TextAnchor.MiddleLeft);
        return applied;
    }

    private Image Layer(Transform hero, string name, string sprite, Vector2 center, Vector2 size) =>
        UIElements.Box(name, hero, center, size).AddImage(atlas[sprite], Color.White, raycastTarget: false);

    private void Buttons(Transform parent, PlayerStuffWindow window, InventoryViews views)
    {
        var size = new Vector2(300f, 130f);
        // The button's own label is empty because the two faces below carry the text. They cover
        // the same area, so only one should be active at a time.
        var sort = views.Button<SortInventoryButton>(parent, string.Empty, new Vector2(-340f, ButtonsY), size, UIPalette.Secondary);
        sort.byRarity = SortFace(sort.Transform, "By rarity");
        sort.byStuff = SortFace(sort.Transform, "By type");
        window.sortInventoryButton = sort;

        var best = views.Button<ApplyBestButton>(parent, "Equip best", new Vector2(0f, ButtonsY), size, UIPalette.Primary);
        // Negative margins push the glow 60 units past each edge of the button's parent, so a rim
        // of it shows around the button.
        best.glow = UIElements.Element("Glow", best.Transform.Parent!).Stretch(-60f, -60f, -60f, -60f)
            .AddImage(atlas[EngineSprites.SoftDot], UIPalette.Gold.WithAlpha(0.6f), raycastTarget: false);
        // The first sibling is drawn first, which puts the glow behind the button and not over its
        // label. ApplyBestButton.UpdateView switches it on and off.
        best.glow.Transform.SetAsFirstSibling();
        window.applyBestButton = best;

        window.sellStuffButton = views.Button<SellStuffButton>(parent, "Sell surplus", new Vector2(340f, ButtonsY), size, Sell, 46f);
    }

    private static GameObject SortFace(Transform button, string text)
    {
        var face = UIElements.Element(text, button).Stretch(20f, 8f, 20f, 0f);
        face.AddLabel(text, 50f, Color.White);
        return face.GameObject;
    }

    /// <summary>The scrolled grid: a masked viewport over a column of cells that grows with them; the design tile is its last cell.</summary>
    private void Grid(RectTransform root, PlayerStuffWindow window)
    {
        // The exact width of the columns and the gaps between them: a cell size of 220 would give
        // 4 × 220 + 3 × 26 = 958. The viewport adds 40 so that the outer cells have some room
        // before the mask cuts.
        float width = (Columns * PlayerStuffItemUITemplate.Size) + ((Columns - 1) * Spacing);
        var viewport = UIElements.Box("Viewport", root.Transform, new Vector2(0f, -400f), new Vector2(width + 40f, 660f));
        // Fully transparent, yet still a raycast target, so a drag that begins in a gap between
        // cells reaches the scroll.
        viewport.AddImage(atlas[EngineSprites.White], Color.White.WithAlpha(0f));
        viewport.GameObject.AddComponent<RectMask>();
        // Anchored and pivoted at the top with no height of its own; the size fitter below sets
        // the height from the rows, and the list grows downwards from the viewport's top edge.
        var list = UIElements.Element("ScrollList", viewport.Transform).Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width, 0f), new Vector2(0.5f, 1f));
        var grid = list.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(PlayerStuffItemUITemplate.Size);
        grid.Spacing = new Vector2(Spacing, Spacing + 10f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.ChildAlignment = TextAnchor.UpperLeft;
        grid.Padding = new Padding(0f, 0f, 24f, 24f);
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = list;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        window.scrollList = list;
        window.scrollRect = scroll;
        window.content = root;
        // The tile is the list's first child at this point, so it ends up last only if item cells
        // are placed before it.
        window.designsHolderUI = Designs(list.Transform);
    }

    /// <summary>The design stock tile: a blueprint-blue cell with up to four design counts in a square.</summary>
    private DesignsHolderUI Designs(Transform parent)
    {
        var element = UIElements.Element("Designs", parent);
        element.SizeDelta = new Vector2(PlayerStuffItemUITemplate.Size);
        element.GameObject.AddComponent<CanvasGroup>();
        element.AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Night.Lighter(0.12f), ImageType.Sliced, raycastTarget: false);
        var holder = element.GameObject.AddComponent<DesignsHolderUI>();
        holder.sprites = atlas;
        holder._designItemUITemplate = new DesignItemUITemplate(atlas);
        var cells = UIElements.Element("Cells", element.Transform).Stretch(6f, 6f, 6f, 6f);
        var grid = cells.GameObject.AddComponent<GridLayoutGroup>();
        // Two columns of 100 with a gap of 4 take 204, and the margins take 6 on each side, so the
        // tile has to be at least 216 wide to hold them.
        grid.CellSize = new Vector2(100f);
        grid.Spacing = new Vector2(4f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        // The cells go under the inner grid and not the tile itself, which keeps them in their
        // square inside the margins.
        holder.holderParent = cells.Transform;
        return holder;
    }
}
