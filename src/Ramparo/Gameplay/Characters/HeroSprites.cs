using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.Gameplay.Characters;

/// <summary>
/// The hero, painted by code: small and bright so it reads at a glance on top of any tower, in a
/// red cap, with a dark steel shotgun held level toward the enemies. Its jacket and trousers are
/// the gear it wears (<see cref="GearSprites"/>), drawn under the head on the same box.
/// </summary>
public static class HeroSprites
{
    public const float PixelsPerUnit = 100f;

    public const string Body = "hero/body";
    public const string Shotgun = "hero/shotgun";

    /// <summary>The hero's body in world units; it stands on its bottom centre.</summary>
    public static readonly Vector2 BodySize = new(0.56f, 0.86f);

    public static readonly Vector2 ShotgunSize = new(0.62f, 0.2f);

    private static readonly Color Line = Color.FromHex("#2A211C");
    private static readonly Color Cap = Color.FromHex("#F0402E");
    private static readonly Color Skin = Color.FromHex("#FFD3A6");
    private static readonly Color Boots = Color.FromHex("#5A3A22");
    private static readonly Color Steel = Color.FromHex("#4A525C");
    private static readonly Color Stock = Color.FromHex("#8E5A2E");

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(Sprite(Body, BodySize, PaintBody, new Vector2(0.5f, 0f)))
        .Add(Sprite(Shotgun, ShotgunSize, PaintShotgun, new Vector2(0.25f, 0.5f)));

    private static SpriteDefinition Sprite(string name, Vector2 size, Action<PixelCanvas> paint, Vector2 pivot) =>
        new(name, (int)MathF.Round(size.X * PixelsPerUnit), (int)MathF.Round(size.Y * PixelsPerUnit), paint) { PixelsPerUnit = PixelsPerUnit, Pivot = pivot };

    private static ShapeStyle Outlined(Color fill, float size) => ShapeStyle.Chunky(fill, size) with { Outline = Line };

    /// <summary>Boot tips under the trousers, and a big head under a red cap with its peak forward.</summary>
    private static void PaintBody(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.34f, h * 0.025f), new Vector2(w * 0.14f, h * 0.03f), 2f), Outlined(Boots, h * 0.06f));
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.66f, h * 0.025f), new Vector2(w * 0.14f, h * 0.03f), 2f), Outlined(Boots, h * 0.06f));
        c.Draw(Sdf.Circle(new Vector2(w * 0.5f, h * 0.7f), w * 0.3f), Outlined(Skin, w * 0.6f));
        c.Draw(Sdf.Circle(new Vector2(w * 0.62f, h * 0.71f), 3.5f), Line);
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.5f, h * 0.86f), new Vector2(w * 0.31f, h * 0.08f), 8f), Outlined(Cap, h * 0.16f));
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.8f, h * 0.81f), new Vector2(w * 0.16f, h * 0.03f), 3f), Outlined(Cap.Darker(0.2f), h * 0.06f));
    }

    /// <summary>A wooden stock behind a pump and a double steel barrel pointing right.</summary>
    private static void PaintShotgun(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Draw(Sdf.Polygon(new Vector2(3f, h * 0.15f), new Vector2(w * 0.3f, h * 0.45f), new Vector2(w * 0.3f, h * 0.8f), new Vector2(3f, h * 0.7f)), Outlined(Stock, h));
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.62f, h * 0.62f), new Vector2(w * 0.36f, h * 0.16f), 3f), Outlined(Steel, h * 0.32f));
        c.Draw(Sdf.RoundedBox(new Vector2(w * 0.56f, h * 0.32f), new Vector2(w * 0.14f, h * 0.14f), 3f), Outlined(Stock.Lighter(0.15f), h * 0.28f));
        c.Draw(Sdf.Capsule(new Vector2(w * 0.32f, h * 0.68f), new Vector2(w * 0.96f, h * 0.68f), 1.2f), Steel.Lighter(0.45f));
    }
}
