/*
 * Describes each icon as a named sprite definition with a painter that composes Sdf shapes on a
 * canvas. AddTo is the way in: it ties each name constant to its painter and adds the plate, and
 * the templates ask the atlas for the same constants. The painters keep no state and work in pixel
 * coordinates with y growing upwards. Inside a painter the order of the Draw calls matters, since
 * later shapes cover earlier ones.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.UI.Level;

/// <summary>
/// The painted icons of the pre-level tower editing: the block's hit points (a heart), a weapon's
/// damage (a blade), the add-block crate with its plus, the sell bucket, the evolution arrow and
/// the cooldown clock. The atlas the panel templates draw from holds them (<see cref="AddTo"/>).
/// </summary>
public static class TowerEditingSprites
{
    public const string Heart = "tower-editing/heart";
    public const string Damage = "tower-editing/damage";
    public const string AddBlock = "tower-editing/add-block";
    public const string Bucket = "tower-editing/bucket";
    public const string Evolve = "tower-editing/evolve";
    public const string Clock = "tower-editing/clock";

    /// <summary>A dark rounded plate behind a row of buttons: the customization panel's back.</summary>
    public const string Plate = "tower-editing/plate";

    public static readonly Color HeartRed = Color.FromHex("#E8485A");
    public static readonly Color SellRed = Color.FromHex("#D9434F");

    /// <summary>
    /// The painters use coordinates written out for a 96-pixel square, so changing this alone
    /// resizes the canvas but not the drawings.
    /// </summary>
    private const int IconSize = 96;

    private static readonly Color Wood = Color.FromHex("#C98A4B");
    private static readonly Color Steel = Color.FromHex("#8C9AB3");

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Icon(Heart, PaintHeart))
        .Add(Icon(Damage, PaintDamage))
        .Add(Icon(AddBlock, PaintAddBlock))
        .Add(Icon(Bucket, PaintBucket))
        .Add(Icon(Evolve, PaintEvolve))
        .Add(Icon(Clock, PaintClock))
        .Add(new SpriteDefinition(Plate, 64, 64, c => c.Draw(Sdf.RoundedBox(c.Center, new Vector2(30f), 20f), ShapeStyle.Flat(UIPalette.Night.WithAlpha(0.55f)) with { Outline = Color.White.WithAlpha(0.18f), OutlineWidth = 2.5f }))
        {
            // Each corner ends 2 + 20 = 22 pixels in, the margin plus the radius, so a border of
            // 24 keeps it whole when the plate is sliced; only the 16 pixels between the borders
            // stretch.
            PixelsPerUnit = 100f,
            Border = SpriteBorder.All(24f),
        });

    /// <summary>
    /// Pixels per unit equal to the canvas side make an icon exactly one unit square.
    /// </summary>
    private static SpriteDefinition Icon(string name, Action<PixelCanvas> paint) =>
        new(name, IconSize, IconSize, paint) { PixelsPerUnit = IconSize };

    private static void PaintHeart(PixelCanvas c)
    {
        // The two lobes and the triangle are joined before drawing so that the style treats the
        // heart as one shape, without seams between its parts.
        var heart = Sdf.Union(
            Sdf.Union(Sdf.Circle(new Vector2(34f, 60f), 20f), Sdf.Circle(new Vector2(62f, 60f), 20f)),
            Sdf.Polygon(new Vector2(15f, 54f), new Vector2(81f, 54f), new Vector2(48f, 14f)));
        c.Draw(Sdf.Offset(heart, 1f), ShapeStyle.Chunky(HeartRed, IconSize));
        c.Draw(Sdf.Circle(new Vector2(32f, 66f), 6f), Color.White.WithAlpha(0.7f));
    }

    /// <summary>A short steel blade pointing up and right, with a gold guard.</summary>
    private static void PaintDamage(PixelCanvas c)
    {
        var blade = Sdf.Polygon(new Vector2(30f, 38f), new Vector2(74f, 82f), new Vector2(84f, 84f), new Vector2(82f, 74f), new Vector2(38f, 30f));
        c.Draw(blade, ShapeStyle.Chunky(Color.FromHex("#E6EDF7"), IconSize) with { Outline = UIPalette.Ink, OutlineWidth = 4.5f });
        // The guard is drawn over the blade's blunt lower end and the grip over the guard, which
        // hides both joints.
        c.Draw(Sdf.Capsule(new Vector2(20f, 44f), new Vector2(44f, 20f), 7f), ShapeStyle.Flat(UIPalette.Gold) with { Outline = UIPalette.Ink, OutlineWidth = 4f });
        c.Draw(Sdf.Capsule(new Vector2(16f, 16f), new Vector2(30f, 30f), 7f), ShapeStyle.Flat(Color.FromHex("#7A4A2A")) with { Outline = UIPalette.Ink, OutlineWidth = 4f });
    }

    /// <summary>A wooden crate with a green plus badge at its top right.</summary>
    private static void PaintAddBlock(PixelCanvas c)
    {
        var crate = Sdf.RoundedBox(new Vector2(42f, 42f), new Vector2(32f, 30f), 6f);
        c.Draw(crate, ShapeStyle.Chunky(Wood, IconSize) with { Outline = UIPalette.Ink, OutlineWidth = 5f });
        c.Draw(Sdf.Capsule(new Vector2(18f, 20f), new Vector2(66f, 64f), 3.5f), Wood.Darker(0.4f));
        // A frame 5 pixels wide, the larger box less the smaller. Drawn after the diagonal plank,
        // it covers the plank's ends.
        c.Draw(Sdf.Subtract(Sdf.RoundedBox(new Vector2(42f, 42f), new Vector2(27f, 25f), 4f), Sdf.RoundedBox(new Vector2(42f, 42f), new Vector2(22f, 20f), 3f)), Wood.Darker(0.3f));
        // Centre 70 plus radius 21 plus outline 4 gives 95, so the badge just fits the 96-pixel
        // canvas.
        c.Draw(Sdf.Circle(new Vector2(70f, 70f), 21f), ShapeStyle.Chunky(UIPalette.Primary, 48f) with { Outline = UIPalette.Ink, OutlineWidth = 4f });
        c.Draw(Sdf.Union(Sdf.RoundedBox(new Vector2(70f, 70f), new Vector2(12f, 4f), 2f), Sdf.RoundedBox(new Vector2(70f, 70f), new Vector2(4f, 12f), 2f)), Color.White);
    }

    /// <summary>A steel bucket with a lid: where a block is dropped to be sold.</summary>
    private static void PaintBucket(PixelCanvas c)
    {
        var body = Sdf.Polygon(new Vector2(20f, 70f), new Vector2(76f, 70f), new Vector2(68f, 10f), new Vector2(28f, 10f));
        c.Draw(Sdf.Offset(body, 2f), ShapeStyle.Chunky(Steel, IconSize) with { Outline = UIPalette.Ink, OutlineWidth = 5f });
        for (int i = 0; i < 3; i++)
        {
            float x = 36f + i * 12f;
            // The ribs stand at x = 36, 48 and 60, and their tops lean by -1.5, 0 and 1.5,
            // following the body, which widens upwards.
            c.Draw(Sdf.Capsule(new Vector2(x, 20f), new Vector2(x + (i - 1) * 1.5f, 60f), 2.5f), Steel.Darker(0.45f));
        }
        c.Draw(Sdf.RoundedBox(new Vector2(48f, 76f), new Vector2(34f, 6f), 4f), ShapeStyle.Flat(Steel.Lighter(0.2f)) with { Outline = UIPalette.Ink, OutlineWidth = 4.5f });
        // The hole sits 2 pixels lower than the handle's outer box, leaving a 5-pixel bar on top
        // and 1 pixel where it meets the lid.
        c.Draw(Sdf.Subtract(Sdf.RoundedBox(new Vector2(48f, 86f), new Vector2(10f, 6f), 4f), Sdf.RoundedBox(new Vector2(48f, 84f), new Vector2(5f, 3f), 2f)), UIPalette.Ink);
    }

    /// <summary>A gold chevron pointing up over a shorter one: the next weapon level.</summary>
    private static void PaintEvolve(PixelCanvas c)
    {
        var style = ShapeStyle.Chunky(UIPalette.Gold, IconSize) with { Outline = UIPalette.Ink, OutlineWidth = 5f };
        c.Draw(Sdf.Polygon(new Vector2(14f, 50f), new Vector2(48f, 84f), new Vector2(82f, 50f), new Vector2(66f, 50f), new Vector2(48f, 66f), new Vector2(30f, 50f)), style);
        c.Draw(Sdf.Polygon(new Vector2(22f, 20f), new Vector2(48f, 46f), new Vector2(74f, 20f), new Vector2(60f, 20f), new Vector2(48f, 32f), new Vector2(36f, 20f)), style);
    }

    private static void PaintClock(PixelCanvas c)
    {
        c.Draw(Sdf.Circle(c.Center, 40f), ShapeStyle.Chunky(Color.White, IconSize) with { Outline = UIPalette.Ink, OutlineWidth = 5f });
        c.Draw(Sdf.Capsule(c.Center, c.Center + new Vector2(0f, 26f), 4f), UIPalette.Ink);
        // The shorter hand, about 20.6 pixels against 26; together they show roughly four o'clock.
        // The hub comes last to cover the point where they meet.
        c.Draw(Sdf.Capsule(c.Center, c.Center + new Vector2(18f, -10f), 4f), UIPalette.Ink);
        c.Draw(Sdf.Circle(c.Center, 6f), UIPalette.Advert);
    }
}
