/*
 * Paints the boss mode's sprites in code from distance shapes and registers them in a sprite
 * catalogue under the constant names by which the UI looks them up. AddTo pairs a name and canvas
 * size with a painter; the key, bar fill and card back have their own, while the boss icons go
 * through Icon to PaintMedallion, which calls a face painter between the disc and the rim. The
 * painters hold no state and only draw on the canvas they receive. Later draws cover earlier ones,
 * so statement order is layer order. Positive y is up, and the faces are placed by offsets from
 * the canvas centre.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using Ramparo.UI;

namespace Ramparo.BossGameMode.UI;

/// <summary>
/// The boss mode's painted interface: the crimson boss key, the damage bar's crimson fill, and one
/// round medallion per boss for the events page's card, each in its boss's accent colour with its
/// face (the names the bosses' configurations give as their events-page icon).
/// </summary>
public static class BossModeSprites
{
    public const string BossKey = "boss/key";
    /// <summary>
    /// BossLevelProgressTemplate shows this sprite as a Simple image, not a sliced one, so the 600
    /// x 44 painting is stretched whole, rounded ends included, over the bar's 700 x 60.
    /// </summary>
    public const string DamageFill = "boss/damage-fill";
    public const string CardBack = "boss/card-back";

    /// <summary>The boss keys' colour, on every screen.</summary>
    public static readonly Color Crimson = Color.FromHex("#C8323C");

    /// <summary>
    /// These icon names are lookup keys shared with the bosses' configurations, so a name changed
    /// here must change there too or the two no longer match.
    /// </summary>
    public const string MushroomIcon = "MushroomBossIcon";
    public const string PrimalIcon = "PrimalBossIcon";
    public const string SpiderIcon = "SpiderBossIcon";
    public const string SpaceInsectIcon = "SpaceInsectBossIcon";
    public const string SteampunkIcon = "SteampunkBossIcon";
    public const string ZombieIcon = "ZombieBossIcon";

    /// <summary>
    /// Sets the canvas width and height, the pixels per unit (so an icon is one unit wide) and the
    /// size given to the chunky styles. The radii and offsets in the painters are literal pixels
    /// and do not scale with it: at 192 the half width is 96, which leaves 6 pixels around the
    /// 90-pixel rim, and below 180 the rim would be cut off.
    /// </summary>
    private const int IconSize = 192;

    /// <summary>
    /// Registration hands over painters as delegates along with their canvas sizes, so a size
    /// changed here needs its painter's literal coordinates checked as well. The result of the last
    /// Add is returned, which lets the caller keep chaining.
    /// </summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(new SpriteDefinition(BossKey, 128, 128, PaintKey) { PixelsPerUnit = 128 })
        .Add(new SpriteDefinition(DamageFill, 600, 44, PaintDamageFill) { PixelsPerUnit = 100f })
        .Add(new SpriteDefinition(CardBack, 128, 128, PaintCardBack) { PixelsPerUnit = 100f, Border = SpriteBorder.All(44f) })
        .Add(Icon(MushroomIcon, Color.FromHex("#D14FB4"), PaintMushroom))
        .Add(Icon(PrimalIcon, Color.FromHex("#C9752E"), PaintPrimal))
        .Add(Icon(SpiderIcon, Color.FromHex("#7B3FC4"), PaintSpider))
        .Add(Icon(SpaceInsectIcon, Color.FromHex("#3FBFA8"), PaintMantis))
        .Add(Icon(SteampunkIcon, Color.FromHex("#B08A3C"), PaintSteam))
        .Add(Icon(ZombieIcon, Color.FromHex("#6FA83A"), PaintZombie));

    /// <summary>
    /// The lambda captures the accent and the face, turning the three-argument PaintMedallion into
    /// the one-argument painter that a sprite definition takes.
    /// </summary>
    private static SpriteDefinition Icon(string name, Color accent, Action<PixelCanvas, Color> face) =>
        new(name, IconSize, IconSize, c => PaintMedallion(c, accent, face)) { PixelsPerUnit = IconSize };

    /// <summary>A crimson key: a ring bow with a hole, a shaft and two teeth.</summary>
    private static void PaintKey(PixelCanvas c)
    {
        // Subtracting the 11-pixel circle from the 28-pixel one leaves a ring 17 pixels thick with
        // a real hole in it. Unlike the faces, the key uses absolute positions on its 128 x 128
        // canvas, so resizing that canvas means moving every point here.
        var bow = Sdf.Subtract(Sdf.Circle(new Vector2(42f, 84f), 28f), Sdf.Circle(new Vector2(42f, 84f), 11f));
        var shaft = Sdf.Capsule(new Vector2(58f, 66f), new Vector2(104f, 20f), 10f);
        var teeth = Sdf.Union(
            Sdf.RoundedBox(new Vector2(92f, 44f), new Vector2(12f, 7f), 3f),
            Sdf.RoundedBox(new Vector2(78f, 30f), new Vector2(10f, 6f), 3f));
        // The pivot (86, 38) lies on the shaft's axis, where x + y is 124 at both ends (58 + 66
        // and 104 + 20), so the teeth turn about a point on the shaft and stay attached to it.
        // Joining the parts into one shape lets a single style cover the whole silhouette, without
        // seams between them.
        var key = Sdf.Union(Sdf.Union(bow, shaft), Sdf.Rotate(teeth, new Vector2(86f, 38f), -45f));
        c.Draw(key, ShapeStyle.Chunky(Crimson, 128f) with { FillBottom = Crimson.Darker(0.35f) });
        // The glint's ends are 20 and about 22.4 pixels from the bow's centre, so with its 3.5
        // radius it stays on the ring, between 11 and 28.
        c.Draw(Sdf.Capsule(new Vector2(30f, 100f), new Vector2(46f, 106f), 3.5f), Color.White.WithAlpha(0.55f));
    }

    /// <summary>The damage bar's fill: crimson with a light top band, rounded at both ends.</summary>
    private static void PaintDamageFill(PixelCanvas c) =>
        c.Draw(Sdf.RoundedBox(c.Center, new Vector2(296f, 20f), 18f), ShapeStyle.Flat(Crimson) with { Highlight = Crimson.Lighter(0.45f), HighlightDepth = 10f, FillBottom = Crimson.Darker(0.3f) });

    /// <summary>The boss card's back: a dark plum two-tone plate with a crimson rim.</summary>
    private static void PaintCardBack(PixelCanvas c)
    {
        var plum = Color.FromHex("#3A1E3C");
        // The half size of 60 leaves a 4-pixel margin on the 128-pixel canvas, and the corner
        // radius of 40 ends the curve 44 pixels from the edge. That equals the slice border set in
        // AddTo, so slicing stretches only the straight parts; change the radius, margin and
        // border together.
        c.Draw(Sdf.RoundedBox(c.Center, new Vector2(60f), 40f), ShapeStyle.Flat(plum) with { FillBottom = plum.Darker(0.35f), Outline = Crimson, OutlineWidth = 5f });
    }

    /// <summary>A round medallion: a dark rim, the boss's accent face lit from the top, the boss's features drawn on it.</summary>
    private static void PaintMedallion(PixelCanvas c, Color accent, Action<PixelCanvas, Color> face)
    {
        c.Draw(Sdf.Circle(c.Center, 90f), ShapeStyle.Flat(UIPalette.Ink));
        c.Draw(Sdf.Circle(c.Center, 82f), ShapeStyle.Flat(accent.Darker(0.45f)) with { FillBottom = accent.Darker(0.7f) });
        face(c, accent);
        // The rim comes after the face so that it covers features reaching past the inner radius
        // of 82. The mantis's antennae, for example, end about 80.6 pixels from the centre and
        // their 3-pixel radius takes them to 83.6.
        c.Draw(Sdf.Subtract(Sdf.Circle(c.Center, 90f), Sdf.Circle(c.Center, 82f)), ShapeStyle.Flat(Crimson) with { Highlight = Crimson.Lighter(0.4f), HighlightDepth = 4f });
    }

    /// <summary>
    /// Draws a matching pair of outlined eyes whose pupils follow the radius: 10 gives pupils of 4
    /// pixels, 9 gives 3.6. The pupils must come after the glow circles, which would otherwise hide
    /// them.
    /// </summary>
    private static void Eyes(PixelCanvas c, Vector2 left, Vector2 right, float radius, Color glow)
    {
        c.Draw(Sdf.Circle(left, radius), ShapeStyle.Flat(glow) with { Outline = UIPalette.Ink, OutlineWidth = 3f });
        c.Draw(Sdf.Circle(right, radius), ShapeStyle.Flat(glow) with { Outline = UIPalette.Ink, OutlineWidth = 3f });
        c.Draw(Sdf.Circle(left, radius * 0.4f), UIPalette.Ink);
        c.Draw(Sdf.Circle(right, radius * 0.4f), UIPalette.Ink);
    }

    /// <summary>A spotted magenta cap over a pale stem face with sleepy eyes.</summary>
    private static void PaintMushroom(PixelCanvas c, Color accent)
    {
        var center = c.Center;
        c.Draw(Sdf.RoundedBox(center + new Vector2(0f, -30f), new Vector2(34f, 36f), 18f), ShapeStyle.Chunky(Color.FromHex("#F3E6D0"), IconSize));
        // Relative to the centre, the ellipse spans y from -46 to 66 and the box from 4 to 76, so
        // their intersection is a dome from 4 to 66 with a flat underside. The stem reaches up to
        // 6, and the cap drawn over it hides that overlap and leaves no gap.
        var cap = Sdf.Intersect(Sdf.Ellipse(center + new Vector2(0f, 10f), new Vector2(70f, 56f)), Sdf.RoundedBox(center + new Vector2(0f, 40f), new Vector2(80f, 36f), 4f));
        c.Draw(cap, ShapeStyle.Chunky(accent, IconSize) with { FillBottom = accent.Darker(0.3f) });
        foreach (var spot in new[] { new Vector2(-34f, 36f), new Vector2(6f, 54f), new Vector2(40f, 30f) })
            c.Draw(Sdf.Circle(center + spot, 10f), Color.White.WithAlpha(0.9f));
        c.Draw(Sdf.Capsule(center + new Vector2(-22f, -22f), center + new Vector2(-8f, -22f), 3f), UIPalette.Ink);
        c.Draw(Sdf.Capsule(center + new Vector2(8f, -22f), center + new Vector2(22f, -22f), 3f), UIPalette.Ink);
    }

    /// <summary>A shaggy beast's head with two ivory tusks curving up.</summary>
    private static void PaintPrimal(PixelCanvas c, Color accent)
    {
        var center = c.Center;
        c.Draw(Sdf.Ellipse(center + new Vector2(0f, 4f), new Vector2(58f, 52f)), ShapeStyle.Chunky(accent, IconSize) with { FillBottom = accent.Darker(0.35f) });
        var ivory = Color.FromHex("#FFF2D6");
        c.Draw(Sdf.Polygon(center + new Vector2(-30f, -26f), center + new Vector2(-62f, 10f), center + new Vector2(-20f, -12f)), ShapeStyle.Flat(ivory) with { Outline = UIPalette.Ink, OutlineWidth = 3f });
        // Mirrors the left tusk by negating x, so a change to either triangle has to be repeated
        // in the other to keep the face symmetrical.
        c.Draw(Sdf.Polygon(center + new Vector2(30f, -26f), center + new Vector2(62f, 10f), center + new Vector2(20f, -12f)), ShapeStyle.Flat(ivory) with { Outline = UIPalette.Ink, OutlineWidth = 3f });
        Eyes(c, center + new Vector2(-22f, 14f), center + new Vector2(22f, 14f), 10f, Color.FromHex("#FFD34A"));
        c.Draw(Sdf.Ellipse(center + new Vector2(0f, -18f), new Vector2(18f, 12f)), ShapeStyle.Flat(accent.Darker(0.5f)));
    }

    /// <summary>A violet spider's body with eight legs and a cluster of red eyes.</summary>
    private static void PaintSpider(PixelCanvas c, Color accent)
    {
        var center = c.Center;
        for (int i = 0; i < 4; i++)
        {
            // Gives 26, 10, -6 and -22 for the four pairs of legs. The inner end sits at half that
            // height and the outer end 10 above it, so the top pair runs from 13 out to 36 and the
            // bottom pair from -11 to -12, which fans the legs out.
            float y = 26f - i * 16f;
            c.Draw(Sdf.Capsule(center + new Vector2(-20f, y * 0.5f), center + new Vector2(-70f, y + 10f), 5f), UIPalette.Ink);
            c.Draw(Sdf.Capsule(center + new Vector2(20f, y * 0.5f), center + new Vector2(70f, y + 10f), 5f), UIPalette.Ink);
        }
        // The body is painted over the legs because their inner ends, 20 pixels either side of the
        // centre, lie inside its 40-pixel half width and would otherwise show on top of it.
        c.Draw(Sdf.Ellipse(center + new Vector2(0f, -8f), new Vector2(40f, 46f)), ShapeStyle.Chunky(accent, IconSize) with { FillBottom = accent.Darker(0.4f) });
        var red = Color.FromHex("#FF4A4A");
        foreach (var eye in new[] { new Vector2(-14f, 14f), new Vector2(14f, 14f), new Vector2(-7f, 26f), new Vector2(7f, 26f) })
            c.Draw(Sdf.Circle(center + eye, 6f), ShapeStyle.Flat(red) with { Outline = UIPalette.Ink, OutlineWidth = 2f });
    }

    /// <summary>A teal mantis head: a wide triangle with big compound eyes and antennae.</summary>
    private static void PaintMantis(PixelCanvas c, Color accent)
    {
        var center = c.Center;
        c.Draw(Sdf.Capsule(center + new Vector2(-16f, 30f), center + new Vector2(-40f, 70f), 3f), UIPalette.Ink);
        c.Draw(Sdf.Capsule(center + new Vector2(16f, 30f), center + new Vector2(40f, 70f), 3f), UIPalette.Ink);
        var head = Sdf.Polygon(center + new Vector2(-60f, 24f), center + new Vector2(60f, 24f), center + new Vector2(0f, -56f));
        // Growing the triangle by 6 pixels softens its sharp corners and raises its top edge from
        // 24 to 30, the height where the antennae begin, so their roots meet the head.
        c.Draw(Sdf.Offset(head, 6f), ShapeStyle.Chunky(accent, IconSize) with { FillBottom = accent.Darker(0.35f) });
        var eye = Color.FromHex("#E8FF8A");
        c.Draw(Sdf.Ellipse(center + new Vector2(-38f, 18f), new Vector2(18f, 22f)), ShapeStyle.Flat(eye) with { Outline = UIPalette.Ink, OutlineWidth = 3f });
        c.Draw(Sdf.Ellipse(center + new Vector2(38f, 18f), new Vector2(18f, 22f)), ShapeStyle.Flat(eye) with { Outline = UIPalette.Ink, OutlineWidth = 3f });
        c.Draw(Sdf.Capsule(center + new Vector2(-10f, -36f), center + new Vector2(10f, -36f), 3f), UIPalette.Ink);
    }

    /// <summary>A brass steam walker's helmet: a riveted dome, a glowing visor and a chimney.</summary>
    private static void PaintSteam(PixelCanvas c, Color accent)
    {
        var center = c.Center;
        // The chimney spans y from 30 to 70 and is drawn before the dome, which then hides its
        // lower end and makes it seem to rise from behind.
        c.Draw(Sdf.RoundedBox(center + new Vector2(34f, 50f), new Vector2(10f, 20f), 3f), ShapeStyle.Flat(Color.FromHex("#4A4A52")) with { Outline = UIPalette.Ink, OutlineWidth = 3f });
        c.Draw(Sdf.RoundedBox(center + new Vector2(0f, -4f), new Vector2(54f, 50f), 26f), ShapeStyle.Chunky(accent, IconSize) with { FillBottom = accent.Darker(0.4f) });
        c.Draw(Sdf.RoundedBox(center + new Vector2(0f, 4f), new Vector2(40f, 12f), 8f), ShapeStyle.Flat(Color.FromHex("#FF8A3A")) with { Highlight = Color.FromHex("#FFD07A"), HighlightDepth = 5f, Outline = UIPalette.Ink, OutlineWidth = 3f });
        foreach (var rivet in new[] { new Vector2(-40f, -34f), new Vector2(0f, -40f), new Vector2(40f, -34f) })
            c.Draw(Sdf.Circle(center + rivet, 5f), ShapeStyle.Flat(accent.Lighter(0.4f)) with { Outline = UIPalette.Ink, OutlineWidth = 2f });
    }

    /// <summary>A rotting ape's face: a heavy brow, sunken glowing eyes and bared teeth.</summary>
    private static void PaintZombie(PixelCanvas c, Color accent)
    {
        var center = c.Center;
        c.Draw(Sdf.Ellipse(center + new Vector2(0f, 0f), new Vector2(56f, 58f)), ShapeStyle.Chunky(accent, IconSize) with { FillBottom = accent.Darker(0.4f) });
        c.Draw(Sdf.RoundedBox(center + new Vector2(0f, 26f), new Vector2(50f, 10f), 8f), ShapeStyle.Flat(accent.Darker(0.45f)));
        // The eyes follow the brow because they overlap slightly: the brow reaches down to 16 and
        // the eyes reach up to 17.
        Eyes(c, center + new Vector2(-20f, 8f), center + new Vector2(20f, 8f), 9f, Color.FromHex("#E8FF5A"));
        c.Draw(Sdf.RoundedBox(center + new Vector2(0f, -30f), new Vector2(30f, 12f), 5f), ShapeStyle.Flat(UIPalette.Ink));
        // The teeth are centred at x -21, -7, 7 and 21. Each is 10 pixels wide, leaving gaps of 4,
        // and the row spans -26 to 26, inside the mouth's -30 to 30.
        for (int i = 0; i < 4; i++)
            c.Draw(Sdf.RoundedBox(center + new Vector2(-21f + i * 14f, -26f), new Vector2(5f, 6f), 1.5f), Color.FromHex("#F4EFD8"));
    }
}
