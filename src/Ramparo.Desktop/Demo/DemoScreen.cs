/*
 * Builds a demo canvas by code and returns it. Build lays out the panel's left half, a column
 * holding header, bar and buttons, and leaves the right half to BuildList, which sets up a
 * scrolling list with recycled cells. The small helpers each add one element or graphic and return
 * it, so callers can adjust it afterwards. After Build returns, the screen is driven by what it
 * left behind: an endless tween on the bar, click listeners that capture local variables, and the
 * list's two callbacks.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;

namespace Ramparo.Desktop.Demo;

/// <summary>
/// A screen of the interface toolkit over the tableau: a rounded panel with a shadow, a header
/// with a colour tag, an energy bar that fills, two fat buttons that press down, and a scroll list
/// of a thousand and one levels that only ever has a dozen cells.
/// </summary>
internal static class DemoScreen
{
    private static readonly Color Ink = Color.FromHex("#2A1E2E");
    private static readonly Color PanelTop = Color.FromHex("#FFF4DC");
    private static readonly Color PanelBottom = Color.FromHex("#F2DDB6");
    /// <summary>
    /// The "all done" markup in the Play listener spells out this same hex value, so a change here
    /// has to be made there too.
    /// </summary>
    private static readonly Color Green = Color.FromHex("#58B85A");
    private static readonly Color Blue = Color.FromHex("#4C8DE0");

    public static Canvas Build(Scene scene, SpriteAtlas atlas, Tweens tweens)
    {
        var canvas = Canvas.CreateScreenCanvas(scene, "Demo UI", sortingOrder: 10);
        var rounded = atlas[EngineSprites.RoundedBox];

        // The shadow is 20 units wider and taller than the panel and sits 12 lower: it spans 1118
        // to 1558 against the panel's 1140 to 1560, so it shows 22 below, 10 at each side and
        // nothing above.
        var shadow = Element("Shadow", canvas.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 1338f), new Vector2(960f, 440f), new Vector2(0.5f));
        Img(shadow, rounded, Ink.WithAlpha(0.35f), ImageType.Sliced);

        var panel = Element("Panel", canvas.Transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 1350f), new Vector2(940f, 420f), new Vector2(0.5f));
        Img(panel, rounded, PanelBottom, ImageType.Sliced);
        // Insets of 6 on three sides leave a thin rim of the darker panel colour, and the inset of
        // 110 leaves a broad band of it on the fourth. Raycasts are off, so the pointer meets the
        // panel behind.
        var top = Element("Panel top", panel.Transform).Stretch(6f, 110f, 6f, 6f);
        Img(top, rounded, PanelTop, ImageType.Sliced).RaycastTarget = false;

        var left = Element("Left", panel.Transform);
        left.AnchorMin = new Vector2(0f, 0f);
        left.AnchorMax = new Vector2(0.5f, 1f);
        left.Pivot = new Vector2(0f, 0.5f);
        // The anchors span half the panel's width and all its height, and SizeDelta is added to
        // that span: 940 / 2 - 10 = 460 wide and 420 - 40 = 380 high.
        left.SizeDelta = new Vector2(-10f, -40f);
        left.AnchoredPosition = new Vector2(24f, 0f);
        var column = left.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 30f;
        // The column sets its children's widths but not their heights, which is why the children
        // below give a width of 0 and a real height. They need 100 + 56 + 96 plus two gaps of 30,
        // or 312 of the 380 available.
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        column.ChildAlignment = TextAnchor.UpperLeft;

        var header = Element("Header", left.Transform);
        header.SizeDelta = new Vector2(0f, 100f);
        var headerText = Label(header, "Daily quests\n<#E97676>3</color> to go", 44f, TextAnchor.MiddleLeft, Ink);
        // Label gives its text an ink outline by default; this text is ink itself, on a pale
        // panel, so the outline is turned off.
        headerText.Outline = 0f;

        var bar = Element("Energy bar", left.Transform);
        bar.SizeDelta = new Vector2(0f, 56f);
        Img(bar, rounded, Ink.WithAlpha(0.85f), ImageType.Sliced);
        var fillArea = Element("Fill", bar.Transform).Stretch(6f, 6f, 6f, 6f);
        var fill = Img(fillArea, atlas[EngineSprites.White], Color.FromHex("#FFB13B"), ImageType.Filled);
        fill.FillAmount = 0.35f;
        var barText = Label(Element("Energy", bar.Transform).Stretch(), "Energy", 34f, TextAnchor.MiddleCenter, Color.White);
        barText.RaycastTarget = false;
        // The fill swings between 0.35 and 0.9 without end. As the tween never finishes by itself,
        // the link ties its life to the fill's object.
        tweens.Fill(fill, 0.9f, 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(fill.GameObject);

        var buttons = Element("Buttons", left.Transform);
        buttons.SizeDelta = new Vector2(0f, 96f);
        var row = buttons.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 20f;
        // The row sizes its children in both directions, so Button sets no size: two buttons share
        // 460 less the gap of 20, which gives 220 by 96 each.
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = true;
        var play = Button(buttons, rounded, "Play", Green);
        var shop = Button(buttons, rounded, "Shop", Blue);
        // The click listener captures this variable, so the count lasts as long as the listener
        // and starts at 0 with each Build.
        int plays = 0;
        play.OnClick.AddListener(() =>
        {
            plays++;
            // The first press shows 2 to go, the second 1. From the third on the text stays at
            // "all done", so the subtraction never shows zero or less.
            headerText.Text = plays >= 3 ? "Daily quests\n<#58B85A>all done</color>" : $"Daily quests\n<#E97676>{3 - plays}</color> to go";
            // Finishes a punch still running from an earlier press, so that quick presses don't
            // start the next one from a half-scaled button and build up.
            tweens.CompleteByTarget(play.Transform);
            tweens.PunchScale(play.Transform, new Vector2(0.12f), 0.3f, vibrato: 2).SetUnscaledTime();
        });
        // The shake is horizontal. It carries the panel's children along, the list included, but
        // not the shadow, which is a child of the canvas.
        shop.OnClick.AddListener(() => tweens.ShakePosition(panel.Transform, 0.4f, new Vector2(10f, 0f), vibrato: 20).SetLink(panel.GameObject));

        BuildList(panel, rounded);
        return canvas;
    }

    private static void BuildList(RectTransform panel, Sprite rounded)
    {
        var view = Element("Levels", panel.Transform);
        view.AnchorMin = new Vector2(0.5f, 0f);
        view.AnchorMax = new Vector2(1f, 1f);
        view.Pivot = new Vector2(1f, 0.5f);
        view.SizeDelta = new Vector2(-34f, -40f);
        view.AnchoredPosition = new Vector2(-24f, 0f);
        Img(view, rounded, Ink.WithAlpha(0.18f), ImageType.Sliced);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = Element("Content", view.Transform);
        scroll.Content = content;
        var list = view.GameObject.AddComponent<RecycledList>();
        list.ScrollRect = scroll;
        list.RowHeight = 70f;
        list.Spacing = 8f;
        list.PaddingTop = list.PaddingBottom = 8f;
        // The first callback makes a cell and the second fills it for an index. A cell is reused
        // for other indexes, so whatever depends on the index must be set in the second, in both
        // branches, or a row would keep the look of the level it showed before.
        list.Initialize(1001, parent =>
        {
            var cell = Element("Level", parent);
            var back = Img(cell, rounded, Color.White, ImageType.Sliced);
            back.RaycastTarget = true;
            var text = Label(Element("Name", cell.Transform).Stretch(22f, 0f, 16f, 0f), "", 34f, TextAnchor.MiddleLeft, Ink);
            text.Outline = 0f;
            return cell;
        }, (cell, index) =>
        {
            // These lookups rely on what the first callback built: an Image on the cell itself and
            // one TextLabel below it. The search includes inactive objects, so a hidden cell can
            // be filled too.
            var back = cell.GetComponent<Image>()!;
            back.Color = index % 2 == 0 ? Color.White.WithAlpha(0.9f) : PanelTop.Darker(0.06f);
            var text = cell.GetComponentInChildren<TextLabel>(includeInactive: true)!;
            // Indexes start at 0 and level numbers at 1: index 9 gives "Level 10" with the boss
            // mark, and the last, index 1000, gives a plain "Level 1001".
            text.Text = index % 10 == 9 ? $"Level {index + 1}  <#E97676>boss</color>" : $"Level {index + 1}";
        });
        // A normalized position of 1 is the top of the list, so it opens at level 1.
        scroll.VerticalNormalizedPosition = 1f;
    }

    private static Button Button(RectTransform parent, Sprite rounded, string text, Color color)
    {
        var rt = Element(text + " button", parent.Transform);
        var image = Img(rt, rounded, color, ImageType.Sliced);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectionTransition.ColorTint | SelectionTransition.Scale;
        var label = Label(Element("Label", rt.Transform).Stretch(), text, 46f, TextAnchor.MiddleCenter, Color.White);
        label.RaycastTarget = false;
        return button;
    }

    private static RectTransform Element(string name, Transform parent) => new GameObject(name, parent).AddComponent<RectTransform>();

    private static Image Img(RectTransform rt, Sprite sprite, Color color, ImageType type)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = type;
        return image;
    }

    /// <summary>
    /// Sets an ink outline and no raycasts as defaults, so a label on a button or row does not take
    /// the pointer from the graphic behind it. Callers change the returned label where they need
    /// something else.
    /// </summary>
    private static TextLabel Label(RectTransform rt, string text, float size, TextAnchor alignment, Color color)
    {
        var label = rt.GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        label.Outline = 0.1f;
        label.OutlineColor = Ink;
        label.RaycastTarget = false;
        return label;
    }
}
