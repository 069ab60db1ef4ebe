/*
 * Covers the path from sprite sizes to finished pixels: packing rectangles, baking a catalogue
 * into one texture and shading a shape on a canvas. The packing tests call the packer directly
 * with plain sizes, while the catalogue test goes through Bake for the raw pixels and Build for
 * the atlas that sprites are looked up in. The shading test needs neither and reads single pixels
 * from a canvas.
 */
using Ramparo.Engine.Headless;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Engine.Tests.Rendering;

public sealed class SpriteAtlasTests
{
    [Fact]
    public void Packed_rectangles_stay_inside_and_never_overlap()
    {
        // The fixed seed repeats the same 300 sizes for a given runtime. The upper bound of Next
        // is exclusive, so sides run from 1 to 89.
        var random = new Random(7);
        var sizes = Enumerable.Range(0, 300).Select(_ => (random.Next(1, 90), random.Next(1, 90))).ToList();
        var positions = new (int X, int Y)[sizes.Count];

        Assert.True(AtlasPacker.TryPack(sizes, 1024, 1024, positions));

        var rects = sizes.Select((s, i) => new Rect(positions[i].X, positions[i].Y, s.Item1, s.Item2)).ToList();
        for (int i = 0; i < rects.Count; i++)
        {
            Assert.True(rects[i].X >= 0 && rects[i].Y >= 0 && rects[i].XMax <= 1024 && rects[i].YMax <= 1024, $"rect {i} {rects[i]} leaves the atlas");
            // Starting at i + 1 compares each pair once and never a rectangle with itself.
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].Overlaps(rects[j]), $"rects {i} {rects[i]} and {j} {rects[j]} overlap");
        }
    }

    [Fact]
    public void Packing_reports_when_the_sizes_do_not_fit()
    {
        var positions = new (int, int)[3];
        // Three 60 by 60 squares cover 10,800 pixels and the atlas has 10,000, so no arrangement
        // can work.
        Assert.False(AtlasPacker.TryPack([(60, 60), (60, 60), (60, 60)], 100, 100, positions));
        // 5,000 + 2,500 + 2,500 is exactly 10,000, so this passes only if the packer wastes no
        // space and adds no padding of its own.
        Assert.True(AtlasPacker.TryPack([(50, 100), (50, 50), (50, 50)], 100, 100, positions));
    }

    [Fact]
    public void A_catalogue_bakes_every_sprite_into_one_texture_with_its_own_pixels_and_padded_edges()
    {
        var catalogue = EngineSprites.AddTo(new SpriteCatalogue());
        var red = Color.FromHex("#D03020");
        catalogue.Add(new SpriteDefinition("test/red", 30, 20, c => c.Clear(red)) { PixelsPerUnit = 10, Pivot = new(0.5f, 0f) });

        var renderer = new HeadlessRenderer();
        var baked = catalogue.Bake();
        var atlas = catalogue.Build(renderer);

        Assert.Single(renderer.Textures);
        var sprite = atlas["test/red"];
        Assert.Equal(atlas.Texture, sprite.Texture);
        // 30 by 20 pixels at 10 pixels per unit gives 3 by 2 units.
        Assert.Equal(new System.Numerics.Vector2(3f, 2f), sprite.Size);
        var rect = baked.PixelRects["test/red"];
        // Inside, on the edge and one pixel out into the padding: all the sprite's red.
        foreach (var (x, y) in new[] { (rect.X + 5, rect.Y + 5), (rect.X, rect.Y), (rect.X - 1, rect.YMax), (rect.XMax, rect.Y - 1) })
        {
            // Rows are stored one after another with four bytes per pixel, so the offset is (y *
            // width + x) * 4.
            int o = ((int)y * baked.Width + (int)x) * 4;
            Assert.Equal([red.R8, red.G8, red.B8, 255], baked.Rgba[o..(o + 4)]);
        }
        Assert.Throws<KeyNotFoundException>(() => atlas["test/blue"]);
        // The name alone decides: a different size does not make a second "test/red" acceptable.
        Assert.Throws<ArgumentException>(() => catalogue.Add(new SpriteDefinition("test/red", 4, 4, _ => { })));
    }

    [Fact]
    public void Chunky_shapes_have_a_dark_outline_a_lighter_top_and_a_darker_bottom()
    {
        var fill = Color.FromHex("#4A90D9");
        var canvas = new PixelCanvas(100, 100);
        canvas.Draw(Sdf.Circle(canvas.Center, 48f), ShapeStyle.Chunky(fill, 96f));

        // Y grows upwards on this canvas, so row 84 is near the top of the circle and row 10 near
        // its bottom.
        Assert.Equal(0f, canvas.GetPixel(1, 1).A);               // outside the circle
        var rim = canvas.GetPixel(50, 97);                        // in the outline band
        var top = canvas.GetPixel(50, 84);                        // highlight
        var middle = canvas.GetPixel(50, 50);
        var bottom = canvas.GetPixel(50, 10);                     // shadow
        Assert.True(rim.B < middle.B * 0.6f, $"rim {rim} is not dark against {middle}");
        Assert.True(top.R > middle.R && top.B > middle.B, $"top {top} is not lighter than {middle}");
        Assert.True(bottom.B < middle.B, $"bottom {bottom} is not darker than {middle}");
        Assert.Equal(fill.B, middle.B, 2);
    }
}
