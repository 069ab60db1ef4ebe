/*
 * Registers the ability icons and the two cell backgrounds in a sprite catalogue as definitions
 * that carry their own paint callback. AddTo walks Signs, which pairs each kind with a badge
 * colour and a sign shape, and Paint draws the sign over the badge. Shapes are distance fields in
 * canvas pixels with y pointing up, centred on (64, 64). Icon builds the name under which a
 * picture is registered, so look-ups should go through it too.
 */
using System.Numerics;
using Ramparo.Buffs;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Boosters;

namespace Ramparo.UI.Buffs;

/// <summary>
/// The abilities' pictures, painted by code: one round badge a kind, each in its own colour with a
/// white sign (a heart, a burst of power, two blades, bullets with a plus, a flame, a cheap bolt,
/// a clock, a push, widening rings, an hourglass), and the owned-abilities strip's lit and dark
/// cell backgrounds.
/// </summary>
public static class BuffSprites
{
    public const string CellOn = "buffs/cell-on";
    public const string CellOff = "buffs/cell-off";

    /// <summary>
    /// Serves as canvas side and as pixels per unit, so a sprite is one unit wide. The shapes below
    /// use fixed coordinates for 128 pixels and do not follow a change here.
    /// </summary>
    private const int Size = 128;

    private static readonly Color Ink = Color.FromHex("#1C2140");
    private static readonly Color Sign = Color.FromHex("#FFF8EC");

    /// <summary>The icon of an ability kind.</summary>
    public static string Icon(BuffType buffType) => "buffs/" + buffType;

    /// <summary>
    /// Adds to the catalogue it is given and returns the result of the last Add, so calls can be
    /// chained.
    /// </summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        foreach (var (kind, badge, sign) in Signs())
            catalogue.Add(new SpriteDefinition(Icon(kind), Size, Size, c => Paint(c, badge, sign)) { PixelsPerUnit = Size });
        return catalogue
            .Add(Cell(CellOn, Color.FromHex("#FFC94A")))
            .Add(Cell(CellOff, Color.FromHex("#B8AFA4")));
    }

    /// <summary>
    /// One entry per kind: the kind becomes the sprite's name, so a repeated kind would register
    /// the same name twice, and a kind left out gets no icon here.
    /// </summary>
    private static IEnumerable<(BuffType Kind, Color Badge, ShapeSdf Sign)> Signs()
    {
        var c = new Vector2(64f, 64f);
        // The circles' centres are 28 apart with radius 17, so they overlap, and the triangle's
        // upper corners fall just inside them, which keeps the heart's outline smooth.
        yield return (BuffType.health, Color.FromHex("#E0453A"), Sdf.Union(Sdf.Union(Sdf.Circle(new Vector2(50f, 76f), 17f), Sdf.Circle(new Vector2(78f, 76f), 17f)),
            Sdf.Polygon(new Vector2(34.5f, 81f), new Vector2(93.5f, 81f), new Vector2(64f, 32f))));
        yield return (BuffType.damage, Color.FromHex("#E0622E"), Star(c, 12, 40f, 20f));
        yield return (BuffType.addSawBooster, Color.FromHex("#5B8FB9"), Sdf.Union(Star(new Vector2(50f, 58f), 10, 26f, 19f), Star(new Vector2(80f, 74f), 10, 22f, 16f)));
        // The bullets stand 22 apart and are 20 wide, which leaves a 2-pixel gap; two crossed bars
        // make the plus.
        yield return (BuffType.addBullet, Color.FromHex("#8A9A3A"), Sdf.Union(Sdf.Union(Bullet(42f), Bullet(64f)),
            Sdf.Union(Sdf.RoundedBox(new Vector2(92f, 44f), new Vector2(14f, 4f), 2f), Sdf.RoundedBox(new Vector2(92f, 44f), new Vector2(4f, 14f), 2f))));
        yield return (BuffType.burningEffect, Color.FromHex("#F07A2E"), BoosterSprites.Flame());
        yield return (BuffType.boosterPrice, Color.FromHex("#3FB6C8"), Sdf.Polygon(
            new Vector2(70f, 104f), new Vector2(40f, 60f), new Vector2(60f, 60f), new Vector2(52f, 24f), new Vector2(88f, 72f), new Vector2(67f, 72f)));
        // The long hand reaches 26 + 4 = 30 from the centre, just into the ring that starts at 28;
        // the short one ends at 24, clear of it.
        yield return (BuffType.attackCooldown, Color.FromHex("#6B7FD6"), Sdf.Union(Sdf.Subtract(Sdf.Circle(c, 40f), Sdf.Circle(c, 28f)),
            Sdf.Union(Sdf.Capsule(c, new Vector2(64f, 90f), 4f), Sdf.Capsule(c, new Vector2(84f, 64f), 4f))));
        yield return (BuffType.enemyPush, Color.FromHex("#9B6BC7"), Sdf.Union(Sdf.Polygon(new Vector2(64f, 98f), new Vector2(100f, 64f), new Vector2(64f, 30f)),
            Sdf.Union(Sdf.RoundedBox(new Vector2(48f, 64f), new Vector2(20f, 10f), 3f), Sdf.RoundedBox(new Vector2(24f, 64f), new Vector2(4f, 10f), 2f))));
        // Disc to 10, rings from 20 to 26 and 36 to 42: the gaps are 10 wide, and the outermost
        // edge stays within Paint's inner disc of 46.
        yield return (BuffType.attackRadius, Color.FromHex("#4AA05A"), Sdf.Union(Sdf.Circle(c, 10f),
            Sdf.Union(Sdf.Subtract(Sdf.Circle(c, 26f), Sdf.Circle(c, 20f)), Sdf.Subtract(Sdf.Circle(c, 42f), Sdf.Circle(c, 36f)))));
        yield return (BuffType.attackDuration, Color.FromHex("#C9A227"), Sdf.Union(
            Sdf.Union(Sdf.Polygon(new Vector2(40f, 100f), new Vector2(88f, 100f), new Vector2(64f, 64f)), Sdf.Polygon(new Vector2(40f, 28f), new Vector2(64f, 64f), new Vector2(88f, 28f))),
            Sdf.Union(Sdf.RoundedBox(new Vector2(64f, 102f), new Vector2(28f, 4f), 2f), Sdf.RoundedBox(new Vector2(64f, 26f), new Vector2(28f, 4f), 2f))));
    }

    private static void Paint(PixelCanvas c, Color badge, ShapeSdf sign)
    {
        var centre = new Vector2(64f, 64f);
        // Later draws cover earlier ones, so the order is badge, darker inner disc, sign. The
        // inner disc's radius of 46 against 58 leaves a 12-pixel band of the plain badge colour.
        c.Draw(Sdf.Circle(centre, 58f), ShapeStyle.Chunky(badge, Size) with { Outline = Ink, OutlineWidth = 5f });
        c.Draw(Sdf.Circle(centre, 46f), badge.Darker(0.16f));
        c.Draw(sign, ShapeStyle.Chunky(Sign, Size * 0.55f) with { Outline = Ink, Shadow = Sign.Darker(0.14f) });
    }

    /// <summary>A star of <paramref name="points"/> tips around <paramref name="centre"/>.</summary>
    private static ShapeSdf Star(Vector2 centre, int points, float outer, float inner)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            // Corners alternate between tip and notch, half a tip's spacing apart, starting
            // straight up. With 12 points there are 24 corners 15 degrees apart: corner 0 at 90
            // degrees on the outer radius, corner 1 at 105 on the inner.
            float angle = (i * MathF.PI / points) + (MathF.PI / 2f);
            float radius = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
        return Sdf.Polygon(corners);
    }

    /// <summary>
    /// The capsule's radius equals the box's half width, so the rounded nose continues the case
    /// without a step.
    /// </summary>
    private static ShapeSdf Bullet(float x) => Sdf.Union(
        Sdf.RoundedBox(new Vector2(x, 50f), new Vector2(10f, 18f), 2f),
        Sdf.Capsule(new Vector2(x, 70f), new Vector2(x, 80f), 10f));

    /// <summary>
    /// The rounded corner starts 6 pixels in and ends at 6 + 22 = 28, inside the 32-pixel border,
    /// so slicing stretches only straight edges.
    /// </summary>
    private static SpriteDefinition Cell(string name, Color fill) =>
        new(name, Size, Size, c => c.Draw(Sdf.RoundedBox(new Vector2(64f, 64f), new Vector2(58f, 58f), 22f), ShapeStyle.Chunky(fill, Size) with { Outline = Ink, OutlineWidth = 5f }))
        {
            PixelsPerUnit = Size,
            Border = new SpriteBorder(32f, 32f, 32f, 32f),
        };
}
