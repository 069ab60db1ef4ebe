using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Enemies.Bosses.Looks;

/// <summary>
/// What the bosses' painters share: the house outline, the size of a boss's pixels, sprite
/// definitions in world units, and eyes. Every boss faces left, toward the tower.
/// </summary>
public static class BossPaint
{
    /// <summary>Pixels per world unit of every boss sprite.</summary>
    public const float PixelsPerUnit = 60f;

    public static readonly Color Line = Color.FromHex("#1E1628");
    public static readonly Color Bone = Color.FromHex("#EEE4D0");

    /// <summary>The name of part <paramref name="part"/> of boss <paramref name="boss"/>.</summary>
    public static string Name(string boss, string part) => $"boss/{boss}/{part}";

    /// <summary>A sprite <paramref name="size"/> world units large, standing on <paramref name="pivot"/> (0..1 of its canvas).</summary>
    public static SpriteDefinition Sprite(string name, Vector2 size, Vector2 pivot, Action<PixelCanvas> paint) =>
        new(name, Pixels(size.X), Pixels(size.Y), paint) { PixelsPerUnit = PixelsPerUnit, Pivot = pivot };

    public static int Pixels(float units) => (int)MathF.Round(units * PixelsPerUnit);

    /// <summary>The house look with the bosses' dark line.</summary>
    public static ShapeStyle Outlined(Color fill, float size) => ShapeStyle.Chunky(fill, size) with { Outline = Line };

    /// <summary>A point at the canvas fractions (<paramref name="x"/>, <paramref name="y"/>), y upward.</summary>
    public static Vector2 At(PixelCanvas c, float x, float y) => new(c.Width * x, c.Height * y);

    /// <summary>A glowing eye with a soft halo and its pupil looking left.</summary>
    public static void Eye(PixelCanvas c, Vector2 centre, float radius, Color glow)
    {
        c.FillRadialGradient(centre, radius * 2.2f, glow.WithAlpha(0.45f), glow.WithAlpha(0f));
        c.Draw(Sdf.Circle(centre, radius), Outlined(glow, radius * 2f));
        c.Draw(Sdf.Circle(centre - new Vector2(radius * 0.35f, 0f), radius * 0.45f), Line);
        c.Draw(Sdf.Circle(centre + new Vector2(radius * 0.1f, radius * 0.35f), radius * 0.18f), Color.White.WithAlpha(0.9f));
    }

    /// <summary>A row of sharp teeth hanging from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Teeth(PixelCanvas c, Vector2 from, Vector2 to, int count, float length)
    {
        var step = (to - from) / count;
        for (int i = 0; i < count; i++)
        {
            var a = from + (step * i);
            var b = a + step;
            c.Draw(Sdf.Polygon(a, b, ((a + b) * 0.5f) - new Vector2(0f, length)), ShapeStyle.Flat(Bone) with { Outline = Line, OutlineWidth = 1.5f });
        }
    }

    /// <summary>A thick jointed limb from <paramref name="a"/> through <paramref name="knee"/> to <paramref name="b"/>.</summary>
    public static void Limb(PixelCanvas c, Vector2 a, Vector2 knee, Vector2 b, float radius, Color fill)
    {
        c.Draw(Sdf.Capsule(a, knee, radius), Outlined(fill, radius * 2f));
        c.Draw(Sdf.Capsule(knee, b, radius * 0.8f), Outlined(fill.Darker(0.08f), radius * 1.6f));
        c.Draw(Sdf.Circle(knee, radius * 1.05f), Outlined(fill.Lighter(0.06f), radius * 2f));
    }
}
