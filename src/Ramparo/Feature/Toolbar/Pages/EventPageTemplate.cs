/*
 * Builds the events page's object tree in code, taking its sprites from the atlas given to the
 * constructor. Build prepares the root with its canvas group and controller, adds the backdrop,
 * then has Card make the boss card and Tutorial attach the hint to it. The references are stored
 * in the controller's fields, which EventPageController uses at run time. Texts and the boss icon
 * start as placeholders, and the controller passes the real values to the card's view.
 */
using System.Numerics;
using Ramparo.BossGameMode.UI;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI;
using Ramparo.UI.Boosters;
using Ramparo.UI.Buttons;
using Ramparo.UI.Tutorial;

namespace Ramparo.Feature.Toolbar.Pages;

/// <summary>
/// The events page's content over a plum night, under the coins counter: the boss card in the middle: the
/// boss's medallion, the name line, the reward the boss pays (a chest and its count), the boss keys
/// held (the crimson key and "1/1") and the crimson "Fight" button with the tutorial's hand and
/// click observer. The bottom of the page is left to the toolbar.
/// </summary>
public sealed class EventPageTemplate(SpriteAtlas atlas) : ObjectTemplate
{
    public const string PlayText = "Fight";

    private static readonly Color Plum = Color.FromHex("#2A1433");
    private static readonly Color Haze = Color.FromHex("#6A2A4A");

    public override string Name => "EventPage";

    protected override void Build(GameObject root)
    {
        var page = root.AddComponent<RectTransform>().Stretch();
        var group = root.AddComponent<CanvasGroup>();
        // The page starts invisible and deaf to input; PagesView turns the group on only when the
        // page is chosen.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        // The controller belongs on the root, because EventPageDefinition.Load looks it up on the
        // instantiated object and throws if it is missing.
        var controller = root.AddComponent<EventPageController>();
        controller.CanvasGroup = group;

        page.AddImage(atlas[EngineSprites.White], Plum);
        UIElements.Element("Sky", page.Transform).Stretch().AddImage(atlas[EngineSprites.FadeDown], Haze, raycastTarget: false);
        UIElements.Box("Glow", page.Transform, new Vector2(0f, 120f), new Vector2(1300f, 1100f))
            .AddImage(atlas[EngineSprites.SoftDot], BossModeSprites.Crimson.WithAlpha(0.35f), raycastTarget: false);

        // Card has to run before Tutorial, which needs both the card and the finished play button.
        // The controller's Start subscribes to that same button through the view, so the view must
        // be assigned by then.
        var (view, card) = Card(page);
        controller._startBossButton = view;
        controller.EventPageTutorial = Tutorial(root, card, view);
    }

    private (BossModeView View, RectTransform Card) Card(RectTransform page)
    {
        var card = UIElements.Box("BossCard", page.Transform, new Vector2(0f, 60f), new Vector2(840f, 1080f));
        UIElements.Element("Shadow", card.Transform).Stretch(10f, -16f, 10f, 14f).AddImage(atlas[EngineSprites.RoundedBox], UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        card.AddImage(atlas[BossModeSprites.CardBack], Color.White, ImageType.Sliced, raycastTarget: false);
        var view = card.GameObject.AddComponent<BossModeView>();

        // No sprite yet: UpdateBossKey picks the next boss's icon from the atlas and hands it to
        // the view, or null if the atlas lacks it.
        view._bossIcon = UIElements.Element("BossIcon", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(380f))
            .AddImage(null, Color.White, raycastTarget: false);
        view._bossNameText = UIElements.Element("BossName", card.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -460f), new Vector2(760f, 100f))
            .AddLabel(string.Empty, 72f, Color.White, outline: 0.14f);

        // The rows hang from the card's top edge, 130 apart (590 and 720) and 110 high, which
        // leaves a gap of 20. The play button is anchored to the bottom instead, so a change of
        // card height moves it relative to the rows.
        view._rewardsCount = InfoRow(card, "Reward", new Vector2(0f, -590f), atlas[HudSprites.Chest], 120f);
        view._attempts = InfoRow(card, "Boss keys", new Vector2(0f, -720f), atlas[BossModeSprites.BossKey], 100f);

        var play = UIElements.Element("PlayButton", card.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(520f, 170f));
        view.PlayButton = play.AddButton<DefaultButton>(atlas[UISprites.ButtonOff], BossModeSprites.Crimson, PlayText, 90f);
        return (view, card);
    }

    /// <summary>A dark pill row: its caption at the left, an icon and a bold count at the right.</summary>
    private TextLabel InfoRow(RectTransform card, string caption, Vector2 position, Sprite icon, float iconSize)
    {
        // The caption serves as both the element's name and the visible text.
        var row = UIElements.Element(caption, card.Transform).Place(new Vector2(0.5f, 1f), position, new Vector2(680f, 110f));
        row.AddImage(atlas[HudSprites.Pill], Color.White, ImageType.Sliced, raycastTarget: false);
        // The insets leave the caption 680 - 40 - 300 = 340 units, keeping it clear of the icon
        // and count anchored at the right.
        UIElements.Element("Caption", row.Transform).Stretch(40f, 0f, 300f, 0f)
            .AddLabel(caption, 52f, Color.White.WithAlpha(0.9f), TextAnchor.MiddleLeft, outline: 0.12f);
        UIElements.Element("Icon", row.Transform).Place(new Vector2(1f, 0.5f), new Vector2(-230f, 0f), new Vector2(iconSize))
            .AddImage(icon, Color.White, raycastTarget: false);
        return UIElements.Element("Count", row.Transform).Place(new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(180f, 100f))
            .AddLabel("0", 64f, UIPalette.Gold, TextAnchor.MiddleCenter, outline: 0.14f);
    }

    private EventPageTutorial Tutorial(GameObject root, RectTransform card, BossModeView view)
    {
        var tutorial = root.AddComponent<EventPageTutorial>();
        // HandleTutorial passes this object to the blocking tutorial, so the whole card is
        // highlighted, not just the button.
        tutorial.bossEventObject = card.GameObject;
        // The observer sits on the play button itself, so the hint ends on a tap of the same
        // control that opens the boss fight.
        tutorial._tutorialButtonObserver = view.PlayButton.GameObject.AddComponent<TutorialButtonClickObserver>();
        tutorial._tutorialObject = ActivateBoosterButtonTemplate.Hand(atlas, view.PlayButton.Transform);
        return tutorial;
    }
}
