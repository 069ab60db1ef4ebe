/*
 * Builds the object tree of the pre-level screen and hands its parts to the panel's fields, so the
 * panel itself searches for nothing. BuildWindow lays down the content and its page root first,
 * then the toolbar, then the pages. That order matters because four of the page builders take
 * their finished toolbar tab from the dictionary that the toolbar step returns. The battle page
 * takes the window instead, since some of its parts are stored there and others on its own
 * controller. The sprite atlas is the one thing the methods share; the rest travels through
 * parameters and return values.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Feature.Shop;
using Ramparo.Feature.Toolbar;
using Ramparo.Feature.Toolbar.Pages;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.DebugUI;
using Ramparo.UI.Energy;
using Ramparo.UI.Level;
using Ramparo.UI.LevelProgress;
using Ramparo.UI.Settings;
using Ramparo.UI.Inventory;

namespace Ramparo.UI.Panels;

/// <summary>
/// The pre-level screen over the waiting level: the pages (the battle page with the general coins
/// at the top and the level header under them, the daily-quest area, the tower editing (the
/// blocks' rows of buttons right of the tower; left of it the coins-for-advert button, the
/// energy-speed button, the add-block button and the sell bucket; the block drag over it) and a
/// fat green start button above the toolbar, a crimson "Boss fight" face on a boss level; the shop
/// page; the inventory and evolution pages; the events page with the boss card), the bottom toolbar with one tab per page, the
/// settings corner in the top right and the debug button. It starts hidden.
/// </summary>
public sealed class RamparoPreLevelPanelTemplate(SpriteAtlas atlas) : PanelTemplate<RamparoPreLevelPanel>
{
    /// <summary>
    /// StartText goes on the green face and BossStartText on the crimson one; both labels are built
    /// up front and neither is rewritten here.
    /// </summary>
    public const string StartText = "Start";
    public const string BossStartText = "Boss fight";

    /// <summary>The toolbar's size on the 1080 x 1920 screen.</summary>
    public static readonly Vector2 ToolbarSize = new(1080f, 220f);

    /// <summary>The tabs in display order.</summary>
    public static readonly PageId[] TabOrder = [PageId.Inventory, PageId.Evolution, PageId.Battle, PageId.Shop, PageId.Events];

    /// <summary>The energy-speed button is drawn a little smaller, to fit the column left of the tower.</summary>
    public const float EnergySpeedButtonScale = 0.9f;

    /// <summary>
    /// Tints the ButtonOff sprite that the boss face is drawn with.
    /// </summary>
    private static readonly Color BossFace = Color.FromHex("#C8323C");

    /// <summary>
    /// Taken from the panel's class name, so renaming the class renames the window as well.
    /// </summary>
    public override string Name => nameof(RamparoPreLevelPanel);

    /// <summary>The name a tab shows while selected.</summary>
    public static string TabTitle(PageId page) => page switch
    {
        PageId.Inventory => "Gear",
        PageId.Evolution => "Evolution",
        PageId.Battle => "Battle",
        PageId.Shop => "Shop",
        PageId.Events => "Events",
        _ => throw new ArgumentOutOfRangeException(nameof(page), page, "only the five pages have a tab"),
    };

    /// <summary>
    /// Fills an already created root, group and window; the steps below depend on their order, as
    /// the toolbar must exist before the pages do.
    /// </summary>
    protected override void BuildWindow(GameObject root, CanvasGroup group, RamparoPreLevelPanel window)
    {
        window.showDuration = 0.25f;
        window.hideDuration = 0.2f;
        // Zero alpha only makes the window invisible. The two flags below also keep it from
        // reacting to taps and from swallowing those meant for what lies under it.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var screen = root.GetComponent<RectTransform>()!;

        // The content and the toolbar are siblings with a canvas group each, so one can be faded
        // without the other; the panel's FinishRoadmapFlow restores the toolbar's alpha alone.
        var preLevel = UIElements.Element("PreLevel", screen.Transform).Stretch();
        window.preLevelGroup = preLevel.GameObject.AddComponent<CanvasGroup>();
        var pagesRoot = UIElements.Element("Pages", preLevel.Transform).Stretch();
        var pages = pagesRoot.GameObject.AddComponent<PagesView>();
        pages.pagesRoot = pagesRoot;
        window.pagesView = pages;

        // Anchor and pivot both sit at the bottom centre, so the bar grows 220 units up from the
        // screen's lower edge.
        var toolbar = UIElements.Element("Toolbar", screen.Transform)
            .Place(new Vector2(0.5f, 0f), Vector2.Zero, ToolbarSize, new Vector2(0.5f, 0f));
        window.toolbarGroup = toolbar.GameObject.AddComponent<CanvasGroup>();
        // Has to run before the next line, because this call is what adds the ToolbarView fetched
        // there.
        var tabs = Toolbar(toolbar);
        pages.toolbarView = toolbar.GameObject.GetComponent<ToolbarView>();

        // Built ahead of the array because the window needs the definition too; the same object
        // then goes into the third place.
        var battle = BattlePage(pagesRoot, window);
        window._battlePageDefinition = battle;
        // Listed in the same order as TabOrder. A page whose id is missing from TabOrder has no
        // entry in the dictionary, so its lookup here would throw.
        pages.pages =
        [
            InventoryPage(pagesRoot, tabs[PageId.Inventory]),
            EvolutionPage(pagesRoot, tabs[PageId.Evolution]),
            battle,
            ShopPage(pagesRoot, tabs[PageId.Shop]),
            EventsPage(pagesRoot, tabs[PageId.Events]),
        ];

        // Attached to the screen and not to the content element, so fading preLevelGroup leaves
        // the settings corner and the debug button alone.
        window._settingButtonsManager = screen.AddSettingButtons(atlas);
        DebugButton.AddTo(screen, atlas);
    }

    /// <summary>The bar with its five tabs, laid out with the battle tab selected.</summary>
    private Dictionary<PageId, ToolbarItemBehaviour> Toolbar(RectTransform toolbar)
    {
        // The negative inset lets the shadow reach 14 units beyond the bar; without it the bar
        // would cover the shadow completely.
        UIElements.Element("Shadow", toolbar.Transform).Stretch(0f, 0f, 0f, -14f).AddImage(atlas[EngineSprites.FadeDown], UIPalette.Shadow, raycastTarget: false);
        toolbar.AddImage(atlas[EngineSprites.White], ToolbarSprites.Bar);
        // Anchored and pivoted at the top, so the lighter 8-unit strip lies inside the bar along
        // its upper edge.
        UIElements.Element("Edge", toolbar.Transform).Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ToolbarSize.X, 8f), new Vector2(0.5f, 1f))
            .AddImage(atlas[EngineSprites.White], ToolbarSprites.Bar.Lighter(0.25f), raycastTarget: false);
        toolbar.GameObject.AddComponent<ToolbarRatioFitter>();
        // Added before the layout is computed, because the layout reads the view's scaleFactor.
        var view = toolbar.GameObject.AddComponent<ToolbarView>();

        // With the present TabOrder this asks for 5 slots with index 2, the battle tab, selected.
        // Moving the battle tab within TabOrder moves the selected slot with it.
        var layout = ToolbarLayout.Compute(TabOrder.Length, Array.IndexOf(TabOrder, PageId.Battle), view.scaleFactor);
        var tabs = new Dictionary<PageId, ToolbarItemBehaviour>();
        view.buttons = new ToolbarItemBehaviour[TabOrder.Length];
        // Slot i belongs to TabOrder[i]. The same tab goes into the view's array, which keeps
        // display order, and into the dictionary, which the page builders look up by id.
        for (int i = 0; i < TabOrder.Length; i++)
        {
            var tab = Tab(toolbar, TabOrder[i], layout[i]);
            view.buttons[i] = tab;
            tabs[TabOrder[i]] = tab;
        }
        return tabs;
    }

    /// <summary>
    /// Builds one tab inside its slot, already in its selected or unselected look, so the bar looks
    /// right before any page switch.
    /// </summary>
    private ToolbarItemBehaviour Tab(RectTransform toolbar, PageId page, ToolbarLayout.Slot slot)
    {
        var element = UIElements.Element(page + "Tab", toolbar.Transform);
        // The slot's edges are fractions of the bar, and the zero size delta below makes the tab
        // fill exactly that area. On the 1080-wide bar, a slot from 0.2 to 0.4 would be 216 units
        // wide.
        element.AnchorMin = new Vector2(slot.Left, 0f);
        element.AnchorMax = new Vector2(slot.Right, slot.Height);
        element.SizeDelta = Vector2.Zero;
        element.AnchoredPosition = Vector2.Zero;

        // A fully transparent image covering the tab, there to catch taps. The visible images on
        // top pass raycastTarget: false, so the whole slot acts as one button.
        var hit = element.AddImage(atlas[EngineSprites.White], Color.White.WithAlpha(0f));
        var button = element.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        var item = element.GameObject.AddComponent<ToolbarItemBehaviour>();
        item.PageId = page;
        item.button = button;
        item.defaultSprite = atlas[ToolbarSprites.Tab];
        item.selectedSprite = atlas[ToolbarSprites.TabSelected];
        // The sprite is picked from the two just stored on the item, so the first look matches
        // what the item holds for later changes.
        item.backImage = UIElements.Element("Back", element.Transform).Stretch(6f, 8f, 6f, 10f)
            .AddImage(slot.IsSelected ? item.selectedSprite : item.defaultSprite, Color.White, ImageType.Sliced, raycastTarget: false);

        item.tabIcon = UIElements.Element("Icon", element.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 14f), new Vector2(116f), new Vector2(0.5f))
            .AddImage(atlas[ToolbarSprites.Icon(page)], Color.White, raycastTarget: false);
        // Only the icon is enlarged on the selected tab; the background gets its size from the
        // slot.
        item.tabIcon.Transform.LocalScale = slot.IsSelected ? item.ScaleValue : Vector2.One;
        // Built visible whatever the page's lock; the lock state is not consulted while building.
        item.lockIcon = UIElements.Element("Lock", element.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(104f), new Vector2(0.5f))
            .AddImage(atlas[ToolbarSprites.Lock], Color.White, raycastTarget: false);
        var title = UIElements.Element("Title", element.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(300f, 56f), new Vector2(0.5f, 0f))
            .AddLabel(TabTitle(page), 42f, Color.White, TextAnchor.MiddleCenter, outline: 0.14f);
        // Keeps the label's GameObject, not the label, because the title is shown and hidden by
        // switching the object on and off.
        item.title = title.GameObject;
        item.title.SetActive(slot.IsSelected);

        // The 60-unit marker has its centre 30 units in from the top and right edges, so it just
        // touches both. It starts inactive, and Notification finds it again by this exact name.
        UIElements.Element("Notification", element.Transform).Place(new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(60f), new Vector2(0.5f))
            .AddImage(atlas[ShopSprites.Notification], Color.White, raycastTarget: false).GameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// Looks among the tab's direct children. Single throws if there is no such child or more than
    /// one, so a renamed marker fails while the panel is being built.
    /// </summary>
    private static GameObject Notification(ToolbarItemBehaviour tab) =>
        tab.Transform.Children.Single(static t => t.GameObject.Name == "Notification").GameObject;

    /// <summary>
    /// The object's name joins the id and "Page", as in "ShopPage"; the page fills the whole page
    /// root.
    /// </summary>
    private static RectTransform Page(RectTransform pagesRoot, PageId page) =>
        UIElements.Element(page + "Page", pagesRoot.Transform).Stretch();

    /// <summary>
    /// Puts the level header, block drag, energy-speed, advert and start parts on the controller,
    /// and the daily-quest area, add-block button and coin counter on the window. The definition is
    /// linked to the controller and returned.
    /// </summary>
    private BattlePageDefinition BattlePage(RectTransform pagesRoot, RamparoPreLevelPanel window)
    {
        var element = Page(pagesRoot, PageId.Battle);
        var controller = element.GameObject.AddComponent<BattlePageController>();
        controller.CanvasGroup = element.GameObject.AddComponent<CanvasGroup>();
        var definition = element.GameObject.AddComponent<BattlePageDefinition>();
        definition._pageController = controller;

        controller.LevelNumberUI = LevelHeader(element);
        // Sized from the daily-quest card's own template, so the area follows when the card's size
        // changes.
        window._dailyQuestsParent = UIElements.Element("DailyQuests", element.Transform)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -540f), DailyQuestPanelTemplate.CardSize, new Vector2(0.5f));
        var editing = new TowerEditingParts(atlas);
        controller.BlocksDragUI = editing.Drag(element);
        // Left of the tower, above the add-block button: the rows of the blocks' buttons fill the right.
        var energy = UIElements.Element("EnergySpeedButton", element.Transform)
            .Place(Vector2.Zero, new Vector2(150f, 1250f), UpgradeEnergySpeedButtonTemplate.Size, new Vector2(0.5f));
        controller.EnergySpeedButton = new UpgradeEnergySpeedButtonTemplate(atlas).BuildButton(energy.GameObject);
        // Scales the finished button as a whole, contents included, so its template can keep
        // laying out at full size.
        energy.Transform.LocalScale = new Vector2(EnergySpeedButtonScale);
        window.addBlockButton = editing.AddBlock(element);
        // The coins the tower editing pays with belong to the battle page: the shop shows its own balances.
        window.generalCoinsCounter = editing.Coins(element);
        controller.GetCoinsRewardButton = editing.CoinsForAdvert(element);
        controller.StartButton = Start(element);
        return definition;
    }

    /// <summary>The level header: a dark rounded plate with the level's icon, "12.Island name" and the difficulty line.</summary>
    private LevelNumberUI LevelHeader(RectTransform page)
    {
        var rounded = atlas[EngineSprites.RoundedBox];
        var element = UIElements.Element("LevelNumber", page.Transform)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(680f, 170f), new Vector2(0.5f));
        var group = element.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 1f;
        UIElements.Element("Shadow", element.Transform).Stretch(6f, -12f, 6f, 10f).AddImage(rounded, UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        element.AddImage(rounded, UIPalette.Night.WithAlpha(0.85f), ImageType.Sliced, raycastTarget: false);
        var header = element.GameObject.AddComponent<LevelNumberUI>();
        // Has no sprite yet, just as the two labels start with empty text. The icon spans 30 to
        // 150 units from the plate's left edge, and the texts run from 170 to 650 of its 680
        // units.
        header._icon = UIElements.Element("Icon", element.Transform).Place(new Vector2(0f, 0.5f), new Vector2(90f, 0f), new Vector2(120f), new Vector2(0.5f))
            .AddImage(null, Color.White, raycastTarget: false);
        header.lvlNameText = UIElements.Element("Name", element.Transform).Place(new Vector2(0f, 0.5f), new Vector2(170f, 28f), new Vector2(480f, 80f), new Vector2(0f, 0.5f))
            .AddLabel(string.Empty, 56f, Color.White, TextAnchor.MiddleLeft, outline: 0.12f);
        header.numText = UIElements.Element("Difficulty", element.Transform).Place(new Vector2(0f, 0.5f), new Vector2(170f, -36f), new Vector2(480f, 60f), new Vector2(0f, 0.5f))
            .AddLabel(string.Empty, 42f, UIPalette.Gold, TextAnchor.MiddleLeft, outline: 0.12f);
        return header;
    }

    /// <summary>The start button with its two faces: the classic green one and the boss level's crimson one.</summary>
    private StartButton Start(RectTransform page)
    {
        // The centre is 410 above the bottom and the height 170, so the lower edge is at 325,
        // which leaves 105 units above the 220-unit toolbar.
        var element = UIElements.Element("StartButton", page.Transform)
            .Place(new Vector2(0.5f, 0f), new Vector2(0f, 410f), new Vector2(560f, 170f), new Vector2(0.5f));
        var button = element.AddButton<StartButton>(atlas[UISprites.ButtonOn], Color.White, StartText, 92f);
        // Looked up before the boss label is added, so it cannot pick that one by mistake.
        var classicLabel = element.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)!.GameObject;
        button.classicObjects.Add(classicLabel);

        // The boss face is a child stretched over the green one and hides it when active. It
        // ignores raycasts, so taps still reach the button beneath, and one button serves both
        // faces.
        var boss = UIElements.Element("Boss", element.Transform).Stretch();
        boss.AddImage(atlas[UISprites.ButtonOff], BossFace, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Label", boss.Transform).Stretch(20f, 8f, 20f, 0f).AddLabel(BossStartText, 84f, Color.White);
        boss.GameObject.SetActive(false);
        button.bossObjects.Add(boss.GameObject);

        // The group comes with AddButton. Zero alpha keeps the button unseen until it is shown,
        // which takes the 0.3 seconds set below.
        var group = element.GameObject.GetComponent<CanvasGroup>()!;
        group.Alpha = 0f;
        button.showDuration = 0.3f;
        return button;
    }

    /// <summary>
    /// Creates an empty page and gives its definition the template, the tab and the tab's marker;
    /// the shop's contents are not built here.
    /// </summary>
    private ShopPageDefinition ShopPage(RectTransform pagesRoot, ToolbarItemBehaviour tab)
    {
        var definition = Page(pagesRoot, PageId.Shop).GameObject.AddComponent<ShopPageDefinition>();
        definition.template = new ShopPageTemplate(atlas);
        definition.toolbarButton = tab;
        definition._notification = Notification(tab);
        return definition;
    }

    private InventoryPageDefinition InventoryPage(RectTransform pagesRoot, ToolbarItemBehaviour tab)
    {
        var definition = Page(pagesRoot, PageId.Inventory).GameObject.AddComponent<InventoryPageDefinition>();
        definition.template = new InventoryPageTemplate(atlas);
        definition.toolbarButton = tab;
        definition.notifObject = Notification(tab);
        return definition;
    }

    /// <summary>
    /// Static because, unlike its neighbours, it hands over no template and so needs no atlas.
    /// </summary>
    private static WeaponLevelingPageDefinition EvolutionPage(RectTransform pagesRoot, ToolbarItemBehaviour tab)
    {
        var definition = Page(pagesRoot, PageId.Evolution).GameObject.AddComponent<WeaponLevelingPageDefinition>();
        definition.toolbarButton = tab;
        definition.notifObject = Notification(tab);
        return definition;
    }

    /// <summary>
    /// Wired like the shop page: the template for later, the tab, and the marker found on that tab.
    /// </summary>
    private EventPageDefinition EventsPage(RectTransform pagesRoot, ToolbarItemBehaviour tab)
    {
        var definition = Page(pagesRoot, PageId.Events).GameObject.AddComponent<EventPageDefinition>();
        definition._template = new EventPageTemplate(atlas);
        definition.toolbarButton = tab;
        definition._notification = Notification(tab);
        return definition;
    }
}
