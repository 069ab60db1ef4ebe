/*
 * Paints the roadmap's badges, road, fog, burst, sky ramp and floating decorations, and gathers
 * some of them for the views. AddTo registers a definition with a paint callback for each sprite
 * name; Config later reads the badges and decorations back from an atlas by those names. The atlas
 * must therefore be made from a catalogue that AddTo has filled. The painters keep no state
 * between calls: each draws on the canvas it is given, later shapes over earlier ones, mostly at
 * offsets from the centre.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Feature.Roadmap;

/// <summary>
/// The roadmap screen's painted sprites around the islands: the two status badges (a gold disc
/// with a play mark for the level in progress, a green disc with a tick for a completed one), the
/// floating decorations dealt to the islands (a cloud, a hot-air balloon, a pair of birds, a little
/// floating rock, a kite), the sandy stepping-stone road from one island up to the next, the fog
/// bank at the far end of the road, the sparkle burst of a completed island and the sky ramp the
/// background's gradient is drawn over.
/// </summary>
public static class RoadmapViewSprites
{
    public const string StatusInProgress = "roadmap/status-in-progress";
    public const string StatusCompleted = "roadmap/status-completed";
    public const string Road = "roadmap/road";
    public const string Fog = "roadmap/fog";
    public const string Burst = "roadmap/burst";
    public const string SkyRamp = "roadmap/sky-ramp";

    /// <summary>
    /// AddTo pairs these names by index with its painters, and Config looks each one up in the
    /// atlas, so a name added here needs a painter at the same index.
    /// </summary>
    public static readonly string[] Floating = ["roadmap/float-star", "roadmap/float-leaf", "roadmap/float-bubble", "roadmap/float-feather", "roadmap/float-butterfly"];

    private const int BadgeSize = 96;
    private const int FloatSize = 128;
    private static readonly Color Sand = Color.FromHex("#F4DFAE");

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        // Pixels per unit equals the width for these sprites, making them 1 unit wide (the fog is
        // 224 / 512 = 0.4375 high). The sky ramp uses its height instead: 1 unit high and 4 / 128
        // wide.
        catalogue
            .Add(new SpriteDefinition(StatusInProgress, BadgeSize, BadgeSize, PaintInProgress) { PixelsPerUnit = BadgeSize })
            .Add(new SpriteDefinition(StatusCompleted, BadgeSize, BadgeSize, PaintCompleted) { PixelsPerUnit = BadgeSize })
            .Add(new SpriteDefinition(Road, 256, 256, PaintRoad) { PixelsPerUnit = 256 })
            .Add(new SpriteDefinition(Fog, 512, 224, PaintFog) { PixelsPerUnit = 512 })
            .Add(new SpriteDefinition(Burst, 256, 256, PaintBurst) { PixelsPerUnit = 256 })
            .Add(new SpriteDefinition(SkyRamp, 4, 128, c => c.FillVerticalGradient(Color.Black, Color.White)) { PixelsPerUnit = 128 });
        // Must stay in the order of Floating. With fewer painters than names the loop below would
        // run past the end of this array; a surplus painter would be ignored.
        Action<PixelCanvas>[] painters = [PaintStar, PaintLeaf, PaintBubble, PaintFeather, PaintButterfly];
        for (int i = 0; i < Floating.Length; i++)
            catalogue.Add(new SpriteDefinition(Floating[i], FloatSize, FloatSize, painters[i]) { PixelsPerUnit = FloatSize });
        return catalogue;
    }

    /// <summary>The decorations, for the sprite configuration.</summary>
    public static SpriteConfig Config(SpriteAtlas atlas) => new()
    {
        StatusInProgress = atlas[StatusInProgress],
        StatusCompleted = atlas[StatusCompleted],
        floatingSprites = [.. Floating.Select(name => atlas[name])],
    };

    private static void PaintInProgress(PixelCanvas c)
    {
        var gold = Color.FromHex("#FFC94A");
        c.Draw(Sdf.Circle(c.Center, 40f), ShapeStyle.Chunky(gold, BadgeSize));
        // The corners' x offsets, -12, 22 and -12, average close to 0, so the triangle's weight
        // sits on the disc's centre even though its tip reaches further right than its back
        // reaches left.
        c.Draw(Sdf.Polygon(c.Center + new Vector2(-12f, 20f), c.Center + new Vector2(22f, 0f), c.Center + new Vector2(-12f, -20f)),
            ShapeStyle.Flat(Color.White) with { Outline = gold.Darker(0.6f), OutlineWidth = 2.5f });
    }

    private static void PaintCompleted(PixelCanvas c)
    {
        var green = Color.FromHex("#58B85A");
        c.Draw(Sdf.Circle(c.Center, 40f), ShapeStyle.Chunky(green, BadgeSize));
        // Both strokes meet at (-6, -14) and are joined before drawing, so the outline runs round
        // the whole tick and does not cut across the bend.
        var tick = Sdf.Union(
            Sdf.Capsule(c.Center + new Vector2(-20f, 2f), c.Center + new Vector2(-6f, -14f), 6.5f),
            Sdf.Capsule(c.Center + new Vector2(-6f, -14f), c.Center + new Vector2(22f, 16f), 6.5f));
        c.Draw(tick, ShapeStyle.Flat(Color.White) with { Outline = green.Darker(0.6f), OutlineWidth = 2.5f });
    }

    /// <summary>Stepping stones curving from the bottom left corner to the top right one.</summary>
    private static void PaintRoad(PixelCanvas c)
    {
        const int stones = 7;
        for (int i = 0; i < stones; i++)
        {
            // The half step keeps the stones off both ends: t runs from about 0.07 to 0.93. The
            // sine bends the path left, most at the middle: for i = 3, t is 0.5, x = 24 + 104 - 30
            // = 98 and y = 128. Stones shrink slightly on the way up, from a radius of about 14.8
            // to 12.2.
            float t = (i + 0.5f) / stones;
            float x = 24f + t * 208f + MathF.Sin(t * MathF.PI) * -30f;
            float y = 20f + t * 216f;
            float r = 15f - t * 3f;
            c.Draw(Sdf.Ellipse(new Vector2(x, y), new Vector2(r * 1.35f, r)), ShapeStyle.Chunky(Sand, 60f) with { Outline = Sand.Darker(0.45f) });
        }
    }

    private static void PaintFog(PixelCanvas c)
    {
        var fog = Color.FromHex("#F2EEFA");
        var bank = Sdf.RoundedBox(new Vector2(256f, 60f), new Vector2(250f, 50f), 40f);
        // Centres and radii of the puffs, paired by index. A bigger puff also sits higher: radius
        // 60 is centred at y = 118, radius 80 at 124. Their lower parts reach into the box, which
        // ends at y = 110, so the union is one bank with a single outline.
        float[] xs = [60f, 150f, 250f, 350f, 450f];
        float[] rs = [60f, 84f, 100f, 80f, 58f];
        for (int i = 0; i < xs.Length; i++)
            bank = Sdf.Union(bank, Sdf.Circle(new Vector2(xs[i], 100f + rs[i] * 0.3f), rs[i]));
        c.Draw(bank, ShapeStyle.Chunky(fog, 220f) with { Outline = fog.Darker(0.25f), FillBottom = Color.FromHex("#D9D0EE") });
    }

    private static void PaintBurst(PixelCanvas c)
    {
        var gold = Color.FromHex("#FFE07A");
        for (int i = 0; i < 8; i++)
        {
            // Eight sparkles, 45 degrees apart. Even ones lie on the axes, 92 from the centre with
            // radius 20; odd ones lie on the diagonals, 70 out with radius 13. The farthest tip is
            // 112 from the centre, within the canvas's 128.
            float a = i * MathF.Tau / 8f;
            var at = c.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 92f : 70f);
            float r = i % 2 == 0 ? 20f : 13f;
            float w = r * 0.34f;
            // Long tips at r alternate with inner corners at (w, w), about a third as far along
            // each axis, which gives the four-pointed shape.
            c.Draw(Sdf.Polygon(at + new Vector2(0f, r), at + new Vector2(w, w), at + new Vector2(r, 0f), at + new Vector2(w, -w),
                at + new Vector2(0f, -r), at + new Vector2(-w, -w), at + new Vector2(-r, 0f), at + new Vector2(-w, w)),
                ShapeStyle.Flat(gold) with { Outline = gold.Darker(0.5f), OutlineWidth = 2f });
        }
    }

    private static void PaintStar(PixelCanvas c)
    {
        var gold = Color.FromHex("#FFD65A");
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees a step, alternating between radius 50 and
            // 22, so ten corners make five points with one at the top.
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 50f : 22f;
            points[i] = c.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        c.Draw(Sdf.Polygon(points), ShapeStyle.Chunky(gold, 100f));
    }

    private static void PaintLeaf(PixelCanvas c)
    {
        var green = Color.FromHex("#6CC24A");
        // The overlap of two circles whose centres are 44 apart is a pointed lens, 2 * (46 - 22) =
        // 48 wide and about 81 long.
        var leaf = Sdf.Intersect(Sdf.Circle(c.Center + new Vector2(-22f, 0f), 46f), Sdf.Circle(c.Center + new Vector2(22f, 0f), 46f));
        c.Draw(Sdf.Rotate(leaf, c.Center, 35f), ShapeStyle.Chunky(green, 90f));
        c.Draw(Sdf.Capsule(c.Center + new Vector2(-22f, -30f), c.Center + new Vector2(20f, 30f), 2.5f), green.Darker(0.45f));
    }

    private static void PaintBubble(PixelCanvas c)
    {
        var cyan = Color.FromHex("#BFEAF7");
        c.Draw(Sdf.Circle(c.Center, 44f), cyan.WithAlpha(0.35f));
        // A ring from radius 40 to 46, cut out so that the translucent disc stays visible inside
        // it. The disc reaches 44, so the two overlap and leave no gap.
        c.Draw(Sdf.Subtract(Sdf.Circle(c.Center, 46f), Sdf.Circle(c.Center, 40f)), ShapeStyle.Flat(cyan) with { Outline = cyan.Darker(0.4f), OutlineWidth = 2f });
        c.Draw(Sdf.Ellipse(c.Center + new Vector2(-16f, 18f), new Vector2(11f, 7f)), Color.White.WithAlpha(0.9f));
    }

    private static void PaintFeather(PixelCanvas c)
    {
        var pink = Color.FromHex("#F6C6D8");
        var vane = Sdf.Rotate(Sdf.Ellipse(c.Center, new Vector2(16f, 46f)), c.Center, -30f);
        c.Draw(vane, ShapeStyle.Chunky(pink, 90f));
        // The lower end lies 60 from the centre, beyond the vane's longest reach of 46, so a piece
        // of bare quill sticks out.
        c.Draw(Sdf.Capsule(c.Center + new Vector2(-30f, -52f), c.Center + new Vector2(22f, 38f), 2.5f), pink.Darker(0.5f));
    }

    private static void PaintButterfly(PixelCanvas c)
    {
        var violet = Color.FromHex("#9B6BC7");
        // The upper wings touch at the middle line, while the lower ones stop 2 pixels short of it
        // on each side. The body, drawn last with radius 4, covers that gap.
        var wings = Sdf.Union(
            Sdf.Union(Sdf.Ellipse(c.Center + new Vector2(-22f, 14f), new Vector2(22f, 18f)), Sdf.Ellipse(c.Center + new Vector2(22f, 14f), new Vector2(22f, 18f))),
            Sdf.Union(Sdf.Ellipse(c.Center + new Vector2(-16f, -14f), new Vector2(14f, 13f)), Sdf.Ellipse(c.Center + new Vector2(16f, -14f), new Vector2(14f, 13f))));
        c.Draw(wings, ShapeStyle.Chunky(violet, 90f));
        c.Draw(Sdf.Circle(c.Center + new Vector2(-22f, 16f), 7f), Color.FromHex("#FFD65A"));
        c.Draw(Sdf.Circle(c.Center + new Vector2(22f, 16f), 7f), Color.FromHex("#FFD65A"));
        c.Draw(Sdf.Capsule(c.Center + new Vector2(0f, -26f), c.Center + new Vector2(0f, 26f), 4f), Color.FromHex("#3A3350"));
    }
}
