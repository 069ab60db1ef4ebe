using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Weapons;
using Ramparo.UI;

namespace Ramparo.Feature.Shop;

/// <summary>
/// The shop's painted sprites: the evolution-currency icon (a green crystal), one weapon-details
/// icon per weapon (a cog in the weapon's accent colour), the notification dot, the info badge and
/// the portal's ring and swirl (white, tinted by each portal's light).
/// </summary>
public static class ShopSprites
{
    /// <summary>A green crystal with a rising arrow: evolution currency.</summary>
    public const string Evolution = "shop/evolution";

    /// <summary>A red dot with a white mark: something here can be bought.</summary>
    public const string Notification = "shop/notification";

    /// <summary>A round "i" badge.</summary>
    public const string Info = "shop/info";

    /// <summary>A thick white ring with a soft inner edge, tinted by the portal's light.</summary>
    public const string PortalRing = "shop/portal-ring";

    /// <summary>A white six-armed swirl, tinted and spun inside the ring.</summary>
    public const string PortalSwirl = "shop/portal-swirl";

    private const int IconSize = 96;
    private const int PortalSize = 256;

    /// <summary>The weapon-details icon of <paramref name="type"/>.</summary>
    public static string WeaponDetails(WeaponType type) => $"shop/details-{type}";

    /// <summary>A weapon's accent: saw silver-white, flamethrower orange-red, machine gun olive.</summary>
    public static Color WeaponAccent(WeaponType type) => type switch
    {
        WeaponType.Saw => Color.FromHex("#E4E8EE"),
        WeaponType.FlameThrower => Color.FromHex("#FF6A3D"),
        WeaponType.MachineGun => Color.FromHex("#9AAE4A"),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "only the three weapons have details"),
    };

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        catalogue
            .Add(new SpriteDefinition(Evolution, IconSize, IconSize, PaintEvolution) { PixelsPerUnit = IconSize })
            .Add(new SpriteDefinition(Notification, IconSize, IconSize, PaintNotification) { PixelsPerUnit = IconSize })
            .Add(new SpriteDefinition(Info, IconSize, IconSize, PaintInfo) { PixelsPerUnit = IconSize })
            .Add(new SpriteDefinition(PortalRing, PortalSize, PortalSize, PaintRing) { PixelsPerUnit = PortalSize })
            .Add(new SpriteDefinition(PortalSwirl, PortalSize, PortalSize, PaintSwirl) { PixelsPerUnit = PortalSize });
        foreach (var type in new[] { WeaponType.Saw, WeaponType.FlameThrower, WeaponType.MachineGun })
            catalogue.Add(new SpriteDefinition(WeaponDetails(type), IconSize, IconSize, c => PaintCog(c, WeaponAccent(type))) { PixelsPerUnit = IconSize });
        return catalogue;
    }

    private static void PaintEvolution(PixelCanvas c)
    {
        var green = Color.FromHex("#5BD66A");
        var crystal = Sdf.Polygon(
            c.Center + new Vector2(0f, 44f), c.Center + new Vector2(30f, 16f), c.Center + new Vector2(30f, -18f),
            c.Center + new Vector2(0f, -44f), c.Center + new Vector2(-30f, -18f), c.Center + new Vector2(-30f, 16f));
        c.Draw(crystal, ShapeStyle.Chunky(green.Lighter(0.2f), IconSize) with { FillBottom = green.Darker(0.35f) });
        var arrow = Sdf.Union(
            Sdf.Polygon(c.Center + new Vector2(0f, 24f), c.Center + new Vector2(16f, 4f), c.Center + new Vector2(-16f, 4f)),
            Sdf.RoundedBox(c.Center + new Vector2(0f, -10f), new Vector2(6f, 16f), 2f));
        c.Draw(arrow, ShapeStyle.Flat(Color.White) with { Outline = green.Darker(0.6f), OutlineWidth = 2.5f });
    }

    private static void PaintNotification(PixelCanvas c)
    {
        var red = Color.FromHex("#F0483C");
        c.Draw(Sdf.Circle(c.Center, 40f), ShapeStyle.Chunky(red, IconSize));
        c.Draw(Sdf.Union(Sdf.Capsule(c.Center + new Vector2(0f, 20f), c.Center + new Vector2(0f, -2f), 7f), Sdf.Circle(c.Center + new Vector2(0f, -19f), 7f)), Color.White);
    }

    private static void PaintInfo(PixelCanvas c)
    {
        var blue = UIPalette.Secondary;
        c.Draw(Sdf.Circle(c.Center, 42f), ShapeStyle.Chunky(blue, IconSize));
        c.Draw(Sdf.Union(Sdf.Capsule(c.Center + new Vector2(0f, 4f), c.Center + new Vector2(0f, -22f), 7f), Sdf.Circle(c.Center + new Vector2(0f, 21f), 7.5f)), Color.White);
    }

    private static void PaintRing(PixelCanvas c)
    {
        c.FillRadialGradient(c.Center, 110f, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0f));
        c.Draw(Sdf.Subtract(Sdf.Circle(c.Center, 118f), Sdf.Circle(c.Center, 96f)), ShapeStyle.Flat(Color.White) with { Outline = Color.White.Darker(0.45f), OutlineWidth = 6f });
        c.Draw(Sdf.Subtract(Sdf.Circle(c.Center, 90f), Sdf.Circle(c.Center, 84f)), Color.White.WithAlpha(0.7f));
    }

    /// <summary>Three arms curling out from a bright centre, each thinning and fading toward its tip.</summary>
    private static void PaintSwirl(PixelCanvas c)
    {
        const int segments = 24;
        for (var arm = 0; arm < 3; arm++)
        {
            ShapeSdf? shape = null;
            var previous = c.Center;
            for (var i = 1; i <= segments; i++)
            {
                var t = i / (float)segments;
                var angle = arm * MathF.Tau / 3f + t * 3.4f;
                var point = c.Center + Direction(angle) * (10f + t * 100f);
                var segment = Sdf.Capsule(previous, point, 16f * (1f - t) + 3f);
                shape = shape is null ? segment : Sdf.Union(shape, segment);
                previous = point;
            }
            c.Draw(shape!, Color.White.WithAlpha(0.85f));
        }
        c.Draw(Sdf.Circle(c.Center, 24f), Color.White);
    }

    private static void PaintCog(PixelCanvas c, Color accent)
    {
        var steel = Color.FromHex("#59606B");
        var teeth = Sdf.Circle(c.Center, 30f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            teeth = Sdf.Union(teeth, Sdf.Rotate(Sdf.RoundedBox(c.Center + new Vector2(0f, 34f), new Vector2(8f, 9f), 3f), c.Center, angle * 180f / MathF.PI));
        }
        c.Draw(Sdf.Subtract(teeth, Sdf.Circle(c.Center, 11f)), ShapeStyle.Chunky(steel, IconSize));
        c.Draw(Sdf.Subtract(Sdf.Circle(c.Center, 22f), Sdf.Circle(c.Center, 12f)), ShapeStyle.Flat(accent) with { Outline = accent.Darker(0.55f), OutlineWidth = 2.5f });
    }

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
