/*
 * Builds the shop page's object tree in code and wires its parts into the behaviours that run it.
 * Build makes the page with its controller, then the ShopWindow, and calls BuildWindow, which
 * fills the window's fields section by section; Tutorial comes last because it reads fields set
 * there. Creation order matters throughout, as later siblings are drawn over earlier ones. The
 * page starts on the gear portal, so the details portal's buy buttons and badge are built
 * inactive, as is the skip button.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Feature.LootBox;
using Ramparo.UI;
using Ramparo.UI.Boosters;
using Ramparo.UI.Buttons;
using Ramparo.UI.Counters;
using Ramparo.UI.Tutorial;
using Ramparo.Feature.Toolbar.Pages;

namespace Ramparo.Feature.Shop;

/// <summary>
/// The shop page's content over a night sky: the title, the two portal tabs, the portal, the gear
/// portal's level bar with its info badge (the details portal's badge in the same place), a buy-one
/// and a buy-many button per portal (the buy-many ones carry the portal tutorial's click observers
/// and its hand), the full-page skip during a spin-up, and the reward, chances and weapon-details
/// windows above everything, hidden. The bottom of the page is left to the toolbar.
/// </summary>
public sealed class ShopPageTemplate(SpriteAtlas atlas) : ObjectTemplate
{
    public const string Title = "Summoning portals";

    /// <summary>
    /// The engine's Color.FromHex is given a leading '#' here; the roadmap's Utility.FromHex would
    /// throw a FormatException on the same string.
    /// </summary>
    private static readonly Color TabActive = Color.FromHex("#FFF4DC");
    private static readonly Color TabInactive = Color.FromHex("#3A4678");

    public override string Name => "ShopPage";

    protected override void Build(GameObject root)
    {
        var page = root.AddComponent<RectTransform>().Stretch();
        var pageGroup = root.AddComponent<CanvasGroup>();
        var controller = root.AddComponent<ShopPageController>();
        // The controller gets the group of the whole page, while the ShopWindow element below has
        // a group of its own, so the two can be faded separately.
        controller.CanvasGroup = pageGroup;

        var element = UIElements.Element("ShopWindow", page.Transform).Stretch();
        var group = element.GameObject.AddComponent<CanvasGroup>();
        var window = element.GameObject.AddComponent<ShopWindow>();
        window.showDuration = 0.25f;
        window.hideDuration = 0.2f;
        // The window starts transparent and deaf to input, so building the page neither shows it
        // nor lets it catch taps.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        controller.shopWindow = window;
        BuildWindow(element, window);
        // Must follow BuildWindow: the tutorial takes the reward window and both buy-many buttons
        // from the window's fields, which are null until then.
        controller.PortalTutorial = Tutorial(element, window);
    }

    private void BuildWindow(RectTransform rect, ShopWindow window)
    {
        var root = rect.GameObject;
        // One ShopViews serves the buy buttons, the reward window and the weapon-details rows.
        var views = new ShopViews(atlas);

        Background(rect);
        UIElements.Element("Title", root.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -95f), new Vector2(600f, 110f))
            .AddLabel(Title, 64f, UIPalette.Gold);

        Tabs(root.Transform, window);
        window.portalView = Portal(root.Transform);
        window._infoPanel = InfoPanel(root.Transform, window);
        Wallets(root.Transform);
        // Lands exactly where the gear badge does: that one sits at (330, 0) inside a panel
        // centred on (0, InfoY), this one at (330, InfoY) on the window itself. It starts inactive
        // so that only one of the two shows.
        window.chanceDetailsButton = Badge(root.Transform, "Details info", new Vector2(330f, InfoY));
        window.chanceDetailsButton.GameObject.SetActive(false);

        // Both pairs use the same two positions, so only one pair may be active at a time. The
        // gear pair shows the gem icon, the details pair the evolution icon.
        window.buySmallButton = views.Purchase(root.Transform, "Gear x1", new Vector2(-235f, BuyY), UISprites.Gem);
        window.buyBigButton = views.Purchase(root.Transform, "Gear many", new Vector2(235f, BuyY), UISprites.Gem);
        window._buySmallButtonDetails = views.Purchase(root.Transform, "Details x1", new Vector2(-235f, BuyY), ShopSprites.Evolution);
        window._buyBigButtonDetails = views.Purchase(root.Transform, "Details many", new Vector2(235f, BuyY), ShopSprites.Evolution);
        window._buySmallButtonDetails.GameObject.SetActive(false);
        window._buyBigButtonDetails.GameObject.SetActive(false);

        // Created after the buttons and before the windows, so that while active it covers the
        // page's controls but stays beneath the reward, chances and weapon-details windows.
        window._skipButton = SkipButton(root.Transform);
        window.lootBoxRewardWindow = new LootBoxRewardWindowBuilder(atlas, views).Build(root.Transform);
        // The reveal's card sits a little higher, clear of the selected toolbar tab.
        window.lootBoxRewardWindow.GetComponent<RectTransform>()!.Stretch(0f, 90f, 0f, 0f);
        window.infoWindow = new ChancesInfoWindowBuilder(atlas).Build(root.Transform);
        window._chanceDetailsWindow = ChanceDetails(root.Transform, views);
    }

    /// <summary>The tutorial's click observers on the two buy-many buttons and its hand, hidden, on the gear one.</summary>
    private PortalTutorial Tutorial(RectTransform rect, ShopWindow window)
    {
        var tutorial = rect.GameObject.AddComponent<PortalTutorial>();
        tutorial._shopWindow = window;
        tutorial._lootBoxRewardWindow = window.lootBoxRewardWindow;
        tutorial._maxPurchaseButtonItems = window.buyBigButton;
        // The observer is added to the button's own object; PortalTutorial sets HideTutorial as
        // its listener when a step starts and clears it when the hand is hidden.
        tutorial._maxButtonClickObserverItems = window.buyBigButton.GameObject.AddComponent<TutorialButtonClickObserver>();
        tutorial._maxPurchaseButtonDetails = window._buyBigButtonDetails;
        tutorial._maxButtonClickObserverDetails = window._buyBigButtonDetails.GameObject.AddComponent<TutorialButtonClickObserver>();
        // There is a single hand for both steps: PortalTutorial.Setup moves it under the button of
        // the step being shown, so its parent here is only the first one.
        tutorial._tutorialObject = ActivateBoosterButtonTemplate.Hand(atlas, window.buyBigButton.Transform);
        return tutorial;
    }

    /// <summary>The height of the level bar's centre, from the page's centre.</summary>
    private const float InfoY = -330f;

    /// <summary>The height of the buy buttons' centres, from the page's centre: clear of the toolbar.</summary>
    private const float BuyY = -560f;

    /// <summary>
    /// Paints back to front: the night fill, the dusk fade over it, then a soft glow centred at the
    /// height of the buy buttons. The sky and the glow are no raycast targets, so they never catch
    /// a tap.
    /// </summary>
    private void Background(RectTransform root)
    {
        root.AddImage(atlas[EngineSprites.White], UIPalette.Night);
        UIElements.Element("Sky", root.Transform).Stretch().AddImage(atlas[EngineSprites.FadeDown], UIPalette.Dusk, raycastTarget: false);
        UIElements.Box("Floor glow", root.Transform, new Vector2(0f, -560f), new Vector2(1400f, 700f))
            .AddImage(atlas[EngineSprites.SoftDot], UIPalette.Dusk.WithAlpha(0.7f), raycastTarget: false);
    }

    /// <summary>
    /// Builds both tabs and puts them in the starting state by hand, with gear selected. That state
    /// has to agree with the details buttons and badge that BuildWindow hides.
    /// </summary>
    private void Tabs(Transform root, ShopWindow window)
    {
        var tabs = UIElements.Box("Tabs", root, new Vector2(0f, 640f), new Vector2(960f, 180f));
        window._itemsPortalSwitchButton = Tab(tabs.Transform, "Gear", new Vector2(-235f, 0f), UISprites.Gem, out window._itemsButtonActiveState, out window._itemsButtonInactiveState, out window._switchItemsNotification);
        window._detailsPortalSwitchButton = Tab(tabs.Transform, "Details", new Vector2(235f, 0f), ShopSprites.Evolution, out window._detailsButtonActiveState, out window._detailsButtonInactiveState, out window._switchDetailsNotification);
        window._itemsButtonInactiveState.SetActive(false);
        window._detailsButtonActiveState.SetActive(false);
        // The unselected tab is scaled by the window's own constant, so the first view matches the
        // size ShopWindow defines for an inactive tab, and it goes to the back of the pair.
        window._detailsPortalSwitchButton.Transform.LocalScale = new Vector2(ShopWindow.InactiveTabScale);
        window._detailsPortalSwitchButton.Transform.SetAsFirstSibling();
    }

    /// <summary>
    /// One button holds two complete faces, and selecting a tab means switching which face is
    /// active. The out parameters hand the faces and the notification dot straight to the window's
    /// fields for that tab.
    /// </summary>
    private Button Tab(Transform parent, string text, Vector2 center, string icon, out GameObject active, out GameObject inactive, out GameObject notification)
    {
        var rounded = atlas[EngineSprites.RoundedBox];
        var tab = UIElements.Box(text + " tab", parent, center, new Vector2(450f, 160f));
        // A fully transparent image over the whole 450 by 160 box is the button's target graphic.
        // The faces ignore raycasts, so the tap area stays the same whichever face is active.
        var hit = tab.AddImage(atlas[EngineSprites.White], Color.White.WithAlpha(0f));
        var button = tab.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        active = TabFace(tab.Transform, "Active", text, icon, TabActive, UIPalette.Ink, rounded);
        inactive = TabFace(tab.Transform, "Inactive", text, icon, TabInactive, UIPalette.PanelTop, rounded);
        // Added after the faces so that the dot is drawn over either of them; it hangs on the top
        // right corner and starts hidden.
        var dot = UIElements.Element("Notification", tab.Transform).Place(new Vector2(1f, 1f), new Vector2(-10f, -6f), new Vector2(74f, 74f));
        dot.AddImage(atlas[ShopSprites.Notification], Color.White, raycastTarget: false);
        notification = dot.GameObject;
        notification.SetActive(false);
        return button;
    }

    /// <summary>
    /// Builds one face of a tab: a shadow, a darker base and a lighter front, then the icon and the
    /// label. No layer is a raycast target, which leaves taps to the tab's own image.
    /// </summary>
    private GameObject TabFace(Transform tab, string name, string text, string icon, Color face, Color ink, Sprite rounded)
    {
        var root = UIElements.Element(name, tab).Stretch();
        UIElements.Element("Shadow", root.Transform).Stretch(6f, -12f, 6f, 10f).AddImage(rounded, UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        root.AddImage(rounded, face.Darker(0.18f), ImageType.Sliced, raycastTarget: false);
        // Stretch takes left, bottom, right and top insets, so the front leaves 6 units of the
        // darker base at the sides and top and 16 at the bottom, which gives the tab a raised
        // edge.
        UIElements.Element("Face", root.Transform).Stretch(6f, 16f, 6f, 6f).AddImage(rounded, face, ImageType.Sliced, raycastTarget: false);
        UIElements.Box("Icon", root.Transform, new Vector2(-120f, 6f), new Vector2(92f, 92f)).AddImage(atlas[icon], Color.White, raycastTarget: false);
        // The ink colour also decides the outline: the active face passes UIPalette.Ink and gets
        // none, the inactive face passes another colour and gets 0.08.
        UIElements.Box("Label", root.Transform, new Vector2(50f, 6f), new Vector2(240f, 100f))
            .AddLabel(text, 62f, ink, TextAnchor.MiddleLeft, outline: ink == UIPalette.Ink ? 0f : 0.08f);
        return root.GameObject;
    }

    /// <summary>
    /// The layers are created back to front: glow, ring, swirl, core. The ring fills the 700-unit
    /// box, the swirl (515) and the core (276) sit inside it, and the glow (1080) spreads beyond
    /// it.
    /// </summary>
    private SummoningPortal Portal(Transform root)
    {
        var portal = UIElements.Box("Portal", root, new Vector2(0f, 200f), new Vector2(700f, 700f));
        var view = portal.GameObject.AddComponent<SummoningPortal>();
        view.glow = UIElements.Box("Glow", portal.Transform, Vector2.Zero, new Vector2(1080f)).AddImage(atlas[EngineSprites.SoftDot], Color.White, raycastTarget: false);
        view.ring = UIElements.Element("Ring", portal.Transform).Stretch().AddImage(atlas[ShopSprites.PortalRing], Color.White, raycastTarget: false);
        view.swirl = UIElements.Box("Swirl", portal.Transform, Vector2.Zero, new Vector2(515f)).AddImage(atlas[ShopSprites.PortalSwirl], Color.White, raycastTarget: false);
        view.core = UIElements.Box("Core", portal.Transform, Vector2.Zero, new Vector2(276f)).AddImage(atlas[EngineSprites.SoftDot], Color.White, raycastTarget: false);
        return view;
    }

    /// <summary>The two balances the portals are paid from, side by side between the portal and the level bar.</summary>
    private void Wallets(Transform root)
    {
        // The pills are 70 high around -207, so they span -172 to -242. That fits between the
        // portal's lower edge at -150 and the level panel's upper edge at -245; moving any of the
        // three means checking the others.
        var gems = Wallet(root, "Gems", new Vector2(-150f, -207f), UISprites.Gem);
        gems.GameObject.AddComponent<HardCurrencyCounterUI>().text = gems.Label;
        var evolution = Wallet(root, "Evolution", new Vector2(150f, -207f), ShopSprites.Evolution);
        evolution.GameObject.AddComponent<EvoCurrencyCounterUI>().text = evolution.Label;
    }

    /// <summary>
    /// Returns the label along with the object, because the caller adds the counter for its
    /// currency to the pill and points that counter at the label. The "0" is only the text the
    /// label is built with.
    /// </summary>
    private (GameObject GameObject, TextLabel Label) Wallet(Transform root, string name, Vector2 center, string icon)
    {
        var pill = UIElements.Box(name, root, center, new Vector2(260f, 70f));
        pill.AddImage(atlas[HudSprites.Pill], Color.White, ImageType.Sliced, raycastTarget: false);
        pill.GameObject.AddComponent<CanvasGroup>();
        UIElements.Element("Icon", pill.Transform).Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(62f), new Vector2(0f, 0.5f))
            .AddImage(atlas[icon], Color.White, raycastTarget: false);
        // The icon starts at 8 and is 62 wide, so it ends at 70; the left inset of 80 keeps the
        // amount 10 units clear of it.
        var label = UIElements.Element("Amount", pill.Transform).Stretch(80f, 0f, 16f, 0f).AddLabel("0", 50f, Color.White, TextAnchor.MiddleCenter, outline: 0.14f);
        return (pill.GameObject, label);
    }

    /// <summary>
    /// Builds the gear portal's level bar, storing the progress view and the info badge in the
    /// window's fields; the panel itself is returned, so hiding it takes the bar and the badge
    /// along.
    /// </summary>
    private GameObject InfoPanel(Transform root, ShopWindow window)
    {
        var rounded = atlas[EngineSprites.RoundedBox];
        var panel = UIElements.Box("Portal level", root, new Vector2(0f, InfoY), new Vector2(860f, 170f));
        panel.AddImage(rounded, UIPalette.Ink.WithAlpha(0.6f), ImageType.Sliced, raycastTarget: false);
        var view = panel.GameObject.AddComponent<LootBoxProgressView>();
        // "级 1" here and "0/0" below stand until LootBoxProgressView.Setup draws the real values,
        // so the prefix should stay the same as the one UpdateView writes.
        view.progressLevelText = UIElements.Box("Level", panel.Transform, new Vector2(-300f, 0f), new Vector2(200f, 100f)).AddLabel("级 1", 60f, UIPalette.Gold);
        UIElements.Box("Bar back", panel.Transform, new Vector2(10f, 0f), new Vector2(420f, 64f)).AddImage(rounded, UIPalette.Night, ImageType.Sliced, raycastTarget: false);
        // The fill is 16 units smaller than its back in both directions, which leaves an 8-unit
        // border. Being a horizontally filled image, it shows the share set in FillAmount: 0.25
        // shows 101 of its 404 units.
        var fill = UIElements.Box("Bar", panel.Transform, new Vector2(10f, 0f), new Vector2(404f, 48f)).AddImage(atlas[EngineSprites.White], Color.FromHex("#9A6BFF"), ImageType.Filled, raycastTarget: false);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        view.progressImage = fill;
        view.progressText = UIElements.Box("Progress", panel.Transform, new Vector2(10f, 0f), new Vector2(400f, 70f)).AddLabel("0/0", 46f, Color.White);
        window.progressView = view;
        window.chancesInfoButton = Badge(panel.Transform, "Info", new Vector2(330f, 0f));
        return panel.GameObject;
    }

    /// <summary>
    /// Shared by the info badge in the level panel and the one on the window; the centre is
    /// relative to the given parent, so the two callers pass different heights for the same spot.
    /// </summary>
    private Button Badge(Transform parent, string name, Vector2 center)
    {
        var badge = UIElements.Box(name, parent, center, new Vector2(120f, 120f));
        var image = badge.AddImage(atlas[ShopSprites.Info], Color.White);
        var button = badge.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    private Button SkipButton(Transform root)
    {
        var skip = UIElements.Element("Skip", root).Stretch();
        // The transparent image stretched over the page makes a tap anywhere count as a skip, not
        // only one on the hint. It would also block everything beneath it, so the object starts
        // inactive.
        var hit = skip.AddImage(atlas[EngineSprites.White], Color.White.WithAlpha(0f));
        var button = skip.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        UIElements.Element("Hint", skip.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 400f), new Vector2(800f, 90f))
            .AddLabel("Tap to skip", 56f, Color.White.WithAlpha(0.85f));
        skip.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Builds the weapon-details odds window, hidden by its canvas group while its object stays
    /// active. The rows get their icons and texts from ChanceDetailsWindow.OnAwake, not from here.
    /// </summary>
    private ChanceDetailsWindow ChanceDetails(Transform root, ShopViews views)
    {
        var element = UIElements.Element("Weapon details chances", root).Stretch();
        var group = element.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var window = element.GameObject.AddComponent<ChanceDetailsWindow>();
        // OnAwake looks up the row icons in this atlas, so both it and the rows have to be set
        // before the window wakes.
        window.sprites = atlas;
        var card = element.AddModalCard(atlas, new Vector2(860f, 960f));
        UIElements.Element("Title", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(780f, 100f))
            .AddLabel("Weapon details", 70f, UIPalette.Gold);
        // The rows are 150 units apart from the top down, at heights 210, 60 and -90. OnAwake
        // fills rows by index in band order and stops at the shorter of rows and shares, so a band
        // beyond the third row would not be shown.
        window.rows = new ChanceDetailsRow[3];
        for (var i = 0; i < window.rows.Length; i++)
            window.rows[i] = views.DetailsRow(card.Transform, new Vector2(0f, 210f - i * 150f));
        var ok = UIElements.Element("OK", card.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 95f), new Vector2(400f, 140f));
        // Adding the button to CloseButtons is what makes OK hide the window; no click listener is
        // attached here.
        window.CloseButtons.Add(ok.AddButton<DefaultButton>(atlas[UISprites.ButtonOn], Color.White, "OK", 66f));
        return window;
    }
}
