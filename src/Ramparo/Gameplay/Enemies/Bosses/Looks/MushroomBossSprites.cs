/*
 * Registers the mushroom boss's seven sprites and paints them from signed-distance shapes. AddTo
 * gives the catalogue each part's name, world size, pivot and paint method, and BossPaint turns
 * the size into pixels at 60 per unit. The paint methods place nearly everything by fractions of
 * the canvas, y upward, so the shapes scale with the size constants, while the few fixed stroke
 * widths stay in pixels. Later draws cover earlier ones, so the order of the calls inside a
 * painter is part of the picture.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using static Ramparo.Gameplay.Enemies.Bosses.Looks.BossPaint;

namespace Ramparo.Gameplay.Enemies.Bosses.Looks;

/// <summary>
/// The giant mushroom, magenta with glowing pink gills: a wide spotted cap on a pale trunk with a
/// sleepy face, roots spread on the ground, and a thorny root-tendril it lashes with.
/// </summary>
public static class MushroomBossSprites
{
    /// <summary>
    /// The middle piece of every part's name: the cap, for example, is "boss/MushroomBoss/cap".
    /// </summary>
    public const string Kind = "MushroomBoss";

    public static readonly Color CapColor = Color.FromHex("#8C2C74");
    public static readonly Color Accent = Color.FromHex("#FF6AD5");
    public static readonly Color Trunk = Color.FromHex("#E2D2E6");
    public static readonly Color Root = Color.FromHex("#5A2A5C");

    /// <summary>
    /// Sizes are in world units; at 60 pixels a unit the cap's canvas is 312 by 174 pixels.
    /// </summary>
    public static readonly Vector2 CapSize = new(5.2f, 2.9f);
    public static readonly Vector2 TrunkSize = new(1.9f, 2.9f);
    public static readonly Vector2 RootsSize = new(5.2f, 1.1f);
    public static readonly Vector2 TendrilSize = new(4.6f, 0.9f);

    public static string Cap => Name(Kind, "cap");
    public static string TrunkPart => Name(Kind, "trunk");
    public static string Roots => Name(Kind, "roots");
    public static string Tendril => Name(Kind, "tendril");
    public static string EyesShut => Name(Kind, "eyesShut");
    public static string EyesOpen => Name(Kind, "eyesOpen");
    public static string Snore => Name(Kind, "snore");

    /// <summary>
    /// Pivots are fractions of each canvas. The trunk and roots stand on their bottom edge, the cap
    /// sits on the lower ends of its gills, and the tendril turns about the centre line of its
    /// thick right end.
    /// </summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Sprite(Cap, CapSize, new Vector2(0.5f, 0.12f), PaintCap))
        .Add(Sprite(TrunkPart, TrunkSize, new Vector2(0.5f, 0f), PaintTrunk))
        .Add(Sprite(Roots, RootsSize, new Vector2(0.5f, 0f), PaintRoots))
        .Add(Sprite(Tendril, TendrilSize, new Vector2(0.96f, 0.5f), PaintTendril))
        .Add(Sprite(EyesShut, new Vector2(1.3f, 0.45f), new Vector2(0.5f, 0.5f), PaintEyesShut))
        .Add(Sprite(EyesOpen, new Vector2(1.3f, 0.6f), new Vector2(0.5f, 0.5f), PaintEyesOpen))
        .Add(Sprite(Snore, new Vector2(0.8f, 0.8f), new Vector2(0.5f, 0.5f), PaintSnore));

    /// <summary>A wide dome with pale spots over a band of glowing gills.</summary>
    private static void PaintCap(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        var centre = At(c, 0.5f, 0.2f);
        // The box spans 0.18 to 1.02 of the height, so it cuts the ellipse flat at 0.18 and leaves
        // the gill band below it showing.
        var dome = Sdf.Intersect(Sdf.Ellipse(centre, new Vector2(w * 0.49f, h * 0.78f)), Sdf.RoundedBox(At(c, 0.5f, 0.6f), new Vector2(w * 0.5f, h * 0.42f), 0f));
        c.Draw(Sdf.Ellipse(At(c, 0.5f, 0.18f), new Vector2(w * 0.44f, h * 0.14f)), Outlined(Accent.Darker(0.25f), h * 0.3f));
        for (int i = 0; i < 11; i++)
        {
            // Lower ends run from x 0.12 to 0.88; the upper ends are drawn 30% toward the middle
            // (0.12 becomes 0.234), so the gills fan outward. Their tops at 0.24 vanish under the
            // dome, which is drawn next.
            float x = 0.12f + (i * 0.076f);
            c.Draw(Sdf.Capsule(At(c, x, 0.12f), At(c, 0.5f + ((x - 0.5f) * 0.7f), 0.24f), 1.6f), Accent.Lighter(0.35f));
        }
        c.Draw(dome, Outlined(CapColor, h) with { FillBottom = CapColor.Darker(0.25f) });
        // Both radii come from the width, so a spot keeps its 5:4 shape whatever the cap's height.
        // Nothing clips the spots to the dome, so a moved one has to stay inside its outline.
        foreach (var (x, y, r) in new[] { (0.22f, 0.5f, 0.06f), (0.4f, 0.78f, 0.07f), (0.62f, 0.6f, 0.09f), (0.8f, 0.42f, 0.05f), (0.5f, 0.4f, 0.04f), (0.3f, 0.72f, 0.035f), (0.72f, 0.8f, 0.04f) })
            c.Draw(Sdf.Ellipse(At(c, x, y), new Vector2(w * r, w * r * 0.8f)), Outlined(Trunk.Lighter(0.2f), w * r * 2f));
        // Comes last so that the glow also tints the dome's lower edge.
        c.FillRadialGradient(At(c, 0.5f, 0.16f), w * 0.35f, Accent.WithAlpha(0.35f), Accent.WithAlpha(0f));
    }

    /// <summary>A pale trunk, wider at its foot, with bark rings and a wide sleepy mouth.</summary>
    private static void PaintTrunk(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        var trunk = Sdf.Union(
            Sdf.RoundedBox(At(c, 0.5f, 0.55f), new Vector2(w * 0.36f, h * 0.45f), w * 0.18f),
            Sdf.Ellipse(At(c, 0.5f, 0.14f), new Vector2(w * 0.48f, h * 0.14f)));
        c.Draw(trunk, Outlined(Trunk, w) with { FillBottom = Trunk.Darker(0.18f) });
        // The marks leave out the heights between 0.32 and 0.78, where the mouth is.
        foreach (float y in new[] { 0.2f, 0.32f, 0.78f, 0.9f })
            c.Draw(Sdf.Capsule(At(c, 0.24f, y), At(c, 0.5f, y - 0.02f), 1.6f), Trunk.Darker(0.3f));
        // The ellipse reaches from 0.37 to 0.53 of the height and the box ends at 0.46, which
        // leaves a flat upper lip. The teeth start just under it at 0.45 and end at 0.41, inside
        // the mouth.
        var mouth = Sdf.Intersect(Sdf.Ellipse(At(c, 0.4f, 0.45f), new Vector2(w * 0.24f, h * 0.08f)), Sdf.RoundedBox(At(c, 0.4f, 0.4f), new Vector2(w * 0.3f, h * 0.06f), 0f));
        c.Draw(mouth, ShapeStyle.Flat(Line) with { Outline = Line, OutlineWidth = 2f });
        Teeth(c, At(c, 0.2f, 0.45f), At(c, 0.62f, 0.45f), 5, h * 0.04f);
    }

    /// <summary>Thick roots spread over the ground, darker toward their tips.</summary>
    private static void PaintRoots(PixelCanvas c)
    {
        // The added 0.1 lifts the tips clear of the canvas's bottom edge: the lowest root ends at
        // 0.12 with a radius of 0.11 of the height. The ellipse drawn afterwards hides the joint
        // where the roots meet.
        foreach (var (x, y, r) in new[] { (0.06f, 0.12f, 0.05f), (0.2f, 0.05f, 0.06f), (0.8f, 0.08f, 0.06f), (0.95f, 0.2f, 0.04f), (0.62f, 0.02f, 0.05f) })
            c.Draw(Sdf.Capsule(At(c, 0.5f, 0.45f), At(c, x, y + 0.1f), c.Height * r * 2.2f), Outlined(Root, c.Height * 0.5f));
        c.Draw(Sdf.Ellipse(At(c, 0.5f, 0.4f), new Vector2(c.Width * 0.2f, c.Height * 0.3f)), Outlined(Root.Lighter(0.1f), c.Height * 0.6f));
    }

    /// <summary>A thorny tendril that thins toward its tip on the left; it grows from its right end.</summary>
    private static void PaintTendril(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        const int beads = 14;
        // Runs from the thick right end to the tip, so where beads overlap the thinner one lies on
        // top. The radius falls from 0.38 to 0.12 of the height.
        for (int i = beads - 1; i >= 0; i--)
        {
            float t = i / (float)(beads - 1);
            var centre = new Vector2(w * (0.04f + (0.92f * t)), h * (0.5f + (0.08f * MathF.Sin(t * 9f))));
            float r = h * (0.12f + (0.26f * t));
            c.Draw(Sdf.Circle(centre, r), Outlined(Root.Lighter(0.12f * (1f - t)), r * 2f));
            // Beads 13, 10, 7, 4 and 1 carry a thorn.
            if (i % 3 == 1)
                c.Draw(Sdf.Polygon(centre + new Vector2(-r * 0.4f, r * 0.6f), centre + new Vector2(-r * 0.9f, r * 1.5f), centre + new Vector2(r * 0.3f, r * 0.8f)), Outlined(Accent.Darker(0.2f), r));
        }
        c.Draw(Sdf.Circle(new Vector2(w * 0.04f, h * 0.5f), h * 0.1f), Accent);
    }

    private static void PaintEyesShut(PixelCanvas c)
    {
        foreach (float x in new[] { 0.25f, 0.72f })
        {
            var centre = At(c, x, 0.6f);
            // Taking away the same circle shifted up leaves a crescent, thickest at the bottom;
            // the box below then trims its horns just above the circle's centre.
            var lid = Sdf.Subtract(Sdf.Circle(centre, c.Height * 0.38f), Sdf.Circle(centre + new Vector2(0f, c.Height * 0.14f), c.Height * 0.38f));
            c.Draw(Sdf.Intersect(lid, Sdf.RoundedBox(centre - new Vector2(0f, c.Height * 0.2f), new Vector2(c.Height * 0.5f, c.Height * 0.22f), 0f)), Line);
        }
    }

    private static void PaintEyesOpen(PixelCanvas c)
    {
        // The eyes share their x fractions and canvas width with the shut pair, so both sprites
        // line up sideways on the same pivot.
        Eye(c, At(c, 0.25f, 0.5f), c.Height * 0.28f, Accent);
        Eye(c, At(c, 0.72f, 0.5f), c.Height * 0.24f, Accent);
        // Both brows slope down toward the middle, which gives the frown.
        c.Draw(Sdf.Capsule(At(c, 0.08f, 0.92f), At(c, 0.42f, 0.78f), 3f), Line);
        c.Draw(Sdf.Capsule(At(c, 0.58f, 0.76f), At(c, 0.9f, 0.9f), 3f), Line);
    }

    /// <summary>A big and a small "Z".</summary>
    private static void PaintSnore(PixelCanvas c)
    {
        var z = ShapeStyle.Flat(Color.White) with { Outline = Line, OutlineWidth = 2.5f };
        foreach (var (x, y, s) in new[] { (0.35f, 0.35f, 0.28f), (0.72f, 0.72f, 0.18f) })
        {
            var o = At(c, x, y);
            float r = c.Width * s;
            // The three strokes are joined into one shape before drawing, so the outline runs
            // round the whole letter and does not cross it where strokes meet.
            c.Draw(Sdf.Union(Sdf.Union(Sdf.Capsule(o + new Vector2(-r, r), o + new Vector2(r, r), r * 0.22f), Sdf.Capsule(o + new Vector2(r, r), o + new Vector2(-r, -r), r * 0.22f)), Sdf.Capsule(o + new Vector2(-r, -r), o + new Vector2(r, -r), r * 0.22f)), z);
        }
    }
}
