using System.Numerics;
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Characters;

/// <summary>
/// The gear's looks, painted by code for every gear type at every rarity: what it puts on the hero
/// (the shotgun, the grenade, the jacket, the trousers), its cell icon, its large preview, and the
/// eight rarity backgrounds. A rarer item keeps its kind's shape and gains colour and trim: a stripe
/// from "excellent" on, studs or a badge from "unique", gold edges from "legendary".
/// </summary>
public static class GearSprites
{
    public const int IconSize = 128;
    public const int PreviewSize = 256;
    public const float GrenadeSize = 0.24f;

    private const int Rarities = 8;

    private static readonly Color Line = Color.FromHex("#2A211C");
    private static readonly Color Gold = Color.FromHex("#FFCE4A");

    // Each rarity's main colour and trim: the common look is the hero's own (a yellow jacket, blue
    // trousers, a steel gun, an olive grenade); each step up moves toward the rarity's colour.
    private static readonly Color[] Trim =
    [
        Color.FromHex("#C9CED6"), Color.FromHex("#7BE06A"), Color.FromHex("#4FC3F7"), Color.FromHex("#5C7CFF"),
        Color.FromHex("#B36BFF"), Color.FromHex("#FF6FD0"), Color.FromHex("#FFB23E"), Color.FromHex("#FF5A4E"),
    ];

    private static readonly Color[] Jackets =
    [
        Color.FromHex("#FFC928"), Color.FromHex("#7FBF4A"), Color.FromHex("#3FA6A0"), Color.FromHex("#3D5FC4"),
        Color.FromHex("#7C4BC9"), Color.FromHex("#C8388F"), Color.FromHex("#E8A21F"), Color.FromHex("#F4F1EA"),
    ];

    private static readonly Color[] Trousers =
    [
        Color.FromHex("#3A5FCB"), Color.FromHex("#5C7A3A"), Color.FromHex("#2F6F73"), Color.FromHex("#2C3C7A"),
        Color.FromHex("#4F2F7F"), Color.FromHex("#7A2150"), Color.FromHex("#6B4A1F"), Color.FromHex("#2A2A38"),
    ];

    private static readonly Color[] Steel =
    [
        Color.FromHex("#4A525C"), Color.FromHex("#4C5A4C"), Color.FromHex("#3E5C66"), Color.FromHex("#3B4670"),
        Color.FromHex("#4E3F6E"), Color.FromHex("#6A3357"), Color.FromHex("#6E5A2E"), Color.FromHex("#2E2E3A"),
    ];

    private static readonly Color[] Grenades =
    [
        Color.FromHex("#5E7A3E"), Color.FromHex("#4FA84A"), Color.FromHex("#2E9BB8"), Color.FromHex("#3B5BD6"),
        Color.FromHex("#8A4FD6"), Color.FromHex("#D6459E"), Color.FromHex("#E0A020"), Color.FromHex("#E8463A"),
    ];

    /// <summary>What an item of the type and rarity puts on the hero.</summary>
    public static string Gameplay(PlayerStuffType type, int rarity) => $"gear/{Slug(type)}-{rarity}";

    public static string Icon(PlayerStuffType type, int rarity) => Gameplay(type, rarity) + "/icon";

    public static string Preview(PlayerStuffType type, int rarity) => Gameplay(type, rarity) + "/preview";

    public static string RarityBack(int rarity) => $"gear/rarity-back-{rarity}";

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue)
    {
        for (int r = 0; r < Rarities; r++)
        {
            int rarity = r;
            catalogue.Add(new SpriteDefinition(RarityBack(rarity), IconSize, IconSize, c => PaintBack(c, rarity)) { PixelsPerUnit = IconSize });
            foreach (var type in Enum.GetValues<PlayerStuffType>())
            {
                catalogue.Add(GameplaySprite(type, rarity));
                catalogue.Add(new SpriteDefinition(Icon(type, rarity), IconSize, IconSize, c => PaintFramed(c, type, rarity, 0.8f)) { PixelsPerUnit = IconSize });
                catalogue.Add(new SpriteDefinition(Preview(type, rarity), PreviewSize, PreviewSize, c => PaintFramed(c, type, rarity, 0.9f)) { PixelsPerUnit = PreviewSize });
            }
        }
        return catalogue;
    }

    /// <summary>The worn sprite: clothes on the hero's body box (drawn over it), the gun as the shotgun, the grenade on its own.</summary>
    private static SpriteDefinition GameplaySprite(PlayerStuffType type, int rarity)
    {
        var (size, pivot) = type switch
        {
            PlayerStuffType.Weapon => (HeroSprites.ShotgunSize, new Vector2(0.25f, 0.5f)),
            PlayerStuffType.Booster => (new Vector2(GrenadeSize, GrenadeSize), new Vector2(0.5f, 0.5f)),
            _ => (HeroSprites.BodySize, new Vector2(0.5f, 0f)),
        };
        int w = (int)MathF.Round(size.X * HeroSprites.PixelsPerUnit);
        int h = (int)MathF.Round(size.Y * HeroSprites.PixelsPerUnit);
        return new SpriteDefinition(Gameplay(type, rarity), w, h, c => Paint(c, type, rarity, new Frame(Vector2.Zero, c.Size)))
        {
            PixelsPerUnit = HeroSprites.PixelsPerUnit,
            Pivot = pivot,
        };
    }

    private static string Slug(PlayerStuffType type) => type switch
    {
        PlayerStuffType.Weapon => "weapon",
        PlayerStuffType.Booster => "booster",
        PlayerStuffType.TopClothes => "top-clothes",
        PlayerStuffType.BodyClothes => "body-clothes",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No gear sprites for this gear type."),
    };

    /// <summary>The part of the worn sprite's box that holds the item: clothes sit in a band of the hero's body.</summary>
    private static (Vector2 Min, Vector2 Max) Region(PlayerStuffType type) => type switch
    {
        PlayerStuffType.TopClothes => (new Vector2(0.06f, 0.18f), new Vector2(0.94f, 0.6f)),
        PlayerStuffType.BodyClothes => (new Vector2(0.18f, 0f), new Vector2(0.82f, 0.3f)),
        _ => (Vector2.Zero, Vector2.One),
    };

    /// <summary>Icons and previews: the item's region of its worn box, enlarged to fill <paramref name="fill"/> of the square, centred.</summary>
    private static void PaintFramed(PixelCanvas c, PlayerStuffType type, int rarity, float fill)
    {
        var box = type switch
        {
            PlayerStuffType.Weapon => HeroSprites.ShotgunSize,
            PlayerStuffType.Booster => new Vector2(GrenadeSize, GrenadeSize),
            _ => HeroSprites.BodySize,
        };
        var (min, max) = Region(type);
        var region = (max - min) * box;
        float scale = c.Width * fill / MathF.Max(region.X, region.Y);
        var size = box * scale;
        var origin = c.Center - ((min + max) * 0.5f * size);
        Paint(c, type, rarity, new Frame(origin, size));
    }

    private static void Paint(PixelCanvas c, PlayerStuffType type, int rarity, Frame f)
    {
        switch (type)
        {
            case PlayerStuffType.Weapon: PaintGun(c, rarity, f); break;
            case PlayerStuffType.Booster: PaintGrenade(c, rarity, f); break;
            case PlayerStuffType.TopClothes: PaintJacket(c, rarity, f); break;
            case PlayerStuffType.BodyClothes: PaintTrousers(c, rarity, f); break;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, "No gear sprites for this gear type.");
        }
    }

    private static ShapeStyle Outlined(Color fill, float size, int rarity) =>
        ShapeStyle.Chunky(fill, size) with { Outline = rarity >= 6 ? Gold.Darker(0.35f) : Line };

    /// <summary>A round jacket over the hero's middle with short sleeves, a collar and its front seam; trim bands, studs and gold edges as it gets rarer.</summary>
    private static void PaintJacket(PixelCanvas c, int rarity, Frame f)
    {
        var fill = Jackets[rarity];
        foreach (float side in new[] { -1f, 1f })
            c.Draw(Sdf.Capsule(f.P(0.5f + (side * 0.34f), 0.47f), f.P(0.5f + (side * 0.4f), 0.3f), f.H(0.055f)), Outlined(fill.Darker(0.08f), f.H(0.12f), rarity));
        var body = Sdf.RoundedBox(f.P(0.5f, 0.38f), f.S(0.4f, 0.17f), f.H(0.14f));
        c.Draw(body, Outlined(fill, f.H(0.34f), rarity));
        c.Draw(Sdf.Polygon(f.P(0.36f, 0.55f), f.P(0.64f, 0.55f), f.P(0.5f, 0.44f)), fill.Darker(0.3f));
        if (rarity >= 2)
            c.Draw(Sdf.Intersect(body, Sdf.RoundedBox(f.P(0.5f, 0.24f), f.S(0.42f, 0.025f), 0f)), Trim[rarity]);
        c.Draw(Sdf.Capsule(f.P(0.5f, 0.26f), f.P(0.5f, 0.5f), f.H(0.03f)), fill.Darker(0.25f));
        if (rarity >= 4)
        {
            c.Draw(Sdf.Circle(f.P(0.3f, 0.44f), f.H(0.035f)), Trim[rarity].Lighter(0.3f));
            c.Draw(Sdf.Circle(f.P(0.7f, 0.44f), f.H(0.035f)), Trim[rarity].Lighter(0.3f));
        }
        if (rarity >= 6)
            c.Draw(Sdf.Subtract(Sdf.Offset(body, f.H(0.012f)), Sdf.Offset(body, -f.H(0.02f))), Gold);
    }

    /// <summary>Two trouser legs under the jacket; a side stripe and, rarer, knee pads and gold cuffs.</summary>
    private static void PaintTrousers(PixelCanvas c, int rarity, Frame f)
    {
        var fill = Trousers[rarity];
        c.Draw(Sdf.RoundedBox(f.P(0.5f, 0.21f), f.S(0.25f, 0.04f), f.H(0.02f)), Outlined(fill.Darker(0.15f), f.H(0.08f), rarity));
        foreach (float x in new[] { 0.36f, 0.64f })
        {
            var leg = Sdf.RoundedBox(f.P(x, 0.12f), f.S(0.12f, 0.12f), f.H(0.06f));
            c.Draw(leg, Outlined(fill, f.H(0.24f), rarity));
            if (rarity >= 2)
                c.Draw(Sdf.Capsule(f.P(x + (x < 0.5f ? -0.07f : 0.07f), 0.04f), f.P(x + (x < 0.5f ? -0.07f : 0.07f), 0.2f), f.H(0.012f)), Trim[rarity]);
            if (rarity >= 4)
                c.Draw(Sdf.RoundedBox(f.P(x, 0.13f), f.S(0.07f, 0.035f), f.H(0.02f)), ShapeStyle.Chunky(Trim[rarity], f.H(0.07f)) with { Outline = Line });
            if (rarity >= 6)
                c.Draw(Sdf.Intersect(leg, Sdf.RoundedBox(f.P(x, 0.01f), f.S(0.13f, 0.025f), 0f)), Gold);
        }
    }

    /// <summary>The shotgun: stock, steel body, pump and barrel; a coloured band on the barrel, then a glowing sight and gold fittings.</summary>
    private static void PaintGun(PixelCanvas c, int rarity, Frame f)
    {
        var steel = Steel[rarity];
        var stock = rarity >= 6 ? Gold.Darker(0.25f) : Color.FromHex("#8E5A2E");
        float h = f.Size.Y;
        c.Draw(Sdf.Polygon(f.P(0.05f, 0.15f), f.P(0.3f, 0.45f), f.P(0.3f, 0.8f), f.P(0.05f, 0.7f)), Outlined(stock, h, rarity));
        c.Draw(Sdf.RoundedBox(f.P(0.62f, 0.62f), f.S(0.36f, 0.16f), h * 0.15f), Outlined(steel, h * 0.32f, rarity));
        c.Draw(Sdf.RoundedBox(f.P(0.56f, 0.32f), f.S(0.14f, 0.14f), h * 0.15f), Outlined(stock.Lighter(0.15f), h * 0.28f, rarity));
        c.Draw(Sdf.Capsule(f.P(0.32f, 0.68f), f.P(0.96f, 0.68f), h * 0.06f), steel.Lighter(0.45f));
        if (rarity >= 2)
            c.Draw(Sdf.RoundedBox(f.P(0.84f, 0.62f), f.S(0.035f, 0.17f), h * 0.05f), Trim[rarity]);
        if (rarity >= 4)
            c.Draw(Sdf.Circle(f.P(0.4f, 0.86f), h * 0.1f), Trim[rarity].Lighter(0.4f));
        if (rarity >= 6)
            c.Draw(Sdf.RoundedBox(f.P(0.34f, 0.62f), f.S(0.03f, 0.17f), h * 0.05f), Gold);
    }

    /// <summary>A round grenade with its cap, lever and ring; a band round its middle, then a star, then a gold cap.</summary>
    private static void PaintGrenade(PixelCanvas c, int rarity, Frame f)
    {
        var fill = Grenades[rarity];
        var ball = Sdf.Circle(f.P(0.5f, 0.42f), f.H(0.34f));
        c.Draw(ball, Outlined(fill, f.H(0.7f), rarity));
        if (rarity >= 2)
            c.Draw(Sdf.Intersect(ball, Sdf.RoundedBox(f.P(0.5f, 0.42f), f.S(0.5f, 0.06f), 0f)), Trim[rarity]);
        if (rarity >= 4)
            c.Draw(Sdf.Circle(f.P(0.5f, 0.42f), f.H(0.08f)), Trim[rarity].Lighter(0.5f));
        var cap = rarity >= 6 ? Gold : Color.FromHex("#9AA3AD");
        c.Draw(Sdf.RoundedBox(f.P(0.5f, 0.82f), f.S(0.14f, 0.09f), f.H(0.03f)), Outlined(cap, f.H(0.2f), rarity));
        c.Draw(Sdf.Subtract(Sdf.Circle(f.P(0.78f, 0.84f), f.H(0.11f)), Sdf.Circle(f.P(0.78f, 0.84f), f.H(0.055f))), cap.Darker(0.2f));
    }

    /// <summary>A rarity's cell background: a rounded tile in a vertical wash of the rarity's colour, lighter at the top.</summary>
    private static void PaintBack(PixelCanvas c, int rarity)
    {
        var colour = Trim[rarity];
        float s = c.Width / 128f;
        c.Draw(Sdf.RoundedBox(c.Center, new Vector2(60f * s, 60f * s), 16f * s), new ShapeStyle(colour.Lighter(0.35f))
        {
            FillBottom = colour.Darker(0.3f),
            Outline = colour.Darker(0.6f),
            OutlineWidth = 4f * s,
        });
        c.Draw(Sdf.RoundedBox(new Vector2(64f * s, 96f * s), new Vector2(46f * s, 14f * s), 12f * s), colour.Lighter(0.6f).WithAlpha(0.35f));
    }

    /// <summary>A box in canvas pixels that a painter's fractional coordinates map into.</summary>
    private readonly record struct Frame(Vector2 Origin, Vector2 Size)
    {
        public Vector2 P(float x, float y) => Origin + new Vector2(x * Size.X, y * Size.Y);

        public Vector2 S(float x, float y) => new(x * Size.X, y * Size.Y);

        public float H(float y) => y * Size.Y;
    }
}
