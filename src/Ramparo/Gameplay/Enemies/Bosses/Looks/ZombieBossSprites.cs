/*
 * Paints seven parts of a hulking boss and adds them to a sprite catalogue through AddTo, which
 * ties each name to a size, a pivot and a paint method. The near arm has no sprite of its own
 * length: it consists of a fist and a segment that fills its canvas from side to side, so copies
 * can be laid in a row. Painters work in canvas fractions with y upwards and draw from back to
 * front, adding wounds, seams and eyes over finished flesh. They share only the palette and the
 * helpers, so a part can be repainted alone if its pivot still fits.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using static Ramparo.Gameplay.Enemies.Bosses.Looks.BossPaint;

namespace Ramparo.Gameplay.Enemies.Bosses.Looks;

/// <summary>
/// The zombie ape, a hunched, rotting colossus of sickly green-grey with bruised purple patches,
/// stitches and bare ribs, glowing lime eyes, an engine strapped to its back with a rusty exhaust,
/// and one huge spiked fist on a stretching arm.
/// </summary>
public static class ZombieBossSprites
{
    /// <summary>
    /// Goes into each part's name, so changing it renames the whole set; callers should use the
    /// name properties and not spell the names out.
    /// </summary>
    public const string Kind = "ZombieBoss";

    public static readonly Color Flesh = Color.FromHex("#6E8A62");
    public static readonly Color Rot = Color.FromHex("#5A3A62");
    public static readonly Color Accent = Color.FromHex("#B8FF4A");
    public static readonly Color Rust = Color.FromHex("#8A5A3A");

    public static readonly Vector2 TorsoSize = new(3.2f, 3f);
    public static readonly Vector2 HeadSize = new(1.6f, 1.5f);
    public static readonly Vector2 EngineSize = new(1.5f, 1.8f);
    public static readonly Vector2 LegSize = new(1.1f, 1.6f);
    public static readonly Vector2 KnuckleArmSize = new(1.1f, 2.7f);
    public static readonly Vector2 FistSize = new(1.3f, 1.2f);
    public static readonly Vector2 ArmSegmentSize = new(1f, 0.6f);

    public static string Torso => Name(Kind, "torso");
    public static string Head => Name(Kind, "head");
    public static string Engine => Name(Kind, "engine");
    public static string Leg => Name(Kind, "leg");
    public static string KnuckleArm => Name(Kind, "knuckleArm");
    public static string Fist => Name(Kind, "fist");
    public static string ArmSegment => Name(Kind, "armSegment");

    /// <summary>
    /// Hanging parts pivot near their top and the torso on its bottom edge. The fist pivots at
    /// (0.55, 0.5), the centre of its main block, and the arm segment at its exact middle, so
    /// turning either does not shift it sideways.
    /// </summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Sprite(Torso, TorsoSize, new Vector2(0.5f, 0f), PaintTorso))
        .Add(Sprite(Head, HeadSize, new Vector2(0.7f, 0.3f), PaintHead))
        .Add(Sprite(Engine, EngineSize, new Vector2(0.3f, 0.2f), PaintEngine))
        .Add(Sprite(Leg, LegSize, new Vector2(0.5f, 0.92f), PaintLeg))
        .Add(Sprite(KnuckleArm, KnuckleArmSize, new Vector2(0.5f, 0.94f), PaintKnuckleArm))
        .Add(Sprite(Fist, FistSize, new Vector2(0.55f, 0.5f), PaintFist))
        .Add(Sprite(ArmSegment, ArmSegmentSize, new Vector2(0.5f, 0.5f), PaintArmSegment));

    /// <summary>A hunched, barrel-chested torso with rotting patches, stitches and bare ribs.</summary>
    private static void PaintTorso(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        // The second ellipse is the hunch, set up and to the left. Joining the two before drawing
        // keeps an outline from crossing the back.
        var torso = Sdf.Union(Sdf.Ellipse(At(c, 0.52f, 0.55f), new Vector2(w * 0.44f, h * 0.4f)), Sdf.Ellipse(At(c, 0.36f, 0.72f), new Vector2(w * 0.32f, h * 0.26f)));
        c.Draw(torso, Outlined(Flesh, h) with { FillBottom = Flesh.Darker(0.28f) });
        // Here r scales width and height separately, so each patch takes the proportions of the
        // canvas. The slight transparency lets the flesh shading show through.
        foreach (var (x, y, r) in new[] { (0.7f, 0.6f, 0.12f), (0.44f, 0.86f, 0.08f), (0.82f, 0.36f, 0.07f) })
            c.Draw(Sdf.Ellipse(At(c, x, y), new Vector2(w * r, h * r)), Rot.WithAlpha(0.85f));
        for (int i = 0; i < 4; i++)
        {
            // Ribs start at y 0.34, 0.43, 0.52 and 0.61, each rising by 0.03 towards the right.
            float y = 0.34f + (i * 0.09f);
            c.Draw(Sdf.Capsule(At(c, 0.22f, y), At(c, 0.44f, y + 0.03f), h * 0.02f), Bone.Darker(0.1f));
        }
        c.Draw(Sdf.Capsule(At(c, 0.6f, 0.78f), At(c, 0.66f, 0.42f), 1.6f), Line);
        for (int i = 0; i < 5; i++)
        {
            // Dividing by 4f spreads the five stitches evenly from one end of the seam to the
            // other, at 0, 0.25, 0.5, 0.75 and 1. With integer division the first four would all
            // land on the start.
            var p = Vector2.Lerp(At(c, 0.6f, 0.78f), At(c, 0.66f, 0.42f), i / 4f);
            c.Draw(Sdf.Capsule(p - new Vector2(w * 0.02f, 0f), p + new Vector2(w * 0.02f, 0f), 1.4f), Line);
        }
    }

    /// <summary>An ape's head under a heavy brow, glowing lime eyes and a slack jaw of broken teeth.</summary>
    private static void PaintHead(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.Ellipse(At(c, 0.52f, 0.52f), new Vector2(w * 0.4f, h * 0.38f)), Outlined(Flesh.Lighter(0.05f), h) with { FillBottom = Flesh.Darker(0.2f) });
        c.Draw(Sdf.Ellipse(At(c, 0.3f, 0.32f), new Vector2(w * 0.26f, h * 0.2f)), Outlined(Flesh.Lighter(0.15f), h * 0.4f));
        // The box ends at y 0.28 and cuts the ellipse off there, leaving a mouth with a flat upper
        // edge. The teeth are then set along that same height, so the two values must change
        // together.
        c.Draw(Sdf.Intersect(Sdf.Ellipse(At(c, 0.3f, 0.26f), new Vector2(w * 0.2f, h * 0.12f)), Sdf.RoundedBox(At(c, 0.3f, 0.18f), new Vector2(w * 0.25f, h * 0.1f), 0f)), Line);
        Teeth(c, At(c, 0.14f, 0.28f), At(c, 0.46f, 0.28f), 4, h * 0.07f);
        // The brow precedes the eyes because they reach up into it and would otherwise be partly
        // covered.
        c.Draw(Sdf.RoundedBox(At(c, 0.4f, 0.66f), new Vector2(w * 0.32f, h * 0.08f), h * 0.06f), Outlined(Flesh.Darker(0.25f), h * 0.16f));
        Eye(c, At(c, 0.28f, 0.55f), h * 0.08f, Accent);
        Eye(c, At(c, 0.52f, 0.56f), h * 0.07f, Accent);
        c.Draw(Sdf.Ellipse(At(c, 0.72f, 0.74f), new Vector2(w * 0.1f, h * 0.08f)), Rot);
    }

    /// <summary>A rusty cylinder block strapped to the back, its exhaust pipe rising behind.</summary>
    private static void PaintEngine(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        // The pipe starts inside the block's area and is drawn first, so the block hides its lower
        // end and the exhaust appears to rise from behind.
        c.Draw(Sdf.Capsule(At(c, 0.72f, 0.5f), At(c, 0.78f, 0.96f), w * 0.08f), Outlined(Rust.Darker(0.1f), w * 0.16f));
        c.Draw(Sdf.RoundedBox(At(c, 0.42f, 0.42f), new Vector2(w * 0.34f, h * 0.3f), 6f), Outlined(Color.FromHex("#4A4E5E"), h * 0.6f));
        // The fins reach 0.36w to each side against the block's 0.34w, so they stick out a little
        // at both edges.
        for (int i = 0; i < 4; i++)
            c.Draw(Sdf.RoundedBox(At(c, 0.42f, 0.22f + (i * 0.12f)), new Vector2(w * 0.36f, h * 0.025f), 2f), Rust);
        c.Draw(Sdf.Circle(At(c, 0.42f, 0.42f), h * 0.08f), Outlined(Accent.Darker(0.3f), h * 0.16f));
    }

    /// <summary>
    /// The foot is drawn over the bottom of the column and centred at x 0.4, left of the leg's
    /// middle, so it points the way the boss faces. The column tops out at 0.93, just above the
    /// pivot at 0.92.
    /// </summary>
    private static void PaintLeg(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(At(c, 0.5f, 0.55f), new Vector2(w * 0.34f, h * 0.38f), w * 0.3f), Outlined(Flesh.Darker(0.1f), w));
        c.Draw(Sdf.Ellipse(At(c, 0.4f, 0.1f), new Vector2(w * 0.44f, h * 0.1f)), Outlined(Flesh.Darker(0.2f), h * 0.2f));
    }

    /// <summary>The far arm, long and heavy, hanging to its knuckles.</summary>
    private static void PaintKnuckleArm(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        // The arm starts at y 0.92, close to the pivot at 0.94, and leans slightly left on its way
        // down to the knuckles, which are drawn over its lower end.
        c.Draw(Sdf.Capsule(At(c, 0.5f, 0.92f), At(c, 0.45f, 0.18f), w * 0.3f), Outlined(Flesh.Darker(0.18f), w * 0.6f));
        c.Draw(Sdf.Ellipse(At(c, 0.42f, 0.1f), new Vector2(w * 0.42f, h * 0.09f)), Outlined(Flesh.Darker(0.25f), w * 0.5f));
    }

    /// <summary>A huge fist in a spiked brass knuckle, facing the tower.</summary>
    private static void PaintFist(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(At(c, 0.55f, 0.5f), new Vector2(w * 0.38f, h * 0.38f), w * 0.2f), Outlined(Flesh, h) with { FillBottom = Flesh.Darker(0.25f) });
        // Creases between the fingers lie at y 0.24, 0.41, 0.58 and 0.75. Their left ends are then
        // covered by the knuckle plate, which reaches to x 0.23.
        for (int i = 0; i < 4; i++)
            c.Draw(Sdf.Capsule(At(c, 0.2f, 0.24f + (i * 0.17f)), At(c, 0.5f, 0.24f + (i * 0.17f)), 1.6f), Flesh.Darker(0.45f));
        c.Draw(Sdf.RoundedBox(At(c, 0.16f, 0.5f), new Vector2(w * 0.07f, h * 0.38f), 3f), Outlined(Rust.Lighter(0.2f), w * 0.14f));
        // Spikes are rooted at x 0.12, inside the plate, and drawn after it, with their points
        // touching the left edge of the canvas.
        foreach (float y in new[] { 0.22f, 0.5f, 0.78f })
            c.Draw(Sdf.Polygon(At(c, 0.12f, y - 0.06f), At(c, 0.12f, y + 0.06f), At(c, 0f, y)), Outlined(Bone, h * 0.12f));
        c.Draw(Sdf.Ellipse(At(c, 0.72f, 0.7f), new Vector2(w * 0.1f, h * 0.08f)), Rot);
    }

    /// <summary>A stretch of sinewy arm, drawn between the shoulder and the swinging fist.</summary>
    private static void PaintArmSegment(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        // The half-width of 0.5w fills the canvas from edge to edge, leaving no gap at the ends
        // when segments are placed side by side.
        c.Draw(Sdf.RoundedBox(At(c, 0.5f, 0.5f), new Vector2(w * 0.5f, h * 0.3f), h * 0.2f), ShapeStyle.Flat(Flesh.Darker(0.1f)) with { Outline = Line, OutlineWidth = 3f });
        // The sinew also runs the full width at one height, so it carries on from one segment to
        // the next when they share an angle.
        c.Draw(Sdf.Capsule(At(c, 0f, 0.58f), At(c, 1f, 0.58f), 1.5f), Rot.Lighter(0.1f));
    }
}
