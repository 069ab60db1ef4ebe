/*
 * Tests the text code in two parts: turning glyph coverage into a distance field, and measuring
 * and drawing text with a font made from that kind of glyph set. The drawing tests use a
 * HeadlessRenderer with Record on, then inspect the recorded quads for order, colour, material and
 * position. Quads are drawn between BeginView and EndView.
 */
using System.Numerics;
using Ramparo.Engine.Headless;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Text;

namespace Ramparo.Engine.Tests.Text;

public sealed class TextTests
{
    [Fact]
    public void Distance_field_is_half_on_the_edge_above_inside_below_outside()
    {
        // A 10 x 10 solid square in a 20 x 20 picture.
        var coverage = new byte[20 * 20];
        // Pixels 5 to 14 are covered in both directions, so the edges run between 4 and 5 and
        // between 14 and 15.
        for (int y = 5; y < 15; y++)
            for (int x = 5; x < 15; x++)
                coverage[y * 20 + x] = 255;
        const int spread = 4;
        var field = DistanceField.FromCoverage(coverage, 20, 20, spread);
        // The field has a border of spread pixels on each side: 20 + 2 * 4 = 28.
        int w = 20 + 2 * spread;
        // Takes picture coordinates and skips the border, so At(0, 0) reads index 4 * 28 + 4 =
        // 116.
        byte At(int x, int y) => field[(y + spread) * w + x + spread];

        Assert.Equal(28 * 28, field.Length);
        Assert.Equal(255, At(10, 10));                           // deep inside: saturated
        Assert.Equal(0, At(0, 0));                               // far outside
        Assert.InRange(At(5, 10), 128, 160);                     // first pixel inside the edge
        Assert.InRange(At(4, 10), 96, 127);                      // first pixel outside
        Assert.True(At(6, 10) > At(5, 10) && At(3, 10) < At(4, 10), "the field does not grow toward the inside");
    }

    [Fact]
    public void Measuring_and_drawing_agree_and_cjk_glyphs_are_wide()
    {
        var renderer = new HeadlessRenderer { Record = true };
        var font = HeadlessFont.Create(renderer, GlyphSet.Game());
        var painter = new TextPainter(font);

        Assert.True(font.HasGlyph('级') && font.HasGlyph('A') && font.HasGlyph('…'));
        // A Latin glyph in this font advances half the text size, so two of them at 20 measure 20.
        // The CJK glyph below advances the full size.
        Assert.Equal(2 * 20f * 0.5f, painter.MeasureLine("AB", 20f));
        Assert.Equal(20f, painter.MeasureLine("精", 20f));
        // Both lines are 40 wide, four half-width glyphs against two full ones. The height is one
        // text size plus one line step: 20 + 1.25 * 20 = 45.
        Assert.Equal(new Vector2(40f, 20f + 1.25f * 20f), painter.Measure("Lv 3\n精英", 20f, 1.25f));

        renderer.BeginView(DrawView.Pixels(new Rect(0, 0, 100, 100)));
        painter.Draw(renderer, "A B\n英", new Vector2(50, 90), new TextStyle(20f, Color.White) { Alignment = TextAlignment.Center, Outline = 0.08f });
        renderer.EndView();

        // Per line: the outline of every glyph first, then the fills (spaces draw nothing); the
        // second line sits one line lower and is centred on x.
        Assert.Equal(6, renderer.Recorded.Count);
        // The order is outlines of A and B at 0 and 1, their fills at 2 and 3, then the outline
        // and fill of the second line at 4 and 5.
        Assert.Equal(Color.Black, renderer.Recorded[1].Color);
        Assert.Same(font.Material, renderer.Recorded[2].Material);
        Assert.Equal(Color.White, renderer.Recorded[3].Color);
        var cjk = renderer.Recorded[5];
        // Y grows upward, so the second line lies below 90 - 20 = 70. Its glyph is 20 wide and
        // centred on 50, so it spans 40 to 60; each bound allows one unit of slack.
        Assert.True(cjk.TopLeft.Y < 90f - 20f + 1f && cjk.TopLeft.X >= 40f - 1f && cjk.TopRight.X <= 60f + 1f, $"glyph at {cjk.TopLeft}..{cjk.TopRight}");
        var outlined = renderer.Recorded[0].Material!;
        // The outline needs a material of its own, since setting its width on the shared one would
        // outline the fills as well.
        Assert.NotSame(font.Material, outlined);
        Assert.True(outlined.GetFloat("_OutlineWidth") > 0f);
    }

    [Fact]
    public void Codepoints_the_font_lacks_draw_as_the_box_glyph()
    {
        var renderer = new HeadlessRenderer { Record = true };
        var font = HeadlessFont.Create(renderer, GlyphSet.Latin());
        var painter = new TextPainter(font);

        Assert.False(font.HasGlyph('级'));
        // The missing glyph's advance is in units of the font's base size, so it is scaled by 10 /
        // BaseSize for text of size 10.
        Assert.Equal(font.Missing.Advance * 10f / font.BaseSize, painter.MeasureLine("级", 10f));
        renderer.BeginView(DrawView.Pixels(new Rect(0, 0, 10, 10)));
        painter.DrawRun(renderer, "级", Vector2.Zero, new TextStyle(10f, Color.White));
        renderer.EndView();
        // Matching the texture position shows that the box itself was drawn, not only that its
        // width was used.
        Assert.Equal(font.Missing.Uv.X, renderer.Recorded[0].UvTopLeft.X);
    }
}
