/*
 * Defines the names, sizes, colours and painters of the reward sprites and registers them in a
 * sprite catalogue. AddTo pairs each name with a painter delegate, and makes a body and a lid for
 * every entry of Looks, so one pair of chest painters serves all the looks. Each painter builds
 * shapes from signed distance functions and draws them on a PixelCanvas in pixels, with y pointing
 * up; later draws cover earlier ones, so their order matters. Code that needs a sprite finds it in
 * the atlas by the same name, as RewardChestSkinConfig.Default does for the chests.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using Ramparo.Feature.Shop;

namespace Ramparo.UI.Rewards;

/// <summary>
/// The reward screens' painted sprites: the icons of the currencies no other screen paints (dust
/// pale lilac, gears steel blue, the boss key crimson), the reward chest of each look as a body
/// and a lid (a wooden chest with steel bands, a blue one banded in gold, a violet one with gold and
/// a ruby), the white sunburst that turns behind an opening chest, and the arrow of the conversion.
/// </summary>
public static class RewardSprites
{
    public const string Dust = "rewards/dust";
    public const string Gears = "rewards/gears";
    public const string BossKey = "rewards/boss-key";
    public const string Rays = "rewards/rays";
    public const string Arrow = "rewards/arrow";

    /// <summary>
    /// Body and lid share one width, and their painters use absolute coordinates for a canvas of
    /// these sizes, so changing a size here does not rescale the drawing.
    /// </summary>
    public const int ChestWidth = 256;
    public const int ChestBodyHeight = 160;
    public const int ChestLidHeight = 112;

    private const int IconSize = 96;
    private const int RaysSize = 512;

    public static readonly Color DustColor = Color.FromHex("#D9C4F4");
    public static readonly Color GearsColor = Color.FromHex("#6F9BD1");
    public static readonly Color BossKeyColor = Color.FromHex("#D8354A");

    /// <summary>
    /// A null Jewel makes PaintLid leave the stone out.
    /// </summary>
    private sealed record ChestLook(Color Wood, Color Band, Color Lock, Color? Jewel);

    /// <summary>
    /// AddTo registers chest sprites only for the types listed here. ChestBody and ChestLid would
    /// still form a name for an unlisted type, but no sprite would stand behind it.
    /// </summary>
    private static readonly Dictionary<ChestType, ChestLook> Looks = new()
    {
        [ChestType.Common] = new(Color.FromHex("#B97A45"), Color.FromHex("#8E9AA8"), Color.FromHex("#C9D1DA"), null),
        [ChestType.Rare] = new(Color.FromHex("#3F6FD0"), Color.FromHex("#FFC94A"), Color.FromHex("#FFE08A"), null),
        [ChestType.Epic] = new(Color.FromHex("#8A4CCB"), Color.FromHex("#FFC94A"), Color.FromHex("#FFE08A"), Color.FromHex("#F0405A")),
    };

    /// <summary>
    /// The enum member's own name goes into the key, so Common gives "rewards/chest-Common-body";
    /// renaming a member changes the key.
    /// </summary>
    public static string ChestBody(ChestType type) => $"rewards/chest-{type}-body";

    public static string ChestLid(ChestType type) => $"rewards/chest-{type}-lid";

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        // Setting PixelsPerUnit to the sprite's width makes each icon one unit wide.
        catalogue
            .Add(new SpriteDefinition(Dust, IconSize, IconSize, PaintDust) { PixelsPerUnit = IconSize })
            .Add(new SpriteDefinition(Gears, IconSize, IconSize, PaintGears) { PixelsPerUnit = IconSize })
            .Add(new SpriteDefinition(BossKey, IconSize, IconSize, PaintKey) { PixelsPerUnit = IconSize })
            .Add(new SpriteDefinition(Arrow, IconSize, IconSize, PaintArrow) { PixelsPerUnit = IconSize })
            .Add(new SpriteDefinition(Rays, RaysSize, RaysSize, PaintRays) { PixelsPerUnit = RaysSize });
        foreach (var (type, look) in Looks)
        {
            // Each lambda captures the look of its own loop pass. Both parts use ChestWidth as
            // their scale, so they stay in proportion: one unit wide, with the body 160 / 256 =
            // 0.625 units tall.
            catalogue.Add(new SpriteDefinition(ChestBody(type), ChestWidth, ChestBodyHeight, c => PaintBody(c, look)) { PixelsPerUnit = ChestWidth });
            catalogue.Add(new SpriteDefinition(ChestLid(type), ChestWidth, ChestLidHeight, c => PaintLid(c, look)) { PixelsPerUnit = ChestWidth });
        }
        return catalogue;
    }

    /// <summary>A heap of glittering dust: a soft mound and three four-pointed sparkles.</summary>
    private static void PaintDust(PixelCanvas c)
    {
        // A dome-shaped heap with a flat foot, not a dish.
        var heap = Sdf.Intersect(
            Sdf.Ellipse(c.Center + new Vector2(0f, -30f), new Vector2(40f, 26f)),
            Sdf.RoundedBox(c.Center + new Vector2(0f, -10f), new Vector2(44f, 20f), 0f));
        // Measured from the centre, the ellipse spans y -56 to -4 and the box -30 to 10, so their
        // overlap is the ellipse's upper half, -30 to -4.
        c.Draw(heap, ShapeStyle.Flat(DustColor) with { Outline = DustColor.Darker(0.6f), OutlineWidth = 3.5f, Highlight = DustColor.Lighter(0.4f), HighlightDepth = 6f, Shadow = DustColor.Darker(0.18f), ShadowDepth = 7f });
        // Five grains sit at x -24, -12, 0, 12 and 24, with y alternating between -20 and -14, all
        // inside the heap.
        for (int i = 0; i < 5; i++)
            c.Draw(Sdf.Circle(c.Center + new Vector2(-24f + i * 12f, -20f + (i % 2) * 6f), 2.5f), DustColor.Lighter(0.6f));
        // Drawn after the heap because its lower point reaches y 8 - 26 = -18, in front of the
        // mound.
        Sparkle(c, c.Center + new Vector2(-6f, 8f), 26f, DustColor);
        Sparkle(c, c.Center + new Vector2(24f, 24f), 14f, DustColor.Lighter(0.3f));
        Sparkle(c, c.Center + new Vector2(-28f, 26f), 10f, DustColor.Lighter(0.3f));
    }

    private static void Sparkle(PixelCanvas c, Vector2 at, float r, Color color)
    {
        // The inner corners sit at (w, w). At half of r they would lie on the straight line
        // between two tips and give a plain diamond; 0.32 pulls them inwards and makes the star's
        // waist.
        float w = r * 0.32f;
        var star = Sdf.Polygon(
            at + new Vector2(0f, r), at + new Vector2(w, w), at + new Vector2(r, 0f), at + new Vector2(w, -w),
            at + new Vector2(0f, -r), at + new Vector2(-w, -w), at + new Vector2(-r, 0f), at + new Vector2(-w, w));
        c.Draw(star, ShapeStyle.Flat(color) with { Outline = color.Darker(0.55f), OutlineWidth = 2.5f });
    }

    /// <summary>Two meshed steel-blue cogs.</summary>
    private static void PaintGears(PixelCanvas c)
    {
        // The centres are about 45 apart: more than the two disc radii together (26 + 16 = 42),
        // less than the radii with teeth (36 + 26 = 62), so only the teeth reach into each other.
        Cog(c, c.Center + new Vector2(-10f, 8f), 26f, 8);
        Cog(c, c.Center + new Vector2(24f, -22f), 16f, 6);
    }

    private static void Cog(PixelCanvas c, Vector2 at, float r, int teeth)
    {
        var shape = Sdf.Circle(at, r);
        // Each tooth is built at the top and turned about the hub by an equal step, 45 degrees for
        // eight teeth. It runs from r - 4 to r + 10, so its foot sinks into the disc and the union
        // has no gap.
        for (int i = 0; i < teeth; i++)
            shape = Sdf.Union(shape, Sdf.Rotate(Sdf.RoundedBox(at + new Vector2(0f, r + 3f), new Vector2(r * 0.24f, 7f), 2f), at, i * 360f / teeth));
        c.Draw(Sdf.Subtract(shape, Sdf.Circle(at, r * 0.38f)), ShapeStyle.Chunky(GearsColor, IconSize * 0.8f));
    }

    /// <summary>A crimson key: a ring bow with a hole, a shaft and two teeth.</summary>
    private static void PaintKey(PixelCanvas c)
    {
        // The shaft and both teeth are laid out level, then turned by the same angle about the
        // bow's centre, which keeps them joined. Changing the angle or pivot of one alone would
        // pull the key apart.
        var key = Sdf.Union(
            Sdf.Circle(c.Center + new Vector2(-20f, 18f), 22f),
            Sdf.Union(
                Sdf.Rotate(Sdf.RoundedBox(c.Center + new Vector2(8f, -6f), new Vector2(34f, 7f), 3f), c.Center + new Vector2(-20f, 18f), -40f),
                Sdf.Union(
                    Sdf.Rotate(Sdf.RoundedBox(c.Center + new Vector2(26f, -16f), new Vector2(6f, 10f), 2f), c.Center + new Vector2(-20f, 18f), -40f),
                    Sdf.Rotate(Sdf.RoundedBox(c.Center + new Vector2(40f, -16f), new Vector2(6f, 8f), 2f), c.Center + new Vector2(-20f, 18f), -40f))));
        c.Draw(Sdf.Subtract(key, Sdf.Circle(c.Center + new Vector2(-20f, 18f), 9f)), ShapeStyle.Chunky(BossKeyColor, IconSize));
    }

    /// <summary>A fat rightward arrow, white, for tinting.</summary>
    private static void PaintArrow(PixelCanvas c)
    {
        // The shaft ends at x 14 and the head starts at 6, so they overlap by 8 and the outline
        // runs round a single shape.
        var arrow = Sdf.Union(
            Sdf.RoundedBox(c.Center + new Vector2(-12f, 0f), new Vector2(26f, 12f), 5f),
            Sdf.Polygon(c.Center + new Vector2(6f, 30f), c.Center + new Vector2(40f, 0f), c.Center + new Vector2(6f, -30f)));
        c.Draw(arrow, ShapeStyle.Flat(Color.White) with { Outline = Color.White.Darker(0.4f), OutlineWidth = 4f });
    }

    /// <summary>Twelve soft white wedges round a bright heart, fading outwards.</summary>
    private static void PaintRays(PixelCanvas c)
    {
        // The glow reaches zero alpha at the canvas edge, 256 from the centre. It gives the
        // outward fade, since each wedge below has one even alpha.
        c.FillRadialGradient(c.Center, RaysSize * 0.5f, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0f));
        const int rays = 12;
        for (int i = 0; i < rays; i++)
        {
            float a = i * MathF.Tau / rays;
            // Rays are 30 degrees apart; half is 15 * 0.45 = 6.75 degrees, so a wedge is 13.5
            // degrees wide with a 16.5 degree gap after it.
            float half = MathF.PI / rays * 0.45f;
            var tip = 250f;
            var wedge = Sdf.Polygon(
                c.Center,
                c.Center + new Vector2(MathF.Cos(a - half), MathF.Sin(a - half)) * tip,
                c.Center + new Vector2(MathF.Cos(a + half), MathF.Sin(a + half)) * tip);
            c.Draw(wedge, Color.White.WithAlpha(0.32f));
        }
        c.Draw(Sdf.Circle(c.Center, 60f), Color.White.WithAlpha(0.25f));
    }

    /// <summary>The chest's box: planks, two bands, a lock plate at the top edge.</summary>
    private static void PaintBody(PixelCanvas c, ChestLook look)
    {
        var box = Sdf.RoundedBox(new Vector2(128f, 78f), new Vector2(116f, 70f), 14f);
        c.Draw(box, ShapeStyle.Chunky(look.Wood, ChestWidth) with { FillBottom = look.Wood.Darker(0.3f) });
        // Two seams, at y 40 and 86, split the front into three planks. They come before the
        // bands, which cover them where they cross.
        for (int i = 0; i < 2; i++)
            c.Draw(Sdf.RoundedBox(new Vector2(128f, 40f + i * 46f), new Vector2(104f, 2f), 1f), look.Wood.Darker(0.35f));
        // The bands stand 76 either side of the middle. PaintLid uses the same two x values, so
        // the bands line up when the lid sits on the body.
        foreach (float x in (float[])[52f, 204f])
            c.Draw(Sdf.RoundedBox(new Vector2(x, 78f), new Vector2(13f, 70f), 4f), ShapeStyle.Chunky(look.Band, 60f));
        // The plate spans y 90 to 146, just below the box's top edge at 148.
        var plate = Sdf.RoundedBox(new Vector2(128f, 118f), new Vector2(24f, 28f), 7f);
        c.Draw(plate, ShapeStyle.Chunky(look.Lock, 70f));
        c.Draw(Sdf.Union(Sdf.Circle(new Vector2(128f, 124f), 6f), Sdf.Polygon(new Vector2(123f, 122f), new Vector2(133f, 122f), new Vector2(130f, 106f), new Vector2(126f, 106f))), look.Lock.Darker(0.65f));
    }

    /// <summary>The chest's lid: a rounded top with the bands running over it, a rim, and on the epic chest a ruby.</summary>
    private static void PaintLid(PixelCanvas c, ChestLook look)
    {
        var lid = Sdf.Union(
            Sdf.Ellipse(new Vector2(128f, 40f), new Vector2(118f, 62f)),
            Sdf.RoundedBox(new Vector2(128f, 24f), new Vector2(118f, 18f), 8f));
        // The ellipse reaches down to y -22; this box removes everything below 6 and gives the lid
        // a flat base.
        var cut = Sdf.RoundedBox(new Vector2(128f, -30f), new Vector2(140f, 36f), 0f);
        c.Draw(Sdf.Subtract(lid, cut), ShapeStyle.Chunky(look.Wood.Lighter(0.08f), ChestWidth));
        // Intersecting with the lid's shape trims each band to the curve of the dome; the plain
        // box would stick out above it, up to y 110.
        foreach (float x in (float[])[52f, 204f])
            c.Draw(Sdf.Intersect(Sdf.Subtract(lid, cut), Sdf.RoundedBox(new Vector2(x, 50f), new Vector2(13f, 60f), 4f)), ShapeStyle.Chunky(look.Band, 60f));
        // Drawn after the bands so that the rim covers their lower ends.
        c.Draw(Sdf.RoundedBox(new Vector2(128f, 14f), new Vector2(118f, 9f), 4f), ShapeStyle.Chunky(look.Band, 50f));
        if (look.Jewel is { } jewel)
            c.Draw(Sdf.Polygon(new Vector2(128f, 78f), new Vector2(146f, 58f), new Vector2(128f, 38f), new Vector2(110f, 58f)), ShapeStyle.Chunky(jewel, 60f));
    }
}
