/*
 * Paints the boiler, chimney, leg and hammer arm of a walking machine and registers them through
 * AddTo, each with its own size and pivot. Each painter layers plain shapes from back to front, so
 * plates and joints hide the ends of the rods beneath them. Positions are canvas fractions with y
 * upwards; most radii scale with the canvas, while small corner radii and thin lines are fixed.
 * The eye and the hammer also get a soft glow that fades to zero alpha.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using static Ramparo.Gameplay.Enemies.Bosses.Looks.BossPaint;

namespace Ramparo.Gameplay.Enemies.Bosses.Looks;

/// <summary>
/// The steam walker, a riveted boiler of cold blued steel with brass fittings and one glowing amber
/// porthole eye, striding on two piston legs with a smoking chimney and a great steam hammer arm.
/// </summary>
public static class SteampunkBossSprites
{
    public const string Kind = "SteampunkBoss";

    public static readonly Color Steel = Color.FromHex("#5A5C80");
    public static readonly Color Brass = Color.FromHex("#C8923A");
    public static readonly Color Accent = Color.FromHex("#FFB43C");

    public static readonly Vector2 BoilerSize = new(3.2f, 3.1f);
    public static readonly Vector2 ChimneySize = new(0.9f, 1.7f);
    public static readonly Vector2 LegSize = new(1.3f, 2.5f);
    public static readonly Vector2 ArmSize = new(3.6f, 1.4f);

    public static string Boiler => Name(Kind, "boiler");
    public static string Chimney => Name(Kind, "chimney");
    public static string Leg => Name(Kind, "leg");
    public static string Arm => Name(Kind, "arm");

    /// <summary>
    /// Boiler and chimney pivot on their bottom edge, so they stand on the point where they are
    /// placed. The leg and arm pivot at or close to the brass joints drawn at (0.55, 0.92) and
    /// (0.94, 0.55), and must move with them.
    /// </summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Sprite(Boiler, BoilerSize, new Vector2(0.5f, 0f), PaintBoiler))
        .Add(Sprite(Chimney, ChimneySize, new Vector2(0.5f, 0f), PaintChimney))
        .Add(Sprite(Leg, LegSize, new Vector2(0.55f, 0.94f), PaintLeg))
        .Add(Sprite(Arm, ArmSize, new Vector2(0.94f, 0.55f), PaintArm));

    /// <summary>A riveted barrel with brass bands, the amber porthole eye and a grille of a mouth.</summary>
    private static void PaintBoiler(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        // Kept in a variable because the brass bands are cut to this same shape below.
        var barrel = Sdf.RoundedBox(At(c, 0.5f, 0.52f), new Vector2(w * 0.44f, h * 0.44f), w * 0.3f);
        c.Draw(barrel, Outlined(Steel, h) with { FillBottom = Steel.Darker(0.3f) });
        foreach (float y in new[] { 0.24f, 0.8f })
        {
            // The band is made wider than the barrel, 0.5w against 0.44w to each side, then
            // trimmed to the barrel's outline offset by 2, so its ends follow the rounded sides.
            c.Draw(Sdf.Intersect(Sdf.RoundedBox(At(c, 0.5f, y), new Vector2(w * 0.5f, h * 0.045f), 2f), Sdf.Offset(barrel, 2f)), Outlined(Brass, h * 0.09f));
            for (int i = 0; i < 7; i++)
                c.Draw(Sdf.Circle(At(c, 0.14f + (i * 0.12f), y), h * 0.014f), Brass.Lighter(0.4f));
        }
        // The order builds the porthole: brass ring, glow tinting the ring, lens over the middle
        // of the glow, then a pupil shifted left so that the eye looks ahead.
        var eye = At(c, 0.36f, 0.55f);
        c.Draw(Sdf.Circle(eye, h * 0.2f), Outlined(Brass, h * 0.4f));
        c.FillRadialGradient(eye, h * 0.3f, Accent.WithAlpha(0.5f), Accent.WithAlpha(0f));
        c.Draw(Sdf.Circle(eye, h * 0.14f), Outlined(Accent, h * 0.28f));
        c.Draw(Sdf.Circle(eye - new Vector2(h * 0.05f, 0f), h * 0.05f), Line);
        for (int i = 0; i < 8; i++)
        {
            // Eight bolts, 45 degrees apart, sit 0.175h from the centre, on the brass left showing
            // between the lens at 0.14h and the ring's edge at 0.2h.
            float a = i * MathF.PI / 4f;
            c.Draw(Sdf.Circle(eye + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * h * 0.175f), h * 0.012f), Brass.Darker(0.4f));
        }
        c.Draw(Sdf.RoundedBox(At(c, 0.34f, 0.33f), new Vector2(w * 0.16f, h * 0.05f), 3f), Outlined(Line.Lighter(0.1f), h * 0.1f));
        // Bars at x 0.22, 0.3, 0.38 and 0.46 stay inside the mouth plate, which spans 0.18 to 0.5.
        for (int i = 0; i < 4; i++)
            c.Draw(Sdf.Capsule(At(c, 0.22f + (i * 0.08f), 0.3f), At(c, 0.22f + (i * 0.08f), 0.36f), 1.6f), Accent.Darker(0.2f));
        c.Draw(Sdf.Circle(At(c, 0.75f, 0.58f), h * 0.07f), Outlined(Brass.Darker(0.1f), h * 0.14f));
        c.Draw(Sdf.Capsule(At(c, 0.75f, 0.58f), At(c, 0.79f, 0.63f), 1.5f), Line);
    }

    /// <summary>
    /// The pipe comes first; the wider brass cap then covers its top end and the collar wraps it
    /// lower down.
    /// </summary>
    private static void PaintChimney(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(At(c, 0.5f, 0.45f), new Vector2(w * 0.26f, h * 0.44f), 3f), Outlined(Steel.Darker(0.15f), w));
        c.Draw(Sdf.RoundedBox(At(c, 0.5f, 0.9f), new Vector2(w * 0.42f, h * 0.07f), 3f), Outlined(Brass, h * 0.14f));
        c.Draw(Sdf.RoundedBox(At(c, 0.5f, 0.3f), new Vector2(w * 0.3f, h * 0.04f), 2f), Outlined(Brass.Darker(0.1f), h * 0.08f));
    }

    /// <summary>A thigh plate, a shining piston down to the shin, and a three-clawed iron foot; it hangs from its hip.</summary>
    private static void PaintLeg(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(At(c, 0.55f, 0.74f), new Vector2(w * 0.26f, h * 0.2f), w * 0.12f), Outlined(Steel, w * 0.6f));
        // The piston is drawn over the thigh but under the shin plate, which hides its lower end
        // and makes it seem to slide inside.
        c.Draw(Sdf.Capsule(At(c, 0.55f, 0.6f), At(c, 0.5f, 0.22f), w * 0.08f), Outlined(Color.FromHex("#C8CCE0"), w * 0.16f));
        c.Draw(Sdf.RoundedBox(At(c, 0.5f, 0.3f), new Vector2(w * 0.2f, h * 0.12f), w * 0.08f), Outlined(Steel.Darker(0.1f), w * 0.5f));
        c.Draw(Sdf.Circle(At(c, 0.55f, 0.92f), w * 0.16f), Outlined(Brass, w * 0.32f));
        // The second value is not plotted; it only picks the claw's direction. At or below 0.5 the
        // point lies 0.12 left of x, giving 0.18 and 0.38; the last claw, with 0.98, points back
        // to 0.86.
        foreach (var (x, tip) in new[] { (0.3f, 0.02f), (0.5f, 0.08f), (0.72f, 0.98f) })
            c.Draw(Sdf.Polygon(At(c, x - 0.1f, 0.16f), At(c, x + 0.1f, 0.16f), At(c, tip > 0.5f ? 0.86f : x - 0.12f, 0.01f)), Outlined(Steel.Darker(0.3f), w * 0.3f));
    }

    /// <summary>A jointed piston arm from its shoulder on the right to a massive steam hammer on the left.</summary>
    private static void PaintArm(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.Capsule(At(c, 0.94f, 0.55f), At(c, 0.3f, 0.55f), h * 0.12f), Outlined(Steel, h * 0.24f));
        c.Draw(Sdf.Capsule(At(c, 0.86f, 0.68f), At(c, 0.4f, 0.66f), h * 0.05f), Outlined(Color.FromHex("#C8CCE0"), h * 0.1f));
        c.Draw(Sdf.Circle(At(c, 0.94f, 0.55f), h * 0.18f), Outlined(Brass, h * 0.36f));
        // Spans x 0.02 to 0.3 and is drawn after the arm, so it covers the arm's end. The brass
        // band that follows is slightly wider, so it appears to wrap around the head.
        var head = Sdf.RoundedBox(At(c, 0.16f, 0.5f), new Vector2(w * 0.14f, h * 0.46f), 6f);
        c.Draw(head, Outlined(Steel.Darker(0.2f), h) with { FillBottom = Steel.Darker(0.4f) });
        c.Draw(Sdf.RoundedBox(At(c, 0.16f, 0.5f), new Vector2(w * 0.15f, h * 0.08f), 3f), Outlined(Brass, h * 0.16f));
        // Centred on the striking face at the far left, so about half of the glow falls on the
        // hammer.
        c.FillRadialGradient(At(c, 0.02f, 0.5f), h * 0.4f, Accent.WithAlpha(0.5f), Accent.WithAlpha(0f));
    }
}
