/*
 * Paints six separate parts of an insect boss and adds them to a sprite catalogue through AddTo,
 * which pairs each name with a size, a pivot and a painter. The parts are painted alone, so the
 * pivots and the joints drawn at them are what let the pieces meet. Shapes sit at canvas fractions
 * with y upwards, while thin lines use fixed widths that do not scale with the canvas. Within a
 * painter, back layers come first and glows or joints mostly come last.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using static Ramparo.Gameplay.Enemies.Bosses.Looks.BossPaint;

namespace Ramparo.Gameplay.Enemies.Bosses.Looks;

/// <summary>
/// The void mantis, a towering space insect of sour green with glowing cyan: a long ringed abdomen
/// under folded glassy wings, an upright thorax, a wedge head with huge compound eyes and feelers,
/// thin walking legs, and two barbed scythes.
/// </summary>
public static class SpaceInsectBossSprites
{
    public const string Kind = "SpaceInsectBoss";

    public static readonly Color Carapace = Color.FromHex("#3C7A5E");
    public static readonly Color Accent = Color.FromHex("#3EF0C8");
    public static readonly Color Dark = Color.FromHex("#24463A");

    public static readonly Vector2 AbdomenSize = new(3f, 1.5f);
    public static readonly Vector2 ThoraxSize = new(1.2f, 2.4f);
    public static readonly Vector2 HeadSize = new(1.5f, 1.4f);
    public static readonly Vector2 WingsSize = new(3f, 1.3f);
    public static readonly Vector2 LegSize = new(1.8f, 2.4f);
    public static readonly Vector2 ScytheSize = new(3.6f, 1.2f);

    public static string Abdomen => Name(Kind, "abdomen");
    public static string Thorax => Name(Kind, "thorax");
    public static string Head => Name(Kind, "head");
    public static string Wings => Name(Kind, "wings");
    public static string Leg => Name(Kind, "leg");
    public static string Scythe => Name(Kind, "scythe");

    /// <summary>
    /// The leg and scythe pivots repeat the hip (0.5, 0.95) and shoulder (0.95, 0.55) set in their
    /// painters; change each pair together or the limb will turn about a point off its joint.
    /// Abdomen and wings pivot at their left ends because they trail to the right.
    /// </summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Sprite(Abdomen, AbdomenSize, new Vector2(0.08f, 0.6f), PaintAbdomen))
        .Add(Sprite(Thorax, ThoraxSize, new Vector2(0.5f, 0.08f), PaintThorax))
        .Add(Sprite(Head, HeadSize, new Vector2(0.7f, 0.3f), PaintHead))
        .Add(Sprite(Wings, WingsSize, new Vector2(0.05f, 0.7f), PaintWings))
        .Add(Sprite(Leg, LegSize, new Vector2(0.5f, 0.95f), PaintLeg))
        .Add(Sprite(Scythe, ScytheSize, new Vector2(0.95f, 0.55f), PaintScythe));

    private static void PaintAbdomen(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        var body = Sdf.Ellipse(At(c, 0.52f, 0.52f), new Vector2(w * 0.46f, h * 0.4f));
        c.Draw(body, Outlined(Carapace, h) with { FillBottom = Carapace.Darker(0.3f) });
        // Rings fall at x 0.25, 0.4, 0.55, 0.7 and 0.85. Each line runs nearly the full canvas
        // height and is intersected with the body, so its length follows the curve without being
        // worked out.
        for (int i = 1; i < 6; i++)
            c.Draw(Sdf.Intersect(Sdf.Capsule(At(c, 0.1f + (i * 0.15f), 0.05f), At(c, 0.1f + (i * 0.15f), 0.95f), 2f), body), Dark);
        // Both stops share one colour and only alpha falls to zero, so the tail glow fades out
        // without an edge. It is not clipped to the body and spills past its tip.
        c.FillRadialGradient(At(c, 0.9f, 0.5f), h * 0.4f, Accent.WithAlpha(0.5f), Accent.WithAlpha(0f));
    }

    private static void PaintThorax(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(At(c, 0.5f, 0.5f), new Vector2(w * 0.34f, h * 0.44f), w * 0.3f), Outlined(Carapace.Lighter(0.06f), w) with { FillBottom = Carapace.Darker(0.2f) });
        foreach (float y in new[] { 0.3f, 0.55f, 0.78f })
            c.Draw(Sdf.Capsule(At(c, 0.25f, y), At(c, 0.75f, y + 0.02f), 2f), Dark);
        // Drawn over the three seams; at 0.8 alpha they still show faintly through the strip.
        c.Draw(Sdf.Capsule(At(c, 0.5f, 0.15f), At(c, 0.5f, 0.85f), 2.5f), Accent.WithAlpha(0.8f));
    }

    /// <summary>A wedge of a head with two huge faceted eyes, mandibles below and two long feelers.</summary>
    private static void PaintHead(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        // The feelers come before the head so that the wedge covers their roots, which lie just
        // inside its upper edge.
        c.Draw(Sdf.Capsule(At(c, 0.45f, 0.7f), At(c, 0.08f, 0.98f), 2f), Dark);
        c.Draw(Sdf.Capsule(At(c, 0.6f, 0.72f), At(c, 0.4f, 1f), 2f), Dark);
        c.Draw(Sdf.Polygon(At(c, 0.1f, 0.22f), At(c, 0.62f, 0.06f), At(c, 0.95f, 0.5f), At(c, 0.62f, 0.78f), At(c, 0.3f, 0.68f)), Outlined(Carapace.Lighter(0.12f), h) with { FillBottom = Carapace.Darker(0.1f) });
        // Here r is a fraction of the canvas height, used for both axes, so the eyes keep their
        // shape if the canvas proportions change. For the first eye the radius is 0.2h and the
        // halo reaches 0.36h; the halo is painted first so that only its rim shows around the eye.
        foreach (var (x, y, r) in new[] { (0.36f, 0.48f, 0.2f), (0.7f, 0.5f, 0.17f) })
        {
            var centre = At(c, x, y);
            c.FillRadialGradient(centre, h * r * 1.8f, Accent.WithAlpha(0.4f), Accent.WithAlpha(0f));
            c.Draw(Sdf.Ellipse(centre, new Vector2(h * r, h * r * 1.15f)), Outlined(Accent, h * r * 2f));
            // The three facet lines sit at -0.6, 0 and 0.6 of the eye radius from its centre.
            for (int i = -1; i <= 1; i++)
                c.Draw(Sdf.Capsule(centre + new Vector2(h * r * 0.6f * i, -h * r), centre + new Vector2(h * r * 0.6f * i, h * r), 1.2f), Accent.Darker(0.3f));
        }
        c.Draw(Sdf.Polygon(At(c, 0.14f, 0.24f), At(c, 0.04f, 0.02f), At(c, 0.28f, 0.16f)), Outlined(Bone.Darker(0.2f), h * 0.2f));
    }

    private static void PaintWings(PixelCanvas c)
    {
        // The wings share one see-through style and are drawn separately, not as a union, so both
        // outlines stay visible and the overlap looks denser: about 0.48 opacity from two layers
        // of 0.28 under ordinary blending.
        var wing = ShapeStyle.Flat(Accent.WithAlpha(0.28f)) with { Outline = Dark, OutlineWidth = 2f };
        c.Draw(Sdf.Ellipse(At(c, 0.5f, 0.55f), new Vector2(c.Width * 0.48f, c.Height * 0.36f)), wing);
        c.Draw(Sdf.Ellipse(At(c, 0.44f, 0.42f), new Vector2(c.Width * 0.42f, c.Height * 0.3f)), wing);
        // Veins fan out from one root near the pivot to (0.5, 0.3), (0.63, 0.44), (0.76, 0.58) and
        // (0.89, 0.72).
        for (int i = 0; i < 4; i++)
            c.Draw(Sdf.Capsule(At(c, 0.06f, 0.6f), At(c, 0.5f + (i * 0.13f), 0.3f + (i * 0.14f)), 1.2f), Dark.WithAlpha(0.7f));
    }

    /// <summary>A thin bent leg hanging from its hip at the top.</summary>
    private static void PaintLeg(PixelCanvas c)
    {
        float h = c.Height;
        var hip = At(c, 0.5f, 0.95f);
        var knee = At(c, 0.82f, 0.55f);
        var foot = At(c, 0.3f, 0.02f);
        float r = h * 0.035f;
        c.Draw(Sdf.Capsule(hip, knee, r), Outlined(Carapace, r * 2f));
        c.Draw(Sdf.Capsule(knee, foot, r * 0.8f), Outlined(Carapace.Darker(0.12f), r * 1.6f));
        // The knee is wider than both limbs and drawn last, which hides the seam where they meet.
        c.Draw(Sdf.Circle(knee, r * 1.2f), Outlined(Accent.Darker(0.3f), r * 2.4f));
    }

    /// <summary>A raptorial arm from its shoulder on the right to a barbed, glowing blade on the left.</summary>
    private static void PaintScythe(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        var shoulder = At(c, 0.95f, 0.55f);
        var elbow = At(c, 0.56f, 0.5f);
        c.Draw(Sdf.Capsule(shoulder, elbow, h * 0.12f), Outlined(Carapace, h * 0.24f));
        // The second ellipse has the same width but sits lower, so it hollows out the underside
        // and leaves an arched blade. At mid-blade the remaining band runs from y 0.54 to 0.86,
        // narrowing towards the ends.
        var blade = Sdf.Subtract(Sdf.Ellipse(At(c, 0.3f, 0.5f), new Vector2(w * 0.3f, h * 0.36f)), Sdf.Ellipse(At(c, 0.3f, 0.24f), new Vector2(w * 0.3f, h * 0.3f)));
        c.Draw(blade, Outlined(Accent.Darker(0.1f), h * 0.5f));
        for (int i = 0; i < 5; i++)
        {
            // The distance from the middle barb sets the height: 0.42, 0.46, 0.5, 0.46, 0.42, an
            // arch like that of the blade.
            var b = At(c, 0.12f + (i * 0.09f), 0.5f - (0.04f * MathF.Abs(i - 2)));
            c.Draw(Sdf.Polygon(b, b + new Vector2(w * 0.03f, 0f), b + new Vector2(w * 0.01f, -h * 0.14f)), Outlined(Bone, h * 0.12f));
        }
        c.Draw(Sdf.Circle(elbow, h * 0.13f), Outlined(Carapace.Lighter(0.1f), h * 0.26f));
    }
}
