/*
 * Builds a dense interface on a headless renderer and returns it with the number of elements made,
 * for tests that tick the host and measure the work. The layout, event and draw systems are
 * attached to the host first, then a column of 14 rows with 5 cells each is filled in. Nothing is
 * ticked here, so the caller must step frames before anything is laid out or drawn.
 */
using System.Numerics;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Text;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Tests.UI;

/// <summary>A full screen of about 300 elements: panels of rows in layout groups, labels with tags, buttons, bars.</summary>
internal static class UiScreenFixture
{
    public static (GameHost Host, HeadlessRenderer Renderer, int Elements) Build()
    {
        var host = new GameHost(new TestSink());
        host.Rendering.Screen.SetWindowSize(new Vector2(540, 960));
        var renderer = new HeadlessRenderer();
        // The labels below set no font of their own and rely on this default.
        host.Ui.DefaultFont = new TextPainter(HeadlessFont.Create(renderer, GlyphSet.Game()));
        var white = new Sprite("white", new TextureId(500), new Vector2(8), new Rect(0, 0, 8, 8), 8, new Vector2(0.5f), SpriteBorder.All(2));
        _ = new UiLayoutSystem(host);
        _ = new EventSystem(host, null);
        _ = new UiDrawSystem(host, renderer, white);
        var canvas = Canvas.CreateScreenCanvas(host.Scenes.ActiveScene, "Screen");
        // Starts at 1 for the canvas, which Add does not make. The column brings it to 2, and each
        // row adds itself and 5 cells of 4 elements: 2 + 14 * 21 = 296.
        int count = 1;
        var column = Add(canvas.Transform, "Column", ref count).Stretch(20, 20, 20, 20);
        var v = column.GameObject.AddComponent<VerticalLayoutGroup>();
        v.Spacing = 8;
        v.ChildControlWidth = v.ChildControlHeight = true;
        v.ChildForceExpandWidth = true;
        for (int p = 0; p < 14; p++)
        {
            var row = Add(column.Transform, "Row " + p, ref count);
            row.GameObject.AddComponent<Image>().Type = ImageType.Sliced;
            // The column controls its children's heights, so a row's height comes from this
            // preference; 14 rows with 13 gaps of 8 ask for 1784.
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 120;
            var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            h.Padding = Padding.All(10);
            h.Spacing = 6;
            h.ChildControlWidth = h.ChildControlHeight = true;
            h.ChildForceExpandWidth = h.ChildForceExpandHeight = true;
            for (int c = 0; c < 5; c++)
            {
                var cell = Add(row.Transform, "Cell", ref count);
                var image = cell.GameObject.AddComponent<Image>();
                cell.GameObject.AddComponent<Button>();
                var label = Add(cell.Transform, "Label", ref count).Stretch();
                var text = label.GameObject.AddComponent<TextLabel>();
                // Numbers run from 0 to 69 across the rows, so each label has its own text, with a
                // colour tag to parse.
                text.Text = $"Item <#E97676>{p * 5 + c}</color>";
                text.FontSize = 28;
                text.Alignment = TextAnchor.MiddleCenter;
                var bar = Add(cell.Transform, "Bar", ref count).Place(new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(120, 12), new Vector2(0.5f, 0f));
                var fill = bar.GameObject.AddComponent<Image>();
                fill.Type = ImageType.Filled;
                // Fills run from 0.3 in the first cell to 0.5 in the fifth.
                fill.FillAmount = 0.3f + 0.05f * c;
                var icon = Add(cell.Transform, "Icon", ref count).Place(new Vector2(0f, 1f), new Vector2(8, -8), new Vector2(24, 24), new Vector2(0f, 1f));
                icon.GameObject.AddComponent<Image>().Color = image.Color.Darker(0.2f);
            }
        }
        return (host, renderer, count);
    }

    /// <summary>
    /// Creating elements through here keeps the returned count in step with the hierarchy.
    /// </summary>
    private static RectTransform Add(Transform parent, string name, ref int count)
    {
        count++;
        return new GameObject(name, parent).AddComponent<RectTransform>();
    }
}
