using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The boosters' projectiles, painted by code in the player side's colours: the saw booster's
/// flying blade in the saw's silver-white with a dark steel hub, and the hero's grenade in olive
/// with a steel cap, lever and ring, both with the house's dark outline.
/// </summary>
public static class BoosterProjectileSprites
{
    public const float PixelsPerUnit = 100f;

    public const string SawBlade = "boosters/saw-blade";
    public const string Grenade = "boosters/grenade-shell";

    /// <summary>The flying blade's diameter in world units.</summary>
    public const float SawBladeDiameter = 0.9f;

    /// <summary>The grenade's size in world units, cap and ring included.</summary>
    public static readonly Vector2 GrenadeSize = new(0.36f, 0.44f);

    private static readonly Color Line = Color.FromHex("#22262E");
    private static readonly Color Silver = Color.FromHex("#E9EDF2");
    private static readonly Color HubSteel = Color.FromHex("#4A525C");
    private static readonly Color Olive = Color.FromHex("#6E8B3D");
    private static readonly Color CapSteel = Color.FromHex("#8D99A6");

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        int blade = (int)MathF.Round(SawBladeDiameter * PixelsPerUnit);
        return catalogue
            .Add(new SpriteDefinition(SawBlade, blade, blade, PaintSawBlade) { PixelsPerUnit = PixelsPerUnit })
            .Add(new SpriteDefinition(Grenade, (int)MathF.Round(GrenadeSize.X * PixelsPerUnit), (int)MathF.Round(GrenadeSize.Y * PixelsPerUnit), PaintGrenade)
            {
                PixelsPerUnit = PixelsPerUnit,
                Pivot = new Vector2(0.5f, 0.4f),
            });
    }

    /// <summary>Fourteen raked teeth around a silver disc, a dark hub with three bolt holes.</summary>
    private static void PaintSawBlade(PixelCanvas c)
    {
        const int teeth = 14;
        var centre = c.Center;
        float outer = c.Width * 0.47f, inner = c.Width * 0.37f;
        var points = new Vector2[teeth * 2];
        for (int i = 0; i < points.Length; i++)
        {
            // Each tip leans ahead of its gap, so the blade reads as turning.
            float angle = (i + (i % 2 == 0 ? 0.4f : 0f)) * MathF.PI / teeth;
            float radius = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
        c.Draw(Sdf.Polygon(points), ShapeStyle.Chunky(Silver, c.Width) with { Outline = Line });
        c.Draw(Sdf.Subtract(Sdf.Circle(centre, c.Width * 0.3f), Sdf.Circle(centre, c.Width * 0.27f)), Silver.Darker(0.2f));
        var hub = Sdf.Circle(centre, c.Width * 0.15f);
        for (int i = 0; i < 3; i++)
        {
            float angle = i * MathF.Tau / 3f;
            hub = Sdf.Subtract(hub, Sdf.Circle(centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * c.Width * 0.085f), c.Width * 0.025f));
        }
        c.Draw(hub, ShapeStyle.Chunky(HubSteel, c.Width * 0.3f) with { Outline = Line });
    }

    /// <summary>An olive egg with a band, a steel cap with its lever, and the pull ring.</summary>
    private static void PaintGrenade(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        var body = Sdf.Ellipse(new Vector2(w * 0.5f, h * 0.38f), new Vector2(w * 0.4f, h * 0.33f));
        c.Draw(body, ShapeStyle.Chunky(Olive, w) with { Outline = Line });
        c.Draw(Sdf.Intersect(body, Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.38f), new Vector2(w * 0.5f, h * 0.035f), 1f)), Olive.Darker(0.3f));
        c.Draw(Sdf.Subtract(Sdf.Circle(new Vector2(w * 0.78f, h * 0.84f), w * 0.13f), Sdf.Circle(new Vector2(w * 0.78f, h * 0.84f), w * 0.07f)), ShapeStyle.Chunky(CapSteel, w * 0.26f) with { Outline = Line });
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.75f), new Vector2(w * 0.17f, h * 0.08f), 2f), ShapeStyle.Chunky(CapSteel, w * 0.34f) with { Outline = Line });
        c.Draw(Sdf.Capsule(new Vector2(w * 0.6f, h * 0.8f), new Vector2(w * 0.84f, h * 0.55f), w * 0.05f), ShapeStyle.Flat(CapSteel.Darker(0.2f)) with { Outline = Line, OutlineWidth = 1.5f });
    }
}
