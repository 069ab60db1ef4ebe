using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.GeneralServices.Effects.Templates;

/// <summary>
/// The pieces every effect is made of, painted by code. Most are painted in light greys with a dark
/// outline, so a particle's colour tints them into wood, fire, goo or gold and keeps the chunky
/// outline and its highlight; the road marks are painted in their own earth colours.
/// </summary>
public static class EffectSprites
{
    /// <summary>A long splinter with pointed ends, lying diagonally.</summary>
    public const string Shard = "effects/shard";

    /// <summary>An angular lump: stones, bolts, fortress debris.</summary>
    public const string Chunk = "effects/chunk";

    /// <summary>A round cloud of three lobes: dust, smoke, fireballs.</summary>
    public const string Puff = "effects/puff";

    /// <summary>A teardrop tongue of flame, point up.</summary>
    public const string Flame = "effects/flame";

    /// <summary>A four-pointed star: sparkles and hit stars.</summary>
    public const string Spark = "effects/spark";

    /// <summary>A drop with a short tail: goo and splashes.</summary>
    public const string Drop = "effects/drop";

    /// <summary>A thin ring: shock waves.</summary>
    public const string Ring = "effects/ring";

    /// <summary>A small dark hole in the road with a broken rim, seen from the side.</summary>
    public const string Hole = "effects/hole";

    /// <summary>A wide scorched crater in the road, seen from the side.</summary>
    public const string Crater = "effects/crater";

    private static readonly Color Light = Color.FromHex("#D6D6D6");
    private static readonly Color Line = Color.FromHex("#2E2A30");
    private static readonly Color Earth = Color.FromHex("#6B4B30");
    private static readonly Color Burnt = Color.FromHex("#2B211E");

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(new SpriteDefinition(Shard, 64, 64, PaintShard) { PixelsPerUnit = 64f })
        .Add(new SpriteDefinition(Chunk, 48, 48, PaintChunk) { PixelsPerUnit = 48f })
        .Add(new SpriteDefinition(Puff, 64, 64, PaintPuff) { PixelsPerUnit = 64f })
        .Add(new SpriteDefinition(Flame, 64, 64, PaintFlame) { PixelsPerUnit = 64f })
        .Add(new SpriteDefinition(Spark, 64, 64, PaintSpark) { PixelsPerUnit = 64f })
        .Add(new SpriteDefinition(Drop, 48, 48, PaintDrop) { PixelsPerUnit = 48f })
        .Add(new SpriteDefinition(Ring, 96, 96, PaintRing) { PixelsPerUnit = 96f })
        .Add(new SpriteDefinition(Hole, 64, 64, PaintHole) { PixelsPerUnit = 64f })
        .Add(new SpriteDefinition(Crater, 128, 128, PaintCrater) { PixelsPerUnit = 128f });

    /// <summary>Light grey with a white highlight, a grey shadow and a dark outline of about 6 % of <paramref name="size"/>.</summary>
    private static ShapeStyle Tintable(float size) => new(Light)
    {
        Outline = Line,
        OutlineWidth = MathF.Max(2f, size * 0.06f),
        Shadow = Light.Darker(0.28f),
        ShadowDepth = size * 0.18f,
        Highlight = Color.White,
        HighlightDepth = size * 0.12f,
    };

    private static void PaintShard(PixelCanvas c) =>
        c.Draw(Sdf.Polygon(new Vector2(5f, 14f), new Vector2(17f, 5f), new Vector2(40f, 24f), new Vector2(59f, 46f), new Vector2(54f, 59f), new Vector2(38f, 50f)), Tintable(44f));

    private static void PaintChunk(PixelCanvas c) =>
        c.Draw(Sdf.Polygon(new Vector2(8f, 14f), new Vector2(22f, 5f), new Vector2(40f, 12f), new Vector2(43f, 30f), new Vector2(30f, 43f), new Vector2(11f, 37f)), Tintable(40f));

    private static void PaintPuff(PixelCanvas c)
    {
        var cloud = Sdf.Union(Sdf.Circle(new Vector2(32f, 38f), 19f), Sdf.Union(Sdf.Circle(new Vector2(19f, 24f), 14f), Sdf.Circle(new Vector2(44f, 23f), 15f)));
        c.Draw(cloud, Tintable(58f));
    }

    private static void PaintFlame(PixelCanvas c)
    {
        var tongue = Sdf.Union(Sdf.Circle(new Vector2(32f, 22f), 17f), Sdf.Polygon(new Vector2(16f, 24f), new Vector2(36f, 61f), new Vector2(48f, 22f)));
        c.Draw(tongue, Tintable(50f) with { Shadow = null });
        c.Draw(Sdf.Circle(new Vector2(32f, 20f), 8f), Color.White);
    }

    private static void PaintSpark(PixelCanvas c)
    {
        var star = new Vector2[8];
        for (int i = 0; i < star.Length; i++)
        {
            float a = i * MathF.PI / 4f + MathF.PI / 2f;
            float r = i % 2 == 0 ? 30f : 12f;
            star[i] = c.Center + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        c.Draw(Sdf.Polygon(star), Tintable(40f) with { Shadow = null, Highlight = null });
        c.Draw(Sdf.Circle(c.Center, 6f), Color.White);
    }

    private static void PaintDrop(PixelCanvas c)
    {
        var drop = Sdf.Union(Sdf.Circle(new Vector2(22f, 20f), 14f), Sdf.Polygon(new Vector2(12f, 28f), new Vector2(30f, 44f), new Vector2(34f, 24f)));
        c.Draw(drop, Tintable(36f));
    }

    private static void PaintRing(PixelCanvas c) =>
        c.Draw(Sdf.Subtract(Sdf.Circle(c.Center, 46f), Sdf.Circle(c.Center, 38f)), ShapeStyle.Flat(Color.White));

    private static void PaintHole(PixelCanvas c)
    {
        c.Draw(Sdf.Ellipse(new Vector2(32f, 30f), new Vector2(27f, 11f)), ShapeStyle.Chunky(Earth, 54f) with { Outline = Earth.Darker(0.45f), Highlight = Earth.Lighter(0.25f) });
        c.Draw(Sdf.Ellipse(new Vector2(32f, 29f), new Vector2(15f, 6f)), Burnt);
        foreach (var chip in new[] { new Vector2(8f, 36f), new Vector2(55f, 37f), new Vector2(44f, 43f) })
            c.Draw(Sdf.Circle(chip, 3.5f), ShapeStyle.Chunky(Earth.Lighter(0.15f), 10f) with { OutlineWidth = 1.5f });
    }

    private static void PaintCrater(PixelCanvas c)
    {
        var rim = Sdf.Ellipse(new Vector2(64f, 60f), new Vector2(60f, 22f));
        c.Draw(rim, ShapeStyle.Chunky(Burnt.Lighter(0.18f), 120f) with { Outline = Burnt.Darker(0.4f) });
        c.Draw(Sdf.Ellipse(new Vector2(64f, 58f), new Vector2(40f, 13f)), Burnt);
        foreach (var (a, b) in new[] { (new Vector2(26f, 58f), new Vector2(8f, 66f)), (new Vector2(100f, 60f), new Vector2(120f, 54f)), (new Vector2(70f, 70f), new Vector2(80f, 80f)) })
            c.Draw(Sdf.Capsule(a, b, 2f), Burnt.Darker(0.3f));
    }
}
