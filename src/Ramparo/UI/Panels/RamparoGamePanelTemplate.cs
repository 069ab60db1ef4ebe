/*
 * Builds the widget tree of the fight HUD in code and hands its live parts to a RamparoGamePanel,
 * once for the ordinary fight and once, under another name, for the boss fight. BuildWindow runs
 * from back to front: the touch area, the daily quest's place, the top group, then the bottom
 * group, so that later elements lie over earlier ones. The private builders each make one widget
 * under the parent they are given, and those whose widget the panel needs later return it to be
 * stored in a window field. The panel's Show, Hide and SetupBoosters use these fields without null
 * checks, so a builder whose result is not stored breaks them at run time.
 */
using System.Numerics;
using Ramparo.BossGameMode.UI;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Boosters;
using Ramparo.UI.Counters;
using Ramparo.UI.Energy;
using Ramparo.UI.Level;
using Ramparo.UI.LevelProgress;
using Ramparo.UI.Settings;

namespace Ramparo.UI.Panels;

/// <summary>
/// The fight screen, on the 1080 x 1920 reference: the whole screen behind the HUD is the hero's
/// aiming area. At the top the level bar with its stage pips between the restart button at the
/// left corner and the settings corner at the right, the attempt's coins at the left and the gems
/// at the right under them, and the daily
/// quest's place below them. At the bottom a dark tray holds the energy counter with its refill
/// bar at the left, the weapon boosters in the middle and the hero's larger grenade button at the
/// right; the violet energy-for-advert button sits on the tray's edge above the energy. The boss
/// fight's screen carries the boss's damage bar in the level bar's place.
/// </summary>
public sealed class RamparoGamePanelTemplate(SpriteAtlas atlas, string name, bool bossMode = false) : PanelTemplate<RamparoGamePanel>
{
    /// <summary>
    /// Height of the bottom group and also the base of the advert button's offset, so changing it
    /// moves both together.
    /// </summary>
    public const float TrayHeight = 300f;
    public static readonly Vector2 DailyQuestAreaSize = new(960f, 270f);

    private static readonly Color Tray = UIPalette.Night.WithAlpha(0.78f);

    /// <summary>
    /// GamePanelTemplates registers each template at this name and builds two from this class, so
    /// the two names must differ.
    /// </summary>
    public override string Name => name;

    protected override void BuildWindow(GameObject root, CanvasGroup group, RamparoGamePanel window)
    {
        window.showDuration = 0.25f;
        window.hideDuration = 0.2f;
        // Starts transparent and deaf to touches, so the loaded panel neither shows nor blocks
        // anything until it is shown.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;

        var area = UIElements.Element("AttackInputArea", root.Transform).Stretch();
        // The image is fully transparent and exists only to receive touches, which is why it does
        // not switch raycastTarget off as the decorative images do.
        area.AddImage(atlas[EngineSprites.White], Color.White.WithAlpha(0f));
        window.PlayerAttackInputArea = area.GameObject.AddComponent<PlayerAttackInputArea>();

        // Hung by its top edge 310 units below the top of the screen; with a height of 270 it ends
        // at 580. It lies outside the top group, so hiding that group leaves it alone.
        window.DailyQuestParent = UIElements.Element("DailyQuestParent", root.Transform)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -310f), DailyQuestAreaSize, new Vector2(0.5f, 1f));

        var top = UIElements.Element("TopGroup", root.Transform).Stretch();
        top.GameObject.AddComponent<CanvasGroup>();
        // A window nested in the window, so TopUIVisible can fade the progress bar, counters,
        // restart and settings while the boosters and energy stay. The panel's Show brings it
        // back; the panel's Hide does not touch it.
        var topGroup = top.GameObject.AddComponent<DefaultWindow>();
        topGroup.showDuration = 0.2f;
        topGroup.hideDuration = 0.2f;
        window._topGroup = topGroup;
        // Both modes fill the same field, so code that drives the progress goes through
        // LevelProgressBase and need not know which bar was built.
        window.LevelProgressBaseUI = bossMode
            ? BossLevelProgressTemplate.Build(atlas, top.Transform, new Vector2(0.5f, 1f), new Vector2(-20f, -110f))
            : LevelBar(top.Transform);
        var coins = Coins(top.Transform);
        window.InLevelCoinsCounter = coins;
        window._hardCurrencyCounterUI = Gems(top.Transform);
        Restart(top.Transform);
        window._settingButtonsManager = top.AddSettingButtons(atlas, Vector2.One, new Vector2(-100f, -92f));

        var bottom = UIElements.Element("BottomGroup", root.Transform).Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080f, TrayHeight), new Vector2(0.5f, 0f));
        // Built before the energy parts because it carries the tray's background, which would
        // otherwise cover them.
        window.BoostersPanel = Boosters(bottom.Transform);
        Energy(bottom.Transform);
        window._getResourceRewardButton = EnergyAdvert(bottom.Transform);
    }

    /// <summary>
    /// Turns an element into a fading HUD item with 0.2 second fades. An alpha of 1 makes it
    /// visible as soon as its parents are; 0 keeps it hidden until something raises it.
    /// </summary>
    private static T Item<T>(RectTransform element, float alpha = 1f)
        where T : BaseUIItem, new()
    {
        var group = element.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        var item = element.GameObject.AddComponent<T>();
        item.showDuration = 0.2f;
        item.hideDuration = 0.2f;
        return item;
    }

    private LevelProgressBaseUI LevelBar(Transform parent)
    {
        var bar = UIElements.Element("LevelProgress", parent).Place(new Vector2(0.5f, 1f), new Vector2(-20f, -92f), HudSprites.BarSize);
        var ui = Item<LevelProgressBaseUI>(bar);
        // Negative insets push the track 8 units past the bar on each side, as a frame. The layers
        // then go track, stage backs, fill, stages, so the fill runs over the backs but under the
        // stage marks.
        UIElements.Element("Track", bar.Transform).Stretch(-8f, -8f, -8f, -8f).AddImage(atlas[HudSprites.BarTrack], Color.White, ImageType.Sliced, raycastTarget: false);
        ui.stagesBacksParent = UIElements.Element("StageBacks", bar.Transform).Stretch();
        var fill = UIElements.Element("Fill", bar.Transform).Stretch();
        ui.progressImageRectTransform = fill;
        ui.progressImage = fill.AddImage(atlas[HudSprites.BarFill], Color.White, ImageType.Filled, raycastTarget: false);
        ui.progressImage.FillMethod = FillMethod.Horizontal;
        ui.progressImage.FillAmount = 0f;
        ui.stagesParent = UIElements.Element("Stages", bar.Transform).Stretch();
        // Two yes-or-no choices, last stage and stage with a reward, give four templates.
        ui.stageTemplate = new StageProgressItemTemplate(atlas, last: false, reward: false);
        ui.lastStageTemplate = new StageProgressItemTemplate(atlas, last: true, reward: false);
        ui.stageTemplateWithReward = new StageProgressItemTemplate(atlas, last: false, reward: true);
        ui.lastStageTemplateWithReward = new StageProgressItemTemplate(atlas, last: true, reward: true);
        return ui;
    }

    /// <summary>A dark pill at the top with a currency icon at its left end and a bold number.</summary>
    private (RectTransform Pill, RectTransform Icon, TextLabel Text) CounterPill(Transform parent, string name, Vector2 anchor, Vector2 position, string icon)
    {
        var pill = UIElements.Element(name, parent).Place(anchor, position, new Vector2(290f, 92f));
        UIElements.Element("Back", pill.Transform).Stretch(30f, 0f, 0f, 0f).AddImage(atlas[HudSprites.Pill], Color.White, ImageType.Sliced, raycastTarget: false);
        var iconRect = UIElements.Element("Icon", pill.Transform).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(104f), new Vector2(0f, 0.5f));
        iconRect.AddImage(atlas[icon], Color.White, raycastTarget: false);
        // The text starts at 112, 8 units after the 104-wide icon, and ends 20 before the right
        // edge, which leaves 158 of the 290. Best fit shrinks a long number from 64 down to 36 to
        // stay inside.
        var text = UIElements.Element("Count", pill.Transform).Stretch(112f, 0f, 20f, 0f).AddLabel("0", 64f, Color.White, TextAnchor.MiddleLeft, outline: 0.14f);
        text.BestFit = true;
        text.MinSize = 36f;
        text.MaxSize = 64f;
        return (pill, iconRect, text);
    }

    private InLevelCoinsCounter Coins(Transform parent)
    {
        var (pill, icon, text) = CounterPill(parent, "InLevelCoins", new Vector2(0f, 1f), new Vector2(36f, -200f), UISprites.Coin);
        var counter = Item<InLevelCoinsCounter>(pill);
        counter.text = text;
        // Flights aim at the icon, not at the middle of the pill.
        counter.coinsFlightTarget = icon.Transform;
        return counter;
    }

    private HardCurrencyFlightTarget Gems(Transform parent)
    {
        var (pill, icon, text) = CounterPill(parent, "Gems", new Vector2(1f, 1f), new Vector2(-36f, -200f), UISprites.Gem);
        // Unlike the coins, the gems start transparent and take up their place unseen.
        var counter = Item<HardCurrencyFlightTarget>(pill, alpha: 0f);
        counter.countText = text;
        counter.targetFlyingTransform = icon.Transform;
        return counter;
    }

    /// <summary>
    /// No window field is set for this button; it belongs to the top group and fades with it.
    /// </summary>
    private void Restart(Transform parent)
    {
        var rect = UIElements.Element("Restart", parent).Place(new Vector2(0f, 1f), new Vector2(46f, -40f), new Vector2(104f));
        var image = rect.AddImage(atlas[HudSprites.Restart], Color.White);
        rect.GameObject.AddComponent<CanvasGroup>();
        rect.GameObject.AddComponent<Button>().TargetGraphic = image;
        rect.GameObject.AddComponent<Buttons.RestartButton>();
    }

    private BoostersPanelUI Boosters(Transform parent)
    {
        var bar = UIElements.Element("BoostersPanel", parent).Stretch();
        var boosters = Item<BoostersPanelUI>(bar);
        var rounded = atlas[EngineSprites.RoundedBox];
        // Reaches 40 units past both sides and 60 below the group, and stops 24 short of its top,
        // so the visible tray is 300 - 24 = 276 high. It takes raycasts so that a touch between
        // the buttons does not fall through to the aiming area.
        UIElements.Element("Tray", bar.Transform).Stretch(-40f, -60f, -40f, 24f).AddImage(rounded, Tray, ImageType.Sliced, raycastTarget: true);
        // Lies on the tray's upper edge, 24 down, and is as wide as the tray: 1080 + 2 x 40 =
        // 1160.
        UIElements.Element("TrayEdge", bar.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(1160f, 6f)).AddImage(atlas[EngineSprites.White], Color.White.WithAlpha(0.18f), raycastTarget: false);

        // Spans 262 to 822 across, starting 18 units after the energy panel, which ends at 28 +
        // 216 = 244. A wider row would run into the hero's button at the right.
        var weapons = UIElements.Element("WeaponBoosters", bar.Transform).Place(new Vector2(0f, 0f), new Vector2(262f, 34f), new Vector2(560f, ActivateBoosterButtonTemplate.WeaponSize.Y), Vector2.Zero);
        var row = weapons.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 18f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var hero = UIElements.Element("HeroBooster", bar.Transform).Place(new Vector2(1f, 0f), new Vector2(-26f, 30f), ActivateBoosterButtonTemplate.HeroSize, new Vector2(1f, 0f));

        // The bar is built without buttons: these are the parents and templates for them, and the
        // panel's SetupBoosters adds the boosters for the running tower.
        boosters.buttonsParent = weapons.Transform;
        boosters.playerButtonsParent = hero.Transform;
        boosters.buttonTemplate = new ActivateBoosterButtonTemplate(atlas, hero: false);
        boosters.playerBoosterButtonTemplate = new ActivateBoosterButtonTemplate(atlas, hero: true);
        boosters.previewSprites = atlas;
        return boosters;
    }

    private void Energy(Transform parent)
    {
        var panel = UIElements.Element("Energy", parent).Place(Vector2.Zero, new Vector2(28f, 36f), new Vector2(216f, 210f), Vector2.Zero);
        var counter = Item<ResourceCounterUI>(panel);
        UIElements.Element("Back", panel.Transform).Stretch().AddImage(atlas[HudSprites.Pill], Color.White, ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Bolt", panel.Transform).Place(new Vector2(0f, 1f), new Vector2(4f, -6f), new Vector2(108f), new Vector2(0f, 1f))
            .AddImage(atlas[HudSprites.Energy], Color.White, raycastTarget: false);
        counter.counterText = UIElements.Element("Count", panel.Transform).Place(new Vector2(1f, 1f), new Vector2(-12f, -10f), new Vector2(104f, 100f), new Vector2(1f, 1f))
            .AddLabel("0", 80f, HudSprites.EnergyYellow, TextAnchor.MiddleCenter, outline: 0.14f);

        var bar = UIElements.Element("Refill", panel.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(176f, 40f), new Vector2(0.5f, 0f));
        bar.AddImage(atlas[HudSprites.Slot], Color.White, ImageType.Sliced, raycastTarget: false);
        var fillArea = UIElements.Element("FillArea", bar.Transform).Stretch(5f, 5f, 5f, 5f);
        var fill = UIElements.Element("Fill", fillArea.Transform).Stretch();
        fill.AddImage(atlas[HudSprites.SlotFill], Color.White, ImageType.Sliced, raycastTarget: false);
        var slider = bar.GameObject.AddComponent<Slider>();
        // The slider only displays the refill, so the player must not be able to drag it.
        slider.Interactable = false;
        slider.FillRect = fill;
        // Starts empty without raising the slider's change event.
        slider.SetValueWithoutNotify(0f);
        // The field holds the slider itself, not an image, whatever its name suggests.
        counter.fillImage = slider;
    }

    private GetResourceRewardButton EnergyAdvert(Transform parent)
    {
        // Stands at 300 + 4 = 304 above the screen's bottom, 28 over the tray's visible top. As a
        // child of the bottom group it stays when the top group is hidden.
        var rect = UIElements.Element("EnergyForAdvert", parent).Place(Vector2.Zero, new Vector2(40f, TrayHeight + 4f), new Vector2(192f, 92f), Vector2.Zero);
        var face = rect.AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Advert, ImageType.Sliced);
        rect.GameObject.AddComponent<CanvasGroup>();
        rect.GameObject.AddComponent<Button>().TargetGraphic = face;
        var button = rect.GameObject.AddComponent<GetResourceRewardButton>();
        button.showDuration = 0.2f;
        button.hideDuration = 0.2f;
        // Darkens the lower half of the face: of the 92 units of height the top 46 are left bare,
        // and a rim of 4 stays at the sides and bottom.
        UIElements.Element("Shade", rect.Transform).Stretch(4f, 4f, 4f, 46f).AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Advert.Darker(0.18f), ImageType.Sliced, raycastTarget: false);
        UIElements.Element("Bolt", rect.Transform).Place(new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(72f), new Vector2(0f, 0.5f))
            .AddImage(atlas[HudSprites.Energy], Color.White, raycastTarget: false);
        // The text is only a starting value; the panel calls Refresh on this button each time it
        // is shown.
        button.countText = UIElements.Element("Count", rect.Transform).Stretch(70f, 0f, 10f, 0f).AddLabel("+10", 54f, Color.White, TextAnchor.MiddleCenter, outline: 0.14f);
        // Pushed 14 units past the top right corner, so the badge overhangs the button.
        UIElements.Element("Play", rect.Transform).Place(new Vector2(1f, 1f), new Vector2(14f, 14f), new Vector2(56f), new Vector2(1f, 1f))
            .AddImage(atlas[HudSprites.PlayBadge], Color.White, raycastTarget: false);
        return button;
    }
}
