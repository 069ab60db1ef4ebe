/*
 * Paints the abdomen, head and two leg variants of a spider boss and adds them to a sprite
 * catalogue through AddTo. One leg painter serves both directions: a flag mirrors its points, and
 * AddTo mirrors the pivot to match. The abdomen and head are built outwards from a centre and
 * radius, so their details move with the main shape. Positions are canvas fractions with y
 * upwards, and parts meant to look tucked in, such as bristle roots and fang tops, are drawn
 * before the shape that covers them.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using static Ramparo.Gameplay.Enemies.Bosses.Looks.BossPaint;

namespace Ramparo.Gameplay.Enemies.Bosses.Looks;

/// <summary>
/// The brood mother, a giant spider of deep violet with a crimson hourglass: a swollen abdomen, a
/// small armoured head crowded with red eyes and fangs, and long jointed legs, forward and back.
/// </summary>
public static class SpiderBossSprites
{
    public const string Kind = "SpiderBoss";

    public static readonly Color Shell = Color.FromHex("#3E2E5C");
    public static readonly Color Accent = Color.FromHex("#E8405E");
    public static readonly Color Hair = Color.FromHex("#2A1E40");

    public static readonly Vector2 AbdomenSize = new(3.2f, 2.8f);
    public static readonly Vector2 HeadSize = new(1.9f, 1.6f);
    public static readonly Vector2 LegSize = new(2.8f, 2.3f);

    /// <summary>Where a leg's hip sits on its canvas.</summary>
    public static readonly Vector2 HipPivot = new(0.94f, 0.86f);

    public static string Abdomen => Name(Kind, "abdomen");
    public static string Head => Name(Kind, "head");
    public static string LegForward => Name(Kind, "legForward");
    public static string LegBackward => Name(Kind, "legBackward");

    /// <summary>
    /// The backward leg's pivot is HipPivot flipped across the canvas, 1 - 0.94 = 0.06, which is
    /// where PaintLeg puts the hip when forward is false.
    /// </summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Sprite(Abdomen, AbdomenSize, new Vector2(0.4f, 0.5f), PaintAbdomen))
        .Add(Sprite(Head, HeadSize, new Vector2(0.75f, 0.5f), PaintHead))
        .Add(Sprite(LegForward, LegSize, HipPivot, c => PaintLeg(c, forward: true)))
        .Add(Sprite(LegBackward, LegSize, new Vector2(1f - HipPivot.X, HipPivot.Y), c => PaintLeg(c, forward: false)));

    /// <summary>A swollen, bristly abdomen with the crimson hourglass and a glowing spinneret.</summary>
    private static void PaintAbdomen(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        var centre = At(c, 0.55f, 0.52f);
        // Taking the smaller limit keeps the abdomen within both dimensions. At the proportions of
        // AbdomenSize the height decides: 0.46 × 2.8 = 1.288 against 0.44 × 3.2 = 1.408.
        float r = MathF.Min(w * 0.44f, h * 0.46f);
        for (int i = 0; i < 14; i++)
        {
            // Angles run from 0.1π to 0.945π, about 18 to 170 degrees, so the bristles cover the
            // upper side only. They span 0.9r to 1.08r, and the ellipse painted next hides their
            // roots.
            float a = MathF.PI * (0.1f + (i * 0.065f));
            var root = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.9f);
            c.Draw(Sdf.Capsule(root, root + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.18f), 2.2f), Hair);
        }
        c.Draw(Sdf.Ellipse(centre, new Vector2(r, r * 0.94f)), Outlined(Shell, r * 2f) with { FillBottom = Shell.Darker(0.3f) });
        // Despite its name this is the waist of the hourglass, the point that both triangles
        // share.
        var top = centre + new Vector2(0f, r * 0.05f);
        c.Draw(Sdf.Polygon(top + new Vector2(-r * 0.3f, r * 0.55f), top + new Vector2(r * 0.3f, r * 0.55f), top), Outlined(Accent, r * 0.6f));
        c.Draw(Sdf.Polygon(top + new Vector2(-r * 0.3f, -r * 0.5f), top + new Vector2(r * 0.3f, -r * 0.5f), top), Outlined(Accent, r * 0.6f));
        c.FillRadialGradient(centre + new Vector2(r * 0.92f, -r * 0.1f), r * 0.35f, Accent.WithAlpha(0.6f), Accent.WithAlpha(0f));
    }

    /// <summary>An armoured head with a crown of eight red eyes and two curved fangs.</summary>
    private static void PaintHead(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        var centre = At(c, 0.58f, 0.52f);
        var radii = new Vector2(w * 0.38f, h * 0.36f);
        foreach (float x in new[] { 0.3f, 0.46f })
        {
            var root = At(c, x, 0.26f);
            // The crescent left by the two circles is cut by a box reaching from 0.26h below the
            // root to 0.02h above it. The head, drawn afterwards, overlaps the fangs' upper ends.
            var fang = Sdf.Subtract(Sdf.Circle(root + new Vector2(w * 0.06f, 0f), h * 0.22f), Sdf.Circle(root + new Vector2(w * 0.12f, h * 0.02f), h * 0.18f));
            c.Draw(Sdf.Intersect(fang, Sdf.RoundedBox(root - new Vector2(0f, h * 0.12f), new Vector2(w * 0.12f, h * 0.14f), 0f)), Outlined(Bone, h * 0.2f));
        }
        c.Draw(Sdf.Ellipse(centre, radii), Outlined(Shell.Lighter(0.1f), radii.Y * 2f) with { FillBottom = Shell.Darker(0.15f) });
        c.Draw(Sdf.Capsule(centre + new Vector2(-radii.X * 0.6f, radii.Y * 0.7f), centre + new Vector2(radii.X * 0.7f, radii.Y * 0.6f), 2.5f), Shell.Lighter(0.35f));
        // The third value is the eye's size as a fraction of canvas height.
        foreach (var (x, y, s) in new[] { (0.3f, 0.6f, 0.1f), (0.46f, 0.68f, 0.1f), (0.34f, 0.42f, 0.07f), (0.5f, 0.5f, 0.07f), (0.62f, 0.7f, 0.06f), (0.22f, 0.5f, 0.05f), (0.58f, 0.54f, 0.045f), (0.42f, 0.82f, 0.05f) })
            Eye(c, At(c, x, y), h * s, Accent);
    }

    /// <summary>A long jointed leg from its hip at the top up to the knee and down to a hooked foot, pointing ahead (left) or back.</summary>
    private static void PaintLeg(PixelCanvas c, bool forward)
    {
        float w = c.Width, h = c.Height;
        // Mirrors a horizontal fraction for the backward leg, so the foot at 0.06 moves to 0.94.
        // Heights are unchanged.
        float Side(float x) => forward ? x : 1f - x;
        var hip = At(c, Side(HipPivot.X), HipPivot.Y);
        var knee = At(c, Side(0.55f), 0.96f);
        var foot = At(c, Side(0.06f), 0.04f);
        float r = h * 0.06f;
        c.Draw(Sdf.Capsule(hip, knee, r), Outlined(Shell.Lighter(0.06f), r * 2f));
        c.Draw(Sdf.Capsule(knee, foot, r * 0.75f), Outlined(Shell, r * 1.5f));
        c.Draw(Sdf.Circle(knee, r * 1.1f), Outlined(Accent.Darker(0.35f), r * 2f));
        // The band sits 55% of the way from knee to foot, at about (0.28, 0.45) on the forward
        // leg.
        var mid = Vector2.Lerp(knee, foot, 0.55f);
        c.Draw(Sdf.Capsule(mid - new Vector2(0f, r), mid + new Vector2(0f, r), r * 0.9f), Accent.Darker(0.2f));
        // These offsets are added to the foot directly and never pass through Side, so their signs
        // have to be flipped here.
        c.Draw(Sdf.Polygon(foot + new Vector2(0f, r), foot + new Vector2(forward ? -r * 1.2f : r * 1.2f, -r * 0.6f), foot + new Vector2(forward ? r * 0.6f : -r * 0.6f, 0f)), Outlined(Bone.Darker(0.3f), r * 1.5f));
    }
}
