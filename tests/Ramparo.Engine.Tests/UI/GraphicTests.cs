/*
 * Checks colour-tag parsing, the geometry that images build, and how labels wrap, fit and colour
 * their text. Image tests get a laid-out element from ImageOfSize, ask it for local quads and
 * measure them, often through Area. Text tests get a label from the Label helper, whose headless
 * font has fixed glyph widths, so the expected sizes can be worked out by hand.
 */
using System.Numerics;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Text;
using Ramparo.Engine.UI;

namespace Ramparo.Engine.Tests.UI;

public class GraphicTests
{
    private static readonly Color Red = Color.FromHex("#E97676");

    /// <summary>
    /// Each row gives the marked-up text, the text left after parsing, and the runs as
    /// "text:RRGGBBAA", with "-" for no colour. Tags nest: after the inner close in the "abcde"
    /// row, "d" is red again. A stray close tag is removed but still splits the run, while unknown
    /// tags and bad hex digits stay as text.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "plain:-")]
    [InlineData("Deal <#E97676>250</color> damage", "Deal 250 damage", "Deal :-|250:E97676FF| damage:-")]
    [InlineData("<color=#00FF0080>half</color>", "half", "half:00FF0080")]
    [InlineData("<color=\"#FFFFFF\">q</color>", "q", "q:FFFFFFFF")]
    [InlineData("a<#F00>b<color=blue>c</color>d</color>e", "abcde", "a:-|b:FF0000FF|c:0000FFFF|d:FF0000FF|e:-")]
    [InlineData("stray </color>close", "stray close", "stray :-|close:-")]
    [InlineData("1 < 2 and <b>bold</b>", "1 < 2 and <b>bold</b>", "1 < 2 and <b>bold</b>:-")]
    [InlineData("<#GGGGGG>x", "<#GGGGGG>x", "<#GGGGGG>x:-")]
    public void Colour_tags_come_out_of_the_text_and_colour_runs(string text, string plain, string runs)
    {
        var list = new List<ColorRun>();
        Assert.Equal(plain, RichText.Parse(text, list));
        // Start and Length index the plain text, not the marked-up input, so the runs are cut from
        // the parsed result.
        var described = string.Join("|", list.Select(r =>
            plain.Substring(r.Start, r.Length) + ":" + (r.Color is { } c ? $"{c.R8:X2}{c.G8:X2}{c.B8:X2}{c.A8:X2}" : "-")));
        Assert.Equal(runs, described);
    }

    /// <summary>
    /// Centre anchor and pivot put local zero in the middle, so a 200 by 50 image spans -100 to 100
    /// and -25 to 25. The frame lets layout run before quads are asked for.
    /// </summary>
    private static (UiFixture F, Image Image) ImageOfSize(float w, float h)
    {
        var f = new UiFixture(1080, 1920);
        var rt = f.Element("Image").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(w, h), new Vector2(0.5f));
        var image = rt.GameObject.AddComponent<Image>();
        f.Frame();
        return (f, image);
    }

    private static Sprite White() => new("white", new TextureId(1), new Vector2(8, 8), new Rect(0, 0, 8, 8), 8f, new Vector2(0.5f), SpriteBorder.All(2));

    /// <summary>
    /// Adds up absolute quad areas, so winding does not matter, but overlapping quads count twice.
    /// A repeated corner adds nothing to the sum, which lets triangles go through the same
    /// four-corner loop.
    /// </summary>
    private static float Area(List<SpriteQuad> quads)
    {
        float area = 0f;
        foreach (var q in quads)
        {
            // Shoelace over the four corners (a triangle repeats its last corner).
            Span<Vector2> p = [q.BottomLeft, q.BottomRight, q.TopRight, q.TopLeft];
            float s = 0f;
            for (int i = 0; i < 4; i++)
                s += p[i].X * p[(i + 1) % 4].Y - p[(i + 1) % 4].X * p[i].Y;
            area += MathF.Abs(s) / 2f;
        }
        return area;
    }

    /// <summary>
    /// The covered share must equal the fill amount for each method and origin. For example, a
    /// radial amount of 0.125 on the 200 by 200 image must cover 5000 of 40000 square units. The 0
    /// and 1 rows pin the empty and full ends.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.3f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 0.3f)]
    [InlineData(FillMethod.Vertical, 0, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial360, 2, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 1, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 3, 0.875f, 0.875f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 0, 1f, 1f)]
    public void Fill_amounts_cover_that_share_of_a_square(FillMethod method, int origin, float amount, float share)
    {
        var (_, image) = ImageOfSize(200, 200);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var quads = new List<SpriteQuad>();
        image.BuildLocalQuads(quads, White(), Color.White);
        Assert.Equal(200f * 200f * share, Area(quads), 1f);
    }

    [Fact]
    public void A_horizontal_fill_from_the_left_covers_the_left_part_and_maps_the_sprite_there()
    {
        var (_, image) = ImageOfSize(200, 50);
        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;
        var quads = new List<SpriteQuad>();
        image.BuildLocalQuads(quads, White(), Color.White);
        var q = Assert.Single(quads);
        // A quarter of 200 is 50, so the quad runs from x = -100 to -50. The texture coordinate
        // stops at 0.25 too, which means the sprite is cropped, not squeezed.
        Assert.Equal(new Vector2(-100, -25), q.BottomLeft);
        Assert.Equal(new Vector2(-50, 25), q.TopRight);
        Assert.Equal(0.25f, q.UvTopRight.X, 1e-5f);
        // Hit testing follows the filled part: 0 lies inside the rectangle but right of the fill's
        // edge at -50, while -60 is within it.
        Assert.False(image.HitsLocal(new Vector2(0, 0)));
        Assert.True(image.HitsLocal(new Vector2(-60, 0)));
    }

    [Fact]
    public void A_radial_sweep_goes_clockwise_from_the_top()
    {
        var (_, image) = ImageOfSize(100, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillAmount = 0.25f;
        var quads = new List<SpriteQuad>();
        image.BuildLocalQuads(quads, White(), Color.White);
        // A quarter turn clockwise from the top stays where x and y are both at least 0; the small
        // negative limit allows for rounding. TopLeft is left out because a triangle only repeats
        // a corner there.
        foreach (var q in quads)
            foreach (var p in new[] { q.BottomLeft, q.BottomRight, q.TopRight })
                Assert.True(p.X >= -1e-3f && p.Y >= -1e-3f, $"{p} is outside the top-right quarter");
    }

    [Fact]
    public void Sliced_images_keep_their_borders()
    {
        var (_, image) = ImageOfSize(100, 40);
        image.Sprite = White();
        image.Type = ImageType.Sliced;
        var quads = new List<SpriteQuad>();
        image.BuildLocalQuads(quads, White(), Color.White);
        // Two cuts per axis give a 3 by 3 set of quads. The first is the bottom-left corner, from
        // (-50, -20) to (-48, -18), and the total area must still be the whole 100 by 40.
        Assert.Equal(9, quads.Count);
        Assert.Equal(new Vector2(-48, -18), quads[0].TopRight); // 2-pixel corner
        Assert.Equal(100f * 40f, Area(quads), 0.01f);
    }

    /// <summary>
    /// Builds a label at size 20 and runs one frame. The default font is set before the label is
    /// added, since the label is given no font of its own.
    /// </summary>
    private static (UiFixture F, TextLabel Label, HeadlessRenderer Renderer) Label(string text, float w, float h)
    {
        var f = new UiFixture(1080, 1920);
        var renderer = new HeadlessRenderer();
        f.Host.Ui.DefaultFont = new TextPainter(HeadlessFont.Create(renderer, GlyphSet.Game()));
        var rt = f.Element("Label").Place(new Vector2(0.5f), Vector2.Zero, new Vector2(w, h), new Vector2(0.5f));
        var label = rt.GameObject.AddComponent<TextLabel>();
        label.FontSize = 20;
        label.Text = text;
        f.Frame();
        return (f, label, renderer);
    }

    [Fact]
    public void Text_wraps_at_spaces_to_the_width()
    {
        // Latin glyphs of the headless font are half the size wide: 10 units at size 20.
        var (_, label, _) = Label("aaaa bbbb cc dddddddddddd", 100, 200);
        // Ten glyphs fit in 100 units. "aaaa bbbb" takes 90 and adding " cc" would need 120, so it
        // breaks there and the space belongs to neither line. The twelve d's are too long for any
        // line and are split after ten.
        var lines = label.Lines.Select(l => label.PlainText.Substring(l.Start, l.Length)).ToList();
        Assert.Equal(["aaaa bbbb", "cc", "dddddddddd", "dd"], lines);
    }

    [Fact]
    public void Best_fit_finds_the_largest_size_that_fits()
    {
        var (_, label, _) = Label("abcdefghij", 100, 100);
        // With wrapping off, ten glyphs at half the size wide need 5 times the size, so a width of
        // 100 allows exactly 20. DrawnSize is read without another frame and must already reflect
        // these settings.
        label.Wrap = false;
        label.BestFit = true;
        label.MinSize = 4;
        label.MaxSize = 60;
        Assert.Equal(20f, label.DrawnSize);
    }

    [Fact]
    public void A_fitter_sizes_a_label_to_its_text()
    {
        var (f, label, _) = Label("ab<#E97676>cd</color>\nsecond line", 10, 10);
        var fitter = label.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        label.Wrap = false;
        f.Frame();
        // The longer line has 11 glyphs of 10 units, giving 110, and two lines of 20 give 40. The
        // colour tag adds no width.
        Assert.Equal(new Vector2(110, 40), label.RectTransform.Size);
    }

    [Fact]
    public void Tags_are_never_drawn_and_colour_their_glyphs()
    {
        var (f, label, renderer) = Label("ab <#E97676>cd</color>", 400, 100);
        renderer.Record = true;
        // Created after the helper's frame, so only the next frame's quads are recorded. The
        // KeepAlive call below keeps the object reachable until the checks are done.
        var draw = new UiDrawSystem(f.Host, renderer, White());
        f.Frame();
        var glyphs = renderer.Recorded.Where(q => q.Texture != new TextureId(999)).ToList();
        // The space yields no quad, so "ab cd" gives four glyphs.
        Assert.Equal(4, glyphs.Count);
        Assert.Equal([Color.White, Color.White, Red, Red], glyphs.Select(q => q.Color).ToArray());
        GC.KeepAlive(draw);
    }
}
