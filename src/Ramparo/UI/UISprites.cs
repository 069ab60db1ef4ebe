using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Sprites;

namespace Ramparo.UI;

/// <summary>
/// The interface's own painted sprites, beside the engine's plain shapes: rating stars and the fat
/// on and off button faces. The atlas the panel templates draw from holds them (<see cref="AddTo"/>).
/// </summary>
public static class UISprites
{
    /// <summary>A gold star with the chunky outline: a star the player has given.</summary>
    public const string StarFull = "ui/star-full";

    /// <summary>A pale star: one not given.</summary>
    public const string StarEmpty = "ui/star-empty";

    /// <summary>A green rounded button face, for slicing: the button can be pressed.</summary>
    public const string ButtonOn = "ui/button-on";

    /// <summary>A grey rounded button face, for slicing: the button cannot be pressed yet.</summary>
    public const string ButtonOff = "ui/button-off";

    private const int StarSize = 128;
    private const int ButtonSize = 96;

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(new SpriteDefinition(StarFull, StarSize, StarSize, c => PaintStar(c, UIPalette.Gold)) { PixelsPerUnit = StarSize })
        .Add(new SpriteDefinition(StarEmpty, StarSize, StarSize, c => PaintStar(c, Color.FromHex("#D9CBB2"))) { PixelsPerUnit = StarSize })
        .Add(new SpriteDefinition(ButtonOn, ButtonSize, ButtonSize, c => PaintButton(c, UIPalette.Primary)) { PixelsPerUnit = ButtonSize, Border = SpriteBorder.All(36f) })
        .Add(new SpriteDefinition(ButtonOff, ButtonSize, ButtonSize, c => PaintButton(c, Color.FromHex("#A39A8C"))) { PixelsPerUnit = ButtonSize, Border = SpriteBorder.All(36f) });

    /// <summary>A five-pointed star, point up, with slightly rounded tips.</summary>
    private static void PaintStar(PixelCanvas c, Color fill)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float radius = i % 2 == 0 ? 56f : 24f;
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = c.Center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius + new Vector2(0f, -3f);
        }
        c.Draw(Sdf.Offset(Sdf.Polygon(points), 3f), ShapeStyle.Chunky(fill, StarSize));
    }

    private static void PaintButton(PixelCanvas c, Color fill) =>
        c.Draw(Sdf.RoundedBox(c.Center, new Vector2(44f), 26f), ShapeStyle.Chunky(fill, ButtonSize));
}
