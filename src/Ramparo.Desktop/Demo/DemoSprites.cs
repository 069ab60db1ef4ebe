/*
 * Registers a set of sprites in a catalogue, each under a string key with a pixel size, a paint
 * method, a scale and often a pivot. The paint methods draw signed distance shapes in pixel
 * coordinates with y pointing up, and later shapes cover earlier ones, so the order of the Draw
 * calls is part of each picture. Coordinates are written for the canvas size given in AddTo;
 * changing a size there means reworking the numbers in its paint method.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Desktop.Demo;

/// <summary>Every sprite the demonstration scene draws, painted by code.</summary>
internal static class DemoSprites
{
    public const string Sky = "demo/sky";
    public const string Hill = "demo/hill";
    public const string Ground = "demo/ground";
    public const string Crate = "demo/crate";
    public const string Wheel = "demo/wheel";
    public const string Saw = "demo/saw";
    public const string Enemy = "demo/enemy";
    public const string Hero = "demo/hero";
    public const string PlayBadge = "demo/play-badge";

    private static readonly Color Wood = Color.FromHex("#C0813F");
    private static readonly Color Steel = Color.FromHex("#8D99A6");
    private static readonly Color DarkSteel = Color.FromHex("#3D434C");

    /// <summary>
    /// Size in world units is pixels divided by PixelsPerUnit: the crate is 128 / 100 = 1.28 units
    /// wide, the hill 256 / 40 = 6.4, and the sky 256 / (256 / 19.2) = 19.2 high. The sky varies
    /// only vertically, so 4 columns are enough. Hill and hero have their pivot at the bottom and
    /// so stand on their position, while the ground has it at the top, so its position marks the
    /// surface. Returns the catalogue for further chaining.
    /// </summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(new SpriteDefinition(Sky, 4, 256, c => c.FillVerticalGradient(Color.FromHex("#6FA9E2"), Color.FromHex("#F7D9B0"))) { PixelsPerUnit = 256f / 19.2f })
        .Add(new SpriteDefinition(Hill, 256, 128, PaintHill) { PixelsPerUnit = 40f, Pivot = new(0.5f, 0f) })
        .Add(new SpriteDefinition(Ground, 64, 64, PaintGround) { PixelsPerUnit = 32f, Pivot = new(0.5f, 1f), Border = new SpriteBorder(4, 8, 4, 24) })
        .Add(new SpriteDefinition(Crate, 128, 128, PaintCrate) { PixelsPerUnit = 100f })
        .Add(new SpriteDefinition(Wheel, 64, 64, PaintWheel) { PixelsPerUnit = 100f })
        .Add(new SpriteDefinition(Saw, 96, 96, PaintSaw) { PixelsPerUnit = 100f })
        .Add(new SpriteDefinition(Enemy, 128, 128, PaintEnemy) { PixelsPerUnit = 100f, Pivot = new(0.5f, 0.1f) })
        .Add(new SpriteDefinition(Hero, 64, 96, PaintHero) { PixelsPerUnit = 100f, Pivot = new(0.5f, 0f) })
        .Add(new SpriteDefinition(PlayBadge, 64, 64, PaintPlayBadge) { PixelsPerUnit = 64f });

    /// <summary>The rewarded-advert badge: a white disc with a play triangle.</summary>
    private static void PaintPlayBadge(PixelCanvas c)
    {
        c.Draw(Sdf.Circle(c.Center, 30f), ShapeStyle.Chunky(Color.White, 60f));
        // The corners average to about (32.3, 32), so the triangle looks centred on the disc
        // although its box lies to the right.
        c.Draw(Sdf.Polygon(new Vector2(25f, 18f), new Vector2(25f, 46f), new Vector2(47f, 32f)), Color.FromHex("#9B6BC7"));
    }

    /// <summary>
    /// The ellipse is centred on the bottom edge, so just its upper half lands on the canvas: a
    /// mound 252 wide and 124 high, with a flat base at the pivot.
    /// </summary>
    private static void PaintHill(PixelCanvas c) =>
        c.Draw(Sdf.Ellipse(new Vector2(128f, 0f), new Vector2(126f, 124f)), Color.White);

    private static void PaintGround(PixelCanvas c)
    {
        c.FillVerticalGradient(Color.FromHex("#7C5A3A"), Color.FromHex("#553B26"));
        var grass = Color.FromHex("#6DAA48");
        // The strip runs from x = -8 to 72 on a canvas 64 wide, so its rounded ends fall outside
        // and the grass meets both side edges at full height.
        c.Draw(Sdf.RoundedBox(new Vector2(32f, 56f), new Vector2(40f, 9f), 2f), new ShapeStyle(grass) { Shadow = grass.Darker(0.25f), ShadowDepth = 5f });
    }

    private static void PaintCrate(PixelCanvas c)
    {
        var center = c.Center;
        c.Draw(Sdf.RoundedBox(center, new Vector2(60f), 12f), ShapeStyle.Chunky(Wood, 120f));
        var plank = Wood.Darker(0.35f);
        // Two thin dark seams divide the face into three boards. They come before the brace, which
        // has to cross over them.
        c.Draw(Sdf.Capsule(new Vector2(20f, 46f), new Vector2(108f, 46f), 2.5f), plank);
        c.Draw(Sdf.Capsule(new Vector2(20f, 84f), new Vector2(108f, 84f), 2.5f), plank);
        c.Draw(Sdf.Capsule(new Vector2(26f, 26f), new Vector2(102f, 102f), 6f), ShapeStyle.Chunky(Wood.Lighter(0.12f), 30f) with { OutlineWidth = 2.5f });
        // The brackets come last: two of them cover the ends of the diagonal brace, at (26, 26)
        // and (102, 102).
        foreach (var corner in new[] { new Vector2(19f, 19f), new Vector2(109f, 19f), new Vector2(19f, 109f), new Vector2(109f, 109f) })
            c.Draw(Sdf.RoundedBox(corner, new Vector2(11f), 4f), ShapeStyle.Chunky(Steel, 26f));
    }

    private static void PaintWheel(PixelCanvas c)
    {
        c.Draw(Sdf.Circle(c.Center, 30f), ShapeStyle.Chunky(DarkSteel, 60f));
        c.Draw(Sdf.Circle(c.Center, 11f), ShapeStyle.Chunky(Steel, 22f) with { OutlineWidth = 2.5f });
    }

    private static void PaintSaw(PixelCanvas c)
    {
        const int teeth = 14;
        // Two points per tooth, a tip and a root, taken in turn around the circle.
        var points = new Vector2[teeth * 2];
        for (int i = 0; i < points.Length; i++)
        {
            // The step is pi / 14, about 0.224 radians, so 28 points make exactly one full turn.
            float a = i * MathF.PI / teeth;
            float r = i % 2 == 0 ? 46f : 37f;
            // Lean each tooth forward so the blade reads as spinning one way.
            float lean = i % 2 == 0 ? 0.12f : 0f;
            // The lean of 0.12 is smaller than the step, so the angles keep rising and the outline
            // does not cross itself. Point 0 is a tip at about (93.7, 53.5), point 1 a root at
            // about (84.1, 56.2). The tip radius of 46 leaves 2 pixels to the canvas edge.
            points[i] = c.Center + r * new Vector2(MathF.Cos(a + lean), MathF.Sin(a + lean));
        }
        c.Draw(Sdf.Polygon(points), ShapeStyle.Chunky(Color.FromHex("#E6EBF0"), 92f) with { OutlineWidth = 3.5f });
        c.Draw(Sdf.Circle(c.Center, 14f), ShapeStyle.Chunky(DarkSteel, 28f) with { OutlineWidth = 2.5f });
        c.Draw(Sdf.Circle(c.Center, 4f), Color.FromHex("#20242A"));
    }

    private static void PaintEnemy(PixelCanvas c)
    {
        var body = Color.FromHex("#8A4FC4");
        var horn = Color.FromHex("#86D44A");
        // The horns mirror each other about x = 64 and are drawn before the body, which then hides
        // their bases.
        c.Draw(Sdf.Polygon(new Vector2(34f, 92f), new Vector2(22f, 124f), new Vector2(50f, 100f)), ShapeStyle.Chunky(horn, 30f) with { OutlineWidth = 3f });
        c.Draw(Sdf.Polygon(new Vector2(94f, 92f), new Vector2(106f, 124f), new Vector2(78f, 100f)), ShapeStyle.Chunky(horn, 30f) with { OutlineWidth = 3f });
        c.Draw(Sdf.Ellipse(new Vector2(64f, 58f), new Vector2(56f, 48f)), ShapeStyle.Chunky(body, 100f));
        c.Draw(Sdf.Ellipse(new Vector2(64f, 40f), new Vector2(28f, 16f)), body.Lighter(0.25f));
        foreach (float x in new[] { 44f, 84f })
        {
            c.Draw(Sdf.Circle(new Vector2(x, 70f), 12f), ShapeStyle.Chunky(Color.FromHex("#F4F1E8"), 24f) with { Highlight = null, Shadow = null, OutlineWidth = 2.5f });
            // Both pupils move 3 to the right instead of mirroring, so the two eyes look the same
            // way.
            c.Draw(Sdf.Circle(new Vector2(x + 3f, 68f), 5.5f), Color.FromHex("#1C1420"));
        }
        c.Draw(Sdf.Capsule(new Vector2(50f, 46f), new Vector2(78f, 46f), 3f), body.Darker(0.6f));
    }

    private static void PaintHero(PixelCanvas c)
    {
        var skin = Color.FromHex("#F6C79E");
        var coat = Color.FromHex("#F0533A");
        // The legs come first so that the coat, whose lower edge is at y = 26, covers their tops,
        // which reach y = 32. Head and hat then overlap upwards in the same way.
        c.Draw(Sdf.Capsule(new Vector2(24f, 8f), new Vector2(24f, 26f), 6f), ShapeStyle.Chunky(DarkSteel, 14f) with { OutlineWidth = 2f });
        c.Draw(Sdf.Capsule(new Vector2(40f, 8f), new Vector2(40f, 26f), 6f), ShapeStyle.Chunky(DarkSteel, 14f) with { OutlineWidth = 2f });
        c.Draw(Sdf.RoundedBox(new Vector2(32f, 42f), new Vector2(18f, 16f), 7f), ShapeStyle.Chunky(coat, 40f));
        c.Draw(Sdf.Circle(new Vector2(32f, 70f), 15f), ShapeStyle.Chunky(skin, 30f) with { OutlineWidth = 2.5f });
        c.Draw(Sdf.RoundedBox(new Vector2(32f, 82f), new Vector2(17f, 7f), 6f), ShapeStyle.Chunky(Color.FromHex("#FFD23F"), 30f) with { OutlineWidth = 2.5f });
        // A single eye right of the centre line makes the hero face right.
        c.Draw(Sdf.Circle(new Vector2(38f, 71f), 2.5f), Color.FromHex("#1C1420"));
    }
}
