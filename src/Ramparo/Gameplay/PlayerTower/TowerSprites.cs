using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>
/// The player's tower, painted by code: warm wood and steel with a dark outline. A block's trim
/// colour tells its level: the first five levels are wooden crates bound with coloured bands, the
/// last five armoured steel boxes with a coloured frame, the trims running from grey through
/// green, blue and purple to orange, red and white-gold.
/// </summary>
public static class TowerSprites
{
    /// <summary>Pixels per world unit of every tower sprite.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>A block's body in world units: the crate stands on its bottom centre.</summary>
    public static readonly Vector2 BlockSize = new(1.6f, 1.3716f);

    /// <summary>One trim colour a block level.</summary>
    public static readonly IReadOnlyList<Color> BlockTrims =
    [
        Color.FromHex("#9AA0A8"),
        Color.FromHex("#5DBB4C"),
        Color.FromHex("#2FB3A6"),
        Color.FromHex("#3C84D8"),
        Color.FromHex("#8E5AD6"),
        Color.FromHex("#C94FB8"),
        Color.FromHex("#F08A24"),
        Color.FromHex("#E0443A"),
        Color.FromHex("#F2C230"),
        Color.FromHex("#FFF3C4"),
    ];

    private static readonly Color Line = Color.FromHex("#2A211C");
    private static readonly Color Wood = Color.FromHex("#C88A4E");
    private static readonly Color WoodDark = Color.FromHex("#8E5A2E");
    private static readonly Color Steel = Color.FromHex("#8D99A6");
    private static readonly Color SteelDark = Color.FromHex("#5B6570");

    public const string Chassis = "tower/chassis";
    public const string Wheel = "tower/wheel";
    public const string Tent = "tower/tent";
    public const string Portal = "tower/portal";
    public const string Shadow = "tower/shadow";

    /// <summary>The chassis in world units; it stands on its bottom centre.</summary>
    public static readonly Vector2 ChassisSize = new(2.3f, 0.5f);

    public const float WheelDiameter = 0.72f;

    /// <summary>The sprite name of a block at <paramref name="level"/>, from 0.</summary>
    public static string Block(int level) => $"tower/block{level}";

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        int width = (int)MathF.Round(BlockSize.X * PixelsPerUnit);
        int height = (int)MathF.Round(BlockSize.Y * PixelsPerUnit);
        for (int level = 0; level < BlockTrims.Count; level++)
        {
            var trim = BlockTrims[level];
            Action<PixelCanvas> paint = level < 5 ? c => PaintCrate(c, trim) : c => PaintArmouredBox(c, trim);
            catalogue.Add(new SpriteDefinition(Block(level), width, height, paint) { PixelsPerUnit = PixelsPerUnit, Pivot = new Vector2(0.5f, 0f) });
        }
        return catalogue
            .Add(Sprite(Chassis, ChassisSize, PaintChassis, new Vector2(0.5f, 0f)))
            .Add(Sprite(Wheel, new Vector2(WheelDiameter), PaintWheel, new Vector2(0.5f, 0.5f)))
            .Add(Sprite(Tent, new Vector2(0.9f, 0.8f), PaintTent, new Vector2(0.5f, 0f)))
            .Add(Sprite(Portal, new Vector2(2.4f, 2.4f), PaintPortal, new Vector2(0.5f, 0.5f)))
            .Add(Sprite(Shadow, new Vector2(2.8f, 0.4f), PaintShadow, new Vector2(0.5f, 0.5f)));
    }

    private static SpriteDefinition Sprite(string name, Vector2 size, Action<PixelCanvas> paint, Vector2 pivot) =>
        new(name, (int)MathF.Round(size.X * PixelsPerUnit), (int)MathF.Round(size.Y * PixelsPerUnit), paint) { PixelsPerUnit = PixelsPerUnit, Pivot = pivot };

    /// <summary>A heavy wooden bed on a steel beam, bolted along its side.</summary>
    private static void PaintChassis(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.3f), new Vector2(w * 0.5f - 10f, h * 0.26f), 6f), Outlined(SteelDark, h * 0.5f));
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.68f), new Vector2(w * 0.5f - 3f, h * 0.3f), 7f), Outlined(WoodDark, h * 0.6f));
        for (float x = 24f; x < w - 12f; x += 34f)
            c.Draw(Sdf.Circle(new Vector2(x, h * 0.3f), 4f), Outlined(Steel.Lighter(0.3f), 8f));
    }

    /// <summary>A rubber tyre round a steel hub with four spokes.</summary>
    private static void PaintWheel(PixelCanvas c)
    {
        float r = c.Width * 0.5f;
        c.Draw(Sdf.Circle(c.Center, r - 2f), Outlined(Color.FromHex("#3A3532"), r * 2f));
        c.Draw(Sdf.Circle(c.Center, r * 0.62f), Outlined(Steel, r * 1.2f));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.5f;
            c.Draw(Sdf.Capsule(c.Center - d, c.Center + d, 3f), SteelDark);
        }
        c.Draw(Sdf.Circle(c.Center, r * 0.18f), Outlined(Steel.Lighter(0.4f), r * 0.4f));
    }

    /// <summary>A small canvas tent with a red pennant.</summary>
    private static void PaintTent(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.Polygon(new Vector2(6f, 4f), new Vector2(w * 0.5f, h - 14f), new Vector2(w - 6f, 4f)), Outlined(Color.FromHex("#E8D3A2"), h));
        c.Draw(Sdf.Polygon(new Vector2(w * 0.5f - 12f, 4f), new Vector2(w * 0.5f, h * 0.5f), new Vector2(w * 0.5f + 12f, 4f)), Color.FromHex("#5A3E2A"));
        c.Draw(Sdf.Capsule(new Vector2(w * 0.5f, h - 16f), new Vector2(w * 0.5f, h - 3f), 1.6f), Line);
        c.Draw(Sdf.Polygon(new Vector2(w * 0.5f, h - 3f), new Vector2(w * 0.5f + 20f, h - 8f), new Vector2(w * 0.5f, h - 13f)), Outlined(Color.FromHex("#E0443A"), 12f));
    }

    /// <summary>A violet swirl: a glowing ring round a deep core.</summary>
    private static void PaintPortal(PixelCanvas c)
    {
        float r = c.Width * 0.5f;
        c.FillRadialGradient(c.Center, r, Color.FromHex("#E6C7FF"), Color.FromHex("#E6C7FF").WithAlpha(0f));
        c.Draw(Sdf.Circle(c.Center, r * 0.78f), Outlined(Color.FromHex("#8E5AD6"), r * 1.6f));
        c.Draw(Sdf.Circle(c.Center, r * 0.58f), Color.FromHex("#2B1846"));
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            var from = c.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.2f;
            var to = c.Center + new Vector2(MathF.Cos(a + 1.2f), MathF.Sin(a + 1.2f)) * r * 0.55f;
            c.Draw(Sdf.Capsule(from, to, r * 0.05f), Color.FromHex("#C77DFF"));
        }
    }

    private static void PaintShadow(PixelCanvas c) =>
        c.Draw(Sdf.Ellipse(c.Center, new Vector2(c.Width * 0.5f - 2f, c.Height * 0.5f - 2f)), Color.Black.WithAlpha(0.35f));

    private static ShapeStyle Outlined(Color fill, float size) => ShapeStyle.Chunky(fill, size) with { Outline = Line };

    /// <summary>A wooden crate: planks, a diagonal brace and coloured metal bands at top and bottom.</summary>
    private static void PaintCrate(PixelCanvas c, Color trim)
    {
        float w = c.Width, h = c.Height;
        var centre = c.Center;
        c.Draw(Sdf.RoundedBox(centre, new Vector2(w * 0.5f - 2f, h * 0.5f - 2f), 8f), Outlined(Wood, h));

        // Planks behind the brace.
        for (int i = 1; i < 4; i++)
        {
            float y = 14f + i * (h - 28f) / 4f;
            c.Draw(Sdf.Capsule(new Vector2(16f, y), new Vector2(w - 16f, y), 1.6f), WoodDark);
        }
        var brace = Sdf.Intersect(
            Sdf.Capsule(new Vector2(22f, 24f), new Vector2(w - 22f, h - 24f), 9f),
            Sdf.RoundedBox(centre, new Vector2(w * 0.5f - 12f, h * 0.5f - 12f), 4f));
        c.Draw(brace, ShapeStyle.Chunky(Wood.Lighter(0.1f), 20f) with { Outline = WoodDark.Darker(0.3f) });

        // Coloured bands, with a bolt at each end.
        foreach (float y in new[] { 12f, h - 12f })
        {
            c.Draw(Sdf.RoundedBox(new Vector2(centre.X, y), new Vector2(w * 0.5f - 3f, 8f), 3f), Outlined(trim, 18f));
            foreach (float x in new[] { 14f, w - 14f })
                c.Draw(Sdf.Circle(new Vector2(x, y), 3.5f), Outlined(trim.Lighter(0.5f), 7f));
        }
    }

    /// <summary>An armoured steel box: a coloured frame, a riveted plate and a coloured chevron.</summary>
    private static void PaintArmouredBox(PixelCanvas c, Color trim)
    {
        float w = c.Width, h = c.Height;
        var centre = c.Center;
        c.Draw(Sdf.RoundedBox(centre, new Vector2(w * 0.5f - 2f, h * 0.5f - 2f), 10f), Outlined(trim, h));
        c.Draw(Sdf.RoundedBox(centre, new Vector2(w * 0.5f - 14f, h * 0.5f - 14f), 6f), Outlined(Steel, h - 24f) with { Outline = SteelDark.Darker(0.4f), OutlineWidth = 3f });

        // Plate seam and rivets.
        c.Draw(Sdf.Capsule(new Vector2(centre.X, 20f), new Vector2(centre.X, h - 20f), 1.5f), SteelDark);
        foreach (var corner in new[] { new Vector2(24f, 24f), new Vector2(w - 24f, 24f), new Vector2(24f, h - 24f), new Vector2(w - 24f, h - 24f) })
            c.Draw(Sdf.Circle(corner, 4.5f), Outlined(Steel.Lighter(0.35f), 9f));

        var chevron = Sdf.Polygon(
            new Vector2(centre.X - 30f, centre.Y - 8f), new Vector2(centre.X - 30f, centre.Y - 20f), new Vector2(centre.X, centre.Y + 2f),
            new Vector2(centre.X + 30f, centre.Y - 20f), new Vector2(centre.X + 30f, centre.Y - 8f), new Vector2(centre.X, centre.Y + 14f));
        c.Draw(chevron, Outlined(trim, 40f));
    }
}
