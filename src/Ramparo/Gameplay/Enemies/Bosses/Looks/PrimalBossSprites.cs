/*
 * Paints the four parts of a boss that faces left and registers them as sprites. AddTo is the way
 * in: for each part it gives Sprite a name, a size, a pivot and the method that paints it. The
 * painters place shapes with At in fractions of the canvas, y growing upwards, and scale radii by
 * its width or height. Later draws cover earlier ones, so the order of calls in a painter is its
 * depth order.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using static Ramparo.Gameplay.Enemies.Bosses.Looks.BossPaint;

namespace Ramparo.Gameplay.Enemies.Bosses.Looks;

/// <summary>
/// The primal beast, a humped, shaggy giant of bruised purple with war paint in fiery orange: a
/// massive body, pillar legs, a short tail, and a low horned head with two curling tusks.
/// </summary>
public static class PrimalBossSprites
{
    public const string Kind = "PrimalBoss";

    public static readonly Color Hide = Color.FromHex("#6A4462");
    public static readonly Color Fur = Color.FromHex("#4A2E48");
    public static readonly Color Accent = Color.FromHex("#FF6A2C");

    public static readonly Vector2 BodySize = new(4.6f, 3f);
    public static readonly Vector2 HeadSize = new(2.6f, 2.2f);
    public static readonly Vector2 LegSize = new(0.9f, 1.6f);
    public static readonly Vector2 TailSize = new(1.2f, 1f);

    public static string Body => Name(Kind, "body");
    public static string Head => Name(Kind, "head");
    public static string Leg => Name(Kind, "leg");
    public static string Tail => Name(Kind, "tail");

    /// <summary>
    /// Pivots are canvas fractions that must follow the painting: the leg turns near its top at y
    /// 0.92, and the tail at (0.1, 0.7), beside the point (0.12, 0.7) where PaintTail starts its
    /// stroke.
    /// </summary>
    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Sprite(Body, BodySize, new Vector2(0.5f, 0.15f), PaintBody))
        .Add(Sprite(Head, HeadSize, new Vector2(0.78f, 0.55f), PaintHead))
        .Add(Sprite(Leg, LegSize, new Vector2(0.5f, 0.92f), PaintLeg))
        .Add(Sprite(Tail, TailSize, new Vector2(0.1f, 0.7f), PaintTail));

    /// <summary>A great hump of shaggy hide, a mane of fur over the shoulders and stripes of war paint.</summary>
    private static void PaintBody(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        // The union gives both ellipses a single outline; drawn apart, a line would cut through
        // the hump. The hump tops out at 0.62 + 0.36 = 0.98, above the body's 0.82.
        var body = Sdf.Union(
            Sdf.Ellipse(At(c, 0.52f, 0.48f), new Vector2(w * 0.46f, h * 0.34f)),
            Sdf.Ellipse(At(c, 0.36f, 0.62f), new Vector2(w * 0.3f, h * 0.36f)));
        c.Draw(body, Outlined(Hide, h) with { FillBottom = Hide.Darker(0.3f) });
        for (int i = 0; i < 9; i++)
        {
            // Tufts step by 0.06 but are 0.08 wide at the root, so neighbours overlap. The i % 3
            // term cycles the tip heights through 0.2, 0.24 and 0.28, which makes the hem ragged.
            float x = 0.12f + (i * 0.06f);
            var tip = At(c, x - 0.02f, 0.2f + (0.04f * (i % 3)));
            c.Draw(Sdf.Polygon(At(c, x - 0.04f, 0.6f), At(c, x + 0.04f, 0.6f), tip), Outlined(Fur, h * 0.2f));
        }
        // Drawn after the tufts to hide the flat roots of the middle ones at y 0.6.
        c.Draw(Sdf.Ellipse(At(c, 0.32f, 0.74f), new Vector2(w * 0.22f, h * 0.22f)), Outlined(Fur.Lighter(0.06f), h * 0.4f));
        foreach (float x in new[] { 0.56f, 0.68f, 0.8f })
            c.Draw(Sdf.Capsule(At(c, x, 0.72f), At(c, x + 0.05f, 0.4f), h * 0.035f), Accent);
        c.Draw(Sdf.Ellipse(At(c, 0.6f, 0.24f), new Vector2(w * 0.28f, h * 0.06f)), Hide.Darker(0.38f));
    }

    /// <summary>A heavy skull lowered for a charge: a ridge of horns, a glowing eye, a tusked jaw.</summary>
    private static void PaintHead(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        // Horns go first because their base corners lie inside the skull, which then covers them.
        c.Draw(Sdf.Polygon(At(c, 0.58f, 0.8f), At(c, 0.74f, 1f), At(c, 0.7f, 0.72f)), Outlined(Bone.Darker(0.1f), h * 0.3f));
        c.Draw(Sdf.Polygon(At(c, 0.74f, 0.76f), At(c, 0.94f, 0.96f), At(c, 0.84f, 0.66f)), Outlined(Bone.Darker(0.15f), h * 0.3f));
        var skull = Sdf.Union(Sdf.Ellipse(At(c, 0.58f, 0.56f), new Vector2(w * 0.36f, h * 0.28f)), Sdf.Ellipse(At(c, 0.26f, 0.42f), new Vector2(w * 0.22f, h * 0.2f)));
        c.Draw(skull, Outlined(Hide.Lighter(0.05f), h * 0.6f) with { FillBottom = Hide.Darker(0.2f) });
        c.Draw(Sdf.Capsule(At(c, 0.2f, 0.6f), At(c, 0.52f, 0.72f), h * 0.04f), Accent);
        Eye(c, At(c, 0.42f, 0.58f), h * 0.08f, Accent);
        Teeth(c, At(c, 0.1f, 0.3f), At(c, 0.42f, 0.28f), 4, h * 0.06f);
        // Taking an offset circle out of a larger one leaves a crescent. The box below, spanning y
        // -0.02 to 0.42, keeps only its lower sweep as the tusk.
        var tusk = Sdf.Subtract(Sdf.Circle(At(c, 0.2f, 0.36f), h * 0.3f), Sdf.Circle(At(c, 0.26f, 0.44f), h * 0.26f));
        c.Draw(Sdf.Intersect(tusk, Sdf.RoundedBox(At(c, 0.2f, 0.2f), new Vector2(w * 0.22f, h * 0.22f), 0f)), Outlined(Bone, h * 0.2f));
        var tusk2 = Sdf.Subtract(Sdf.Circle(At(c, 0.4f, 0.3f), h * 0.24f), Sdf.Circle(At(c, 0.45f, 0.37f), h * 0.2f));
        c.Draw(Sdf.Intersect(tusk2, Sdf.RoundedBox(At(c, 0.4f, 0.16f), new Vector2(w * 0.18f, h * 0.17f), 0f)), Outlined(Bone.Darker(0.08f), h * 0.16f));
    }

    /// <summary>A pillar leg with a fur cuff and three toes; it hangs from its top.</summary>
    private static void PaintLeg(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(At(c, 0.5f, 0.5f), new Vector2(w * 0.36f, h * 0.44f), w * 0.3f), Outlined(Hide.Darker(0.12f), w));
        c.Draw(Sdf.Ellipse(At(c, 0.5f, 0.8f), new Vector2(w * 0.46f, h * 0.14f)), Outlined(Fur, w * 0.6f));
        foreach (float x in new[] { 0.26f, 0.5f, 0.74f })
            c.Draw(Sdf.Ellipse(At(c, x, 0.07f), new Vector2(w * 0.12f, h * 0.05f)), Outlined(Bone.Darker(0.2f), w * 0.24f));
    }

    /// <summary>
    /// The fur tuft is drawn second so that it swallows the stroke's far end at (0.7, 0.32).
    /// </summary>
    private static void PaintTail(PixelCanvas c)
    {
        c.Draw(Sdf.Capsule(At(c, 0.12f, 0.7f), At(c, 0.7f, 0.32f), c.Height * 0.1f), Outlined(Hide.Darker(0.1f), c.Height * 0.2f));
        c.Draw(Sdf.Ellipse(At(c, 0.78f, 0.26f), new Vector2(c.Width * 0.18f, c.Height * 0.2f)), Outlined(Fur, c.Height * 0.4f));
    }
}
