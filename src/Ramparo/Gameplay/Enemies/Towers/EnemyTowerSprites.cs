using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Level;

namespace Ramparo.Gameplay.Enemies.Towers;

/// <summary>
/// The enemy towers, painted by code: a dark stone keep of cold colours with a glowing core in its
/// world's accent, a barred gate at its foot, and a battlement that stands in front of the
/// attackers. Every world has a tower (the stages before its last) and a wider, taller fortress
/// with twin turrets (its last stage). Both stand on their bottom centre.
/// </summary>
public static class EnemyTowerSprites
{
    /// <summary>Pixels per world unit of every enemy-tower sprite.</summary>
    public const float PixelsPerUnit = 60f;

    /// <summary>A tower's rear wall in world units.</summary>
    public static readonly Vector2 TowerSize = new(2.6f, 5.4f);

    /// <summary>A fortress's rear wall in world units.</summary>
    public static readonly Vector2 FortressSize = new(3.6f, 6.6f);

    /// <summary>The battlement's height in world units; it is as wide as its wall.</summary>
    public const float BattlementHeight = 0.9f;

    public const string Shadow = "enemyTower/shadow";

    private static readonly Color Line = Color.FromHex("#1C1822");
    private static readonly Color Stone = Color.FromHex("#4A4558");
    private static readonly Color StoneDark = Color.FromHex("#332F3F");
    private static readonly Color Gate = Color.FromHex("#1E1A26");

    /// <summary>The core's glow of each world, by the world's name.</summary>
    public static readonly IReadOnlyDictionary<string, Color> Accents = new Dictionary<string, Color>
    {
        ["ZombieLand"] = Color.FromHex("#8BE04E"),
        ["Mushroom"] = Color.FromHex("#E05ED8"),
        ["Primal"] = Color.FromHex("#FF6A2C"),
        ["SpiderPlanet"] = Color.FromHex("#A66BFF"),
        ["Steampunk"] = Color.FromHex("#F2B03C"),
        ["Aliens"] = Color.FromHex("#3EF0C8"),
    };

    public static Vector2 Size(bool fortress) => fortress ? FortressSize : TowerSize;

    /// <summary>The sprite name of a world's rear wall.</summary>
    public static string Wall(LevelTheme theme, bool fortress) => $"enemyTower/{theme.Name}{Kind(fortress)}";

    /// <summary>The sprite name of a world's battlement.</summary>
    public static string Battlement(LevelTheme theme, bool fortress) => $"enemyTower/{theme.Name}{Kind(fortress)}Top";

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        foreach (var theme in LevelTheme.All)
        {
            var accent = Accents[theme.Name];
            foreach (bool fortress in new[] { false, true })
            {
                var size = Size(fortress);
                catalogue.Add(Sprite(Wall(theme, fortress), size, c => PaintWall(c, accent, fortress)));
                catalogue.Add(Sprite(Battlement(theme, fortress), new Vector2(size.X, BattlementHeight), c => PaintBattlement(c, accent)));
            }
        }
        return catalogue.Add(Sprite(Shadow, new Vector2(4.2f, 0.6f), PaintShadow, new Vector2(0.5f, 0.5f)));
    }

    private static string Kind(bool fortress) => fortress ? "Fortress" : "Tower";

    private static SpriteDefinition Sprite(string name, Vector2 size, Action<PixelCanvas> paint, Vector2? pivot = null) =>
        new(name, (int)MathF.Round(size.X * PixelsPerUnit), (int)MathF.Round(size.Y * PixelsPerUnit), paint) { PixelsPerUnit = PixelsPerUnit, Pivot = pivot ?? new Vector2(0.5f, 0f) };

    /// <summary>The keep: courses of stone, arrow slits, the glowing core high up and the barred gate; a fortress adds a turret at each side.</summary>
    private static void PaintWall(PixelCanvas c, Color accent, bool fortress)
    {
        float w = c.Width, h = c.Height;
        float bodyHalf = fortress ? w * 0.34f : w * 0.44f;
        float bodyTop = h - BattlementHeight * PixelsPerUnit * 0.6f;
        if (fortress)
        {
            foreach (float x in new[] { w * 0.13f, w * 0.87f })
            {
                c.Draw(Sdf.RoundedBox(new Vector2(x, h * 0.42f), new Vector2(w * 0.12f, h * 0.42f), 6f), Outlined(StoneDark, w * 0.24f));
                c.Draw(Sdf.Polygon(new Vector2(x - w * 0.14f, h * 0.84f), new Vector2(x, h - 3f), new Vector2(x + w * 0.14f, h * 0.84f)), Outlined(accent.Darker(0.45f), w * 0.2f));
                c.Draw(Sdf.RoundedBox(new Vector2(x, h * 0.62f), new Vector2(3f, 10f), 3f), accent);
            }
        }
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, bodyTop * 0.5f), new Vector2(bodyHalf, bodyTop * 0.5f - 2f), 8f), Outlined(Stone, w));

        // Courses of stone, offset every other row.
        float course = h / 11f;
        for (int row = 1; row < 10; row++)
        {
            float y = row * course;
            c.Draw(Sdf.Capsule(new Vector2(w * 0.5f - bodyHalf + 6f, y), new Vector2(w * 0.5f + bodyHalf - 6f, y), 1.2f), StoneDark);
            float shift = row % 2 == 0 ? 0f : bodyHalf * 0.33f;
            for (float x = w * 0.5f - bodyHalf + shift + 14f; x < w * 0.5f + bodyHalf - 8f; x += bodyHalf * 0.66f)
                c.Draw(Sdf.Capsule(new Vector2(x, y), new Vector2(x, y + course), 1.2f), StoneDark);
        }

        var core = new Vector2(w * 0.5f, h * 0.66f);
        float coreRadius = bodyHalf * 0.42f;
        c.FillRadialGradient(core, coreRadius * 2.2f, accent.WithAlpha(0.55f), accent.WithAlpha(0f));
        c.Draw(Sdf.Circle(core, coreRadius), Outlined(accent.Darker(0.5f), coreRadius * 2f));
        c.Draw(Sdf.Circle(core, coreRadius * 0.62f), accent);
        c.Draw(Sdf.Circle(core + new Vector2(-coreRadius * 0.2f, coreRadius * 0.22f), coreRadius * 0.2f), accent.Lighter(0.7f));

        foreach (float x in new[] { w * 0.5f - bodyHalf * 0.55f, w * 0.5f + bodyHalf * 0.55f })
            c.Draw(Sdf.RoundedBox(new Vector2(x, h * 0.42f), new Vector2(3.5f, course * 0.6f), 3f), Gate);

        float gateHalf = bodyHalf * 0.42f;
        var gate = Sdf.Union(
            Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.1f), new Vector2(gateHalf, h * 0.1f), 2f),
            Sdf.Circle(new Vector2(w * 0.5f, h * 0.2f), gateHalf));
        c.Draw(gate, ShapeStyle.Flat(Gate) with { Outline = Line, OutlineWidth = 3f });
        for (float x = w * 0.5f - gateHalf * 0.6f; x <= w * 0.5f + gateHalf * 0.6f + 0.5f; x += gateHalf * 0.6f)
            c.Draw(Sdf.Capsule(new Vector2(x, 2f), new Vector2(x, h * 0.26f), 2f), accent.Darker(0.55f));
    }

    /// <summary>The battlement: merlons on a heavy parapet with a glowing rune band.</summary>
    private static void PaintBattlement(PixelCanvas c, Color accent)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.3f), new Vector2(w * 0.5f - 2f, h * 0.28f), 5f), Outlined(StoneDark, h));
        int merlons = Math.Max(3, (int)(w / (h * 0.9f)));
        float step = (w - 8f) / merlons;
        for (int i = 0; i < merlons; i++)
        {
            float x = 4f + step * (i + 0.5f);
            c.Draw(Sdf.RoundedBox(new Vector2(x, h * 0.68f), new Vector2(step * 0.32f, h * 0.3f), 4f), Outlined(Stone, h * 0.6f));
        }
        c.Draw(Sdf.Capsule(new Vector2(10f, h * 0.28f), new Vector2(w - 10f, h * 0.28f), h * 0.06f), accent.Darker(0.2f));
    }

    private static void PaintShadow(PixelCanvas c) =>
        c.Draw(Sdf.Ellipse(c.Center, new Vector2(c.Width * 0.5f - 2f, c.Height * 0.5f - 2f)), Color.Black.WithAlpha(0.35f));

    private static ShapeStyle Outlined(Color fill, float size) => ShapeStyle.Chunky(fill, size) with { Outline = Line };
}
