using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The boosters' button pictures: a round badge in the booster's own colour with its sign in white
/// (a saw blade, a flame, a belt of three bullets, a grenade), so each button reads at a glance
/// on the boosters bar and on the evolution page.
/// </summary>
public static class BoosterSprites
{
    public const string Saw = "boosters/saw";
    public const string Flamethrower = "boosters/flamethrower";
    public const string MachineGun = "boosters/machine-gun";
    public const string Grenade = "boosters/grenade";

    private const int Size = 128;

    private static readonly Color Ink = Color.FromHex("#1C2140");
    private static readonly Color Sign = Color.FromHex("#FFF8EC");

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Icon(Saw, Color.FromHex("#5B8FB9"), SawBlade))
        .Add(Icon(Flamethrower, Color.FromHex("#F07A2E"), Flame))
        .Add(Icon(MachineGun, Color.FromHex("#C9A227"), Bullets))
        .Add(Icon(Grenade, Color.FromHex("#5E9E4A"), GrenadeBody));

    private static SpriteDefinition Icon(string name, Color badge, Func<ShapeSdf> sign) =>
        new(name, Size, Size, c => Paint(c, badge, sign())) { PixelsPerUnit = Size };

    private static void Paint(PixelCanvas c, Color badge, ShapeSdf sign)
    {
        var centre = new Vector2(64f, 64f);
        c.Draw(Sdf.Circle(centre, 58f), ShapeStyle.Chunky(badge, Size) with { Outline = Ink, OutlineWidth = 5f });
        c.Draw(Sdf.Circle(centre, 44f), badge.Darker(0.18f));
        c.Draw(sign, ShapeStyle.Chunky(Sign, Size * 0.55f) with { Outline = Ink, Shadow = Sign.Darker(0.14f) });
    }

    /// <summary>A blade of twelve teeth around a hub hole.</summary>
    private static ShapeSdf SawBlade()
    {
        const int teeth = 12;
        var points = new Vector2[teeth * 2];
        for (int i = 0; i < points.Length; i++)
        {
            // Each tooth leans forward: its tip sits a little ahead of the middle of its gap.
            float angle = (i + (i % 2 == 0 ? 0.35f : 0f)) * MathF.PI / teeth;
            float radius = i % 2 == 0 ? 38f : 28f;
            points[i] = new Vector2(64f + (radius * MathF.Cos(angle)), 64f + (radius * MathF.Sin(angle)));
        }
        return Sdf.Subtract(Sdf.Polygon(points), Sdf.Circle(new Vector2(64f, 64f), 8f));
    }

    /// <summary>A flame rising to a point between two lower tongues, hollowed at its heart, on a 128-pixel badge.</summary>
    internal static ShapeSdf Flame()
    {
        var body = Sdf.Union(Sdf.Circle(new Vector2(64f, 50f), 24f), Sdf.Polygon(new Vector2(41f, 56f), new Vector2(87f, 56f), new Vector2(68f, 110f)));
        var tongues = Sdf.Union(
            Sdf.Polygon(new Vector2(38f, 44f), new Vector2(52f, 66f), new Vector2(32f, 86f)),
            Sdf.Polygon(new Vector2(76f, 66f), new Vector2(90f, 44f), new Vector2(98f, 82f)));
        return Sdf.Subtract(Sdf.Union(body, tongues), Sdf.Union(Sdf.Circle(new Vector2(64f, 44f), 9f), Sdf.Polygon(new Vector2(56f, 46f), new Vector2(72f, 46f), new Vector2(65f, 70f))));
    }

    /// <summary>Three bullets standing side by side, the middle one a little higher.</summary>
    private static ShapeSdf Bullets()
    {
        static ShapeSdf Bullet(float x, float bottom) => Sdf.Union(
            Sdf.RoundedBox(new Vector2(x, bottom + 16f), new Vector2(10f, 16f), 2f),
            Sdf.Capsule(new Vector2(x, bottom + 32f), new Vector2(x, bottom + 40f), 10f));
        return Sdf.Union(Sdf.Union(Bullet(37f, 28f), Bullet(64f, 36f)), Bullet(91f, 28f));
    }

    /// <summary>A round grenade with its cap, lever and ring.</summary>
    private static ShapeSdf GrenadeBody() => Sdf.Union(
        Sdf.Circle(new Vector2(64f, 56f), 26f),
        Sdf.Union(
            Sdf.RoundedBox(new Vector2(64f, 86f), new Vector2(10f, 7f), 2f),
            Sdf.Subtract(Sdf.Circle(new Vector2(86f, 94f), 11f), Sdf.Circle(new Vector2(86f, 94f), 5f))));
}
