using System.Numerics;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.UI;

/// <summary>
/// The design icons, one per gear type in a small and a medium size: a rolled-out blueprint sheet
/// with the gear's silhouette drawn on it in chalk white (a shotgun, a grenade, a shirt, trousers),
/// so a design reads as "plans for this kind of gear" next to the item itself.
/// </summary>
public static class DesignSprites
{
    public const string WeaponSmall = "designs/weapon-small";
    public const string WeaponMedium = "designs/weapon-medium";
    public const string BoosterSmall = "designs/booster-small";
    public const string BoosterMedium = "designs/booster-medium";
    public const string TopClothesSmall = "designs/top-clothes-small";
    public const string TopClothesMedium = "designs/top-clothes-medium";
    public const string BodyClothesSmall = "designs/body-clothes-small";
    public const string BodyClothesMedium = "designs/body-clothes-medium";

    private const int SmallSize = 64;
    private const int MediumSize = 128;

    private static readonly Color Sheet = Color.FromHex("#3F7FC9");
    private static readonly Color GridLine = Color.FromHex("#6FA4E0");
    private static readonly Color Chalk = Color.FromHex("#F4F8FF");

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Icon(WeaponSmall, SmallSize, PlayerStuffType.Weapon))
        .Add(Icon(WeaponMedium, MediumSize, PlayerStuffType.Weapon))
        .Add(Icon(BoosterSmall, SmallSize, PlayerStuffType.Booster))
        .Add(Icon(BoosterMedium, MediumSize, PlayerStuffType.Booster))
        .Add(Icon(TopClothesSmall, SmallSize, PlayerStuffType.TopClothes))
        .Add(Icon(TopClothesMedium, MediumSize, PlayerStuffType.TopClothes))
        .Add(Icon(BodyClothesSmall, SmallSize, PlayerStuffType.BodyClothes))
        .Add(Icon(BodyClothesMedium, MediumSize, PlayerStuffType.BodyClothes));

    private static SpriteDefinition Icon(string name, int size, PlayerStuffType type) =>
        new(name, size, size, c => Paint(c, type)) { PixelsPerUnit = size };

    private static void Paint(PixelCanvas c, PlayerStuffType type)
    {
        // Everything is laid out on a 128-pixel square and scaled to the canvas.
        float s = c.Width / 128f;
        Vector2 P(float x, float y) => new(x * s, y * s);

        c.Draw(Sdf.Offset(Sdf.RoundedBox(P(64f, 64f), P(50f, 50f), 12f * s), 2f * s), ShapeStyle.Chunky(Sheet, c.Width));
        for (int i = 1; i < 4; i++)
        {
            float at = 14f + (i * 25f);
            c.Draw(Sdf.Capsule(P(at, 22f), P(at, 106f), 0.9f * s), GridLine);
            c.Draw(Sdf.Capsule(P(22f, at), P(106f, at), 0.9f * s), GridLine);
        }

        c.Draw(Glyph(type, P, s), ShapeStyle.Chunky(Chalk, c.Width * 0.55f) with { Outline = UIPalette.Night, Shadow = Chalk.Darker(0.12f) });
    }

    private static ShapeSdf Glyph(PlayerStuffType type, Func<float, float, Vector2> p, float s) => type switch
    {
        // A short pump shotgun, pointing right: stock, body and barrel.
        PlayerStuffType.Weapon => Sdf.Rotate(
            Sdf.Union(
                Sdf.Polygon(p(20f, 50f), p(46f, 58f), p(46f, 78f), p(18f, 70f)),
                Sdf.Union(Sdf.RoundedBox(p(62f, 68f), p(18f, 11f), 3f * s), Sdf.RoundedBox(p(90f, 72f), p(18f, 6f), 2f * s))),
            p(64f, 64f),
            12f),

        // A round grenade with its cap, lever and ring.
        PlayerStuffType.Booster => Sdf.Union(
            Sdf.Circle(p(64f, 56f), 24f * s),
            Sdf.Union(
                Sdf.RoundedBox(p(64f, 84f), p(9f, 6f), 2f * s),
                Sdf.Subtract(Sdf.Circle(p(84f, 92f), 10f * s), Sdf.Circle(p(84f, 92f), 4.5f * s)))),

        // A T-shirt: body, sleeves, and a notch for the collar.
        PlayerStuffType.TopClothes => Sdf.Subtract(
            Sdf.Polygon(p(44f, 30f), p(84f, 30f), p(84f, 72f), p(96f, 64f), p(104f, 80f), p(82f, 96f), p(46f, 96f), p(24f, 80f), p(32f, 64f), p(44f, 72f)),
            Sdf.Circle(p(64f, 98f), 10f * s)),

        // Trousers: waistband and two legs.
        PlayerStuffType.BodyClothes => Sdf.Union(
            Sdf.RoundedBox(p(64f, 96f), p(25f, 8f), 2f * s),
            Sdf.Polygon(p(40f, 88f), p(88f, 88f), p(92f, 28f), p(72f, 28f), p(64f, 66f), p(56f, 28f), p(36f, 28f))),

        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No design icon for this gear type."),
    };
}
