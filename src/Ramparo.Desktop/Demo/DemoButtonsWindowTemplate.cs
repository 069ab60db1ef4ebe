/*
 * Builds the demo window as a tree of UI elements and hands the finished parts to
 * DemoButtonsWindow. Build lays out the shadow, panel and counter, then calls Button three times
 * for the shared button shell and Badge once for the advert button's own faces. The held overlay
 * and the waiting face are created inactive and put in lists on their button. Build must fill the
 * window's button fields, because the window's Start uses them without a null check.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.UI;
using Ramparo.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.Desktop.Demo;

/// <summary>
/// A window at the foot of the screen with the three kinds of button: a tap, a hold that repeats
/// while pressed, and a rewarded-advert button with its play badge and a busy look while the
/// advert is prepared.
/// </summary>
internal sealed class DemoButtonsWindowTemplate(SpriteAtlas atlas) : ObjectTemplate
{
    public override string Name => "Buttons window";

    protected internal override void Build(GameObject root)
    {
        var rounded = atlas[EngineSprites.RoundedBox];
        // With the pivot in the middle, the 330 high window spans 85 to 415 above the bottom edge.
        var rect = root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(980f, 330f), new Vector2(0.5f));
        var group = root.AddComponent<CanvasGroup>();
        // The window begins unseen and takes no input; nothing in Build changes that, so showing
        // it has to.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var window = root.AddComponent<DemoButtonsWindow>();
        window.showDuration = 0.35f;
        window.delay = 0.2f;

        UIElements.Element("Shadow", rect.Transform).Stretch(-4f, -16f, -4f, 4f).AddImage(rounded, UIPalette.Shadow, ImageType.Sliced, raycastTarget: false);
        var panel = UIElements.Element("Panel", rect.Transform).Stretch();
        panel.AddImage(rounded, UIPalette.PanelBottom, ImageType.Sliced);
        UIElements.Element("Face", panel.Transform).Stretch(6f, 60f, 6f, 6f).AddImage(rounded, UIPalette.PanelTop, ImageType.Sliced, raycastTarget: false);
        window.bumpScale = true;
        // The bump acts on the panel, which carries the counter and the buttons; the shadow is its
        // sibling and keeps its size.
        window.bumpScaleTarget = panel.Transform;

        var counter = UIElements.Element("Counter", panel.Transform);
        counter.AnchorMin = new Vector2(0f, 1f);
        counter.AnchorMax = new Vector2(1f, 1f);
        counter.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the panel's width, so the x here is a difference: 980 - 60 leaves a
        // counter 920 wide.
        counter.SizeDelta = new Vector2(-60f, 90f);
        counter.AnchoredPosition = new Vector2(0f, -18f);
        // The text is left empty because the window's Refresh writes it at Start.
        window.counter = counter.AddLabel("", 44f, UIPalette.Ink, outline: 0f);

        // Buttons 280 wide set 310 apart leave gaps of 30.
        window.tapButton = Button<DefaultButton>(panel, rounded, new Vector2(-310f, -40f), "Tap", UIPalette.Primary);
        window.holdButton = Button<DemoHoldButton>(panel, rounded, new Vector2(0f, -40f), "Hold", UIPalette.Secondary);
        // Empty text makes Button skip its label; Badge adds the faces instead.
        var reward = Button<DemoRewardButton>(panel, rounded, new Vector2(310f, -40f), "", UIPalette.Advert);
        Badge(reward);
        window.rewardButton = reward;
    }

    private static T Button<T>(RectTransform parent, Sprite rounded, Vector2 center, string text, Color color) where T : BaseButton, new()
    {
        var rt = UIElements.Box(typeof(T).Name, parent.Transform, center, new Vector2(280f, 130f));
        var image = rt.AddImage(rounded, color, ImageType.Sliced);
        rt.GameObject.AddComponent<CanvasGroup>();
        var toolkit = rt.GameObject.AddComponent<Button>();
        toolkit.TargetGraphic = image;
        // The game's button makes its own pressed look; the toolkit only tints.
        toolkit.Transition = SelectionTransition.ColorTint;
        var button = rt.GameObject.AddComponent<T>();
        if (text.Length > 0)
            UIElements.Element("Label", rt.Transform).Stretch().AddLabel(text, 52f, Color.White);
        // Added after the label and 8 units larger on each side, so the overlay covers the whole
        // button.
        var held = UIElements.Element("Held", rt.Transform).Stretch(-8f, -8f, -8f, -8f);
        held.AddImage(rounded, Color.White.WithAlpha(0.35f), ImageType.Sliced, raycastTarget: false);
        held.GameObject.SetActive(false);
        button.onHoldButtonObjects.Add(held.GameObject);
        return button;
    }

    /// <summary>The advert button's faces: a play badge with "Free", and "Wait…" while the advert is prepared.</summary>
    private void Badge(DemoRewardButton button)
    {
        var face = UIElements.Element("Default", button.Transform).Stretch();
        UIElements.Box("Play badge", face.Transform, new Vector2(-80f, 0f), new Vector2(72f, 72f))
            .AddImage(atlas[DemoSprites.PlayBadge], Color.White, raycastTarget: false);
        UIElements.Element("Label", face.Transform).Stretch(80f, 0f, 0f, 0f).AddLabel("Free", 50f, Color.White);
        button.defaultObjects.Add(face.GameObject);

        var loading = UIElements.Element("Loading", button.Transform).Stretch();
        loading.AddLabel("Wait…", 46f, Color.White);
        // Only the default face starts active, so the two faces don't show on top of each other
        // before an advert is asked for.
        loading.GameObject.SetActive(false);
        button.loadingObjects.Add(loading.GameObject);
    }
}
