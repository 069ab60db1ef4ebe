using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Enemies.Looks;

/// <summary>
/// What the enemies throw and burn with, painted by code in the enemy side's sour colours: a toxic
/// spit glob and its drool, a mint energy bolt, an iron shell with a green fuse glow, a splat and a
/// burst for their hits, the rope a hanging enemy dangles from, and a laser beam with its glow.
/// Bullets point up, along their flight; the beam runs from its emitter on the right to the left.
/// </summary>
public static class EnemyAttackSprites
{
    public const float PixelsPerUnit = 100f;

    public const string Spit = "enemy/attack/spit";
    public const string Drool = "enemy/attack/drool";
    public const string Bolt = "enemy/attack/bolt";
    public const string Shell = "enemy/attack/shell";
    public const string Splat = "enemy/attack/splat";
    public const string Burst = "enemy/attack/burst";
    public const string Rope = "enemy/attack/rope";
    public const string Beam = "enemy/attack/beam";
    public const string BeamGlow = "enemy/attack/beam-glow";

    public static readonly Color Toxic = Color.FromHex("#A8E03A");
    public static readonly Color ToxicDark = Color.FromHex("#4E7A1E");
    public static readonly Color Mint = Color.FromHex("#7AF0C0");
    public static readonly Color Iron = Color.FromHex("#3E3452");

    private static readonly Color Line = Color.FromHex("#22182C");

    /// <summary>Width and length of the beam sprite; the beam is scaled along x to its length in world units.</summary>
    public static readonly Vector2 BeamSize = new(1f, 0.22f);

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Sprite(Spit, new Vector2(0.28f, 0.32f), PaintSpit, new Vector2(0.5f, 0.5f)))
        .Add(Sprite(Drool, new Vector2(0.12f, 0.16f), PaintDrool, new Vector2(0.5f, 1f)))
        .Add(Sprite(Bolt, new Vector2(0.16f, 0.4f), PaintBolt, new Vector2(0.5f, 0.5f)))
        .Add(Sprite(Shell, new Vector2(0.3f, 0.3f), PaintShell, new Vector2(0.5f, 0.5f)))
        .Add(Sprite(Splat, new Vector2(0.5f, 0.3f), PaintSplat, new Vector2(0.5f, 0.5f)))
        .Add(Sprite(Burst, new Vector2(0.4f, 0.4f), PaintBurst, new Vector2(0.5f, 0.5f)))
        .Add(Sprite(Rope, new Vector2(0.08f, 0.5f), PaintRope, new Vector2(0.5f, 0f)))
        .Add(Sprite(Beam, BeamSize, PaintBeam, new Vector2(1f, 0.5f)))
        .Add(Sprite(BeamGlow, new Vector2(0.5f, 0.5f), PaintBeamGlow, new Vector2(0.5f, 0.5f)));

    private static SpriteDefinition Sprite(string name, Vector2 size, Action<PixelCanvas> paint, Vector2 pivot) =>
        new(name, (int)MathF.Round(size.X * PixelsPerUnit), (int)MathF.Round(size.Y * PixelsPerUnit), paint) { PixelsPerUnit = PixelsPerUnit, Pivot = pivot };

    private static ShapeStyle Outlined(Color fill, float size) => ShapeStyle.Chunky(fill, size) with { Outline = Line };

    /// <summary>A wobbling glob, pointed at its tail, with a bright highlight.</summary>
    private static void PaintSpit(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        var head = new Vector2(w * 0.5f, h * 0.6f);
        var glob = Sdf.Union(Sdf.Circle(head, w * 0.36f), Sdf.Polygon(new Vector2(w * 0.24f, h * 0.52f), new Vector2(w * 0.5f, h * 0.04f), new Vector2(w * 0.76f, h * 0.52f)));
        c.Draw(glob, Outlined(Toxic, w * 0.72f));
        c.Draw(Sdf.Circle(head + new Vector2(w * 0.08f, -h * 0.08f), w * 0.14f), ToxicDark.WithAlpha(0.6f));
        c.Draw(Sdf.Circle(head + new Vector2(-w * 0.12f, h * 0.1f), w * 0.09f), Color.White.WithAlpha(0.85f));
    }

    private static void PaintDrool(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        var drop = Sdf.Union(Sdf.Circle(new Vector2(w * 0.5f, h * 0.32f), w * 0.36f), Sdf.Polygon(new Vector2(w * 0.2f, h * 0.36f), new Vector2(w * 0.5f, h), new Vector2(w * 0.8f, h * 0.36f)));
        c.Draw(drop, Outlined(Toxic, w * 0.72f));
        c.Draw(Sdf.Circle(new Vector2(w * 0.4f, h * 0.36f), w * 0.12f), Color.White.WithAlpha(0.8f));
    }

    /// <summary>A mint energy bolt: a glowing capsule with a white-hot core.</summary>
    private static void PaintBolt(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.Capsule(new Vector2(w * 0.5f, w * 0.5f), new Vector2(w * 0.5f, h - (w * 0.5f)), w * 0.46f), Mint.WithAlpha(0.45f));
        c.Draw(Sdf.Capsule(new Vector2(w * 0.5f, w * 0.6f), new Vector2(w * 0.5f, h - (w * 0.6f)), w * 0.3f), Outlined(Mint, w * 0.6f));
        c.Draw(Sdf.Capsule(new Vector2(w * 0.5f, h * 0.35f), new Vector2(w * 0.5f, h * 0.82f), w * 0.12f), Color.White);
    }

    /// <summary>A dark iron ball banded by a glowing green fuse ring.</summary>
    private static void PaintShell(PixelCanvas c)
    {
        float r = c.Width * 0.5f - 2f;
        c.Draw(Sdf.Circle(c.Center, r), Outlined(Iron, r * 2f));
        c.Draw(Sdf.Intersect(Sdf.Circle(c.Center, r - 2f), Sdf.RoundedBox(c.Center, new Vector2(r, r * 0.16f), 1f)), Toxic);
        c.Draw(Sdf.Circle(c.Center + new Vector2(-r * 0.35f, r * 0.4f), r * 0.22f), Color.White.WithAlpha(0.55f));
    }

    /// <summary>A flat puddle with splashes round it; the particles tint it.</summary>
    private static void PaintSplat(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.Ellipse(new Vector2(w * 0.5f, h * 0.42f), new Vector2(w * 0.36f, h * 0.26f)), Color.White);
        foreach (var (x, y, r) in new[] { (0.12f, 0.6f, 0.07f), (0.86f, 0.66f, 0.06f), (0.3f, 0.82f, 0.05f), (0.72f, 0.2f, 0.05f) })
            c.Draw(Sdf.Circle(new Vector2(w * x, h * y), w * r), Color.White);
    }

    /// <summary>A four-pointed burst; the particles tint it.</summary>
    private static void PaintBurst(PixelCanvas c)
    {
        float w = c.Width;
        var m = c.Center;
        var star = Sdf.Union(
            Sdf.Polygon(m + new Vector2(0f, w * 0.48f), m + new Vector2(w * 0.1f, 0f), m + new Vector2(0f, -w * 0.48f), m + new Vector2(-w * 0.1f, 0f)),
            Sdf.Polygon(m + new Vector2(w * 0.48f, 0f), m + new Vector2(0f, w * 0.1f), m + new Vector2(-w * 0.48f, 0f), m + new Vector2(0f, -w * 0.1f)));
        c.Draw(star, Color.White);
        c.Draw(Sdf.Circle(m, w * 0.14f), Color.White);
    }

    /// <summary>A twisted rope: two strands crossing, with a dark edge.</summary>
    private static void PaintRope(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(c.Center, new Vector2(w * 0.42f, h * 0.5f), 1f), Outlined(Color.FromHex("#8A7A6A"), w));
        for (int i = 0; i < 5; i++)
        {
            float y = h * (0.1f + (i * 0.2f));
            c.Draw(Sdf.Capsule(new Vector2(w * 0.2f, y - (h * 0.05f)), new Vector2(w * 0.8f, y + (h * 0.05f)), 1f), Color.FromHex("#5A4A40"));
        }
    }

    /// <summary>The beam: a mint glow round a white-hot core, fading at its far end.</summary>
    private static void PaintBeam(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(c.Center, new Vector2(w * 0.5f, h * 0.48f), h * 0.48f), Mint.WithAlpha(0.35f));
        c.Draw(Sdf.RoundedBox(c.Center, new Vector2(w * 0.5f, h * 0.3f), h * 0.3f), Mint.WithAlpha(0.85f));
        c.Draw(Sdf.RoundedBox(c.Center, new Vector2(w * 0.5f, h * 0.12f), h * 0.12f), Color.White);
    }

    private static void PaintBeamGlow(PixelCanvas c)
    {
        float r = c.Width * 0.5f;
        c.FillRadialGradient(c.Center, r, Color.White, Mint.WithAlpha(0f));
        c.Draw(Sdf.Circle(c.Center, r * 0.3f), Color.White);
    }
}
