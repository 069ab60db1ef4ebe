using System.Numerics;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Sprites;

/// <summary>
/// The engine's own white shapes, tinted by a renderer's colour: solid fills, dots, rounded panels
/// (sliced), soft shadows and glows. <see cref="AddTo"/> puts them in a catalogue.
/// </summary>
public static class EngineSprites
{
    /// <summary>A white square: solid fills, bars, lines.</summary>
    public const string White = "engine/white";

    /// <summary>A white disc, 64 pixels across.</summary>
    public const string Circle = "engine/circle";

    /// <summary>A white rounded box for slicing: panels, buttons, bars with round ends.</summary>
    public const string RoundedBox = "engine/rounded-box";

    /// <summary>A round spot that fades from white to clear: drop shadows, glows, particles.</summary>
    public const string SoftDot = "engine/soft-dot";

    /// <summary>A white-to-clear vertical fade (opaque at the top).</summary>
    public const string FadeDown = "engine/fade-down";

    public static SpriteCatalogue AddTo(SpriteCatalogue catalogue) => catalogue
        .Add(new SpriteDefinition(White, 8, 8, c => c.Clear(Color.White)) { PixelsPerUnit = 8f, Border = SpriteBorder.All(2f) })
        .Add(new SpriteDefinition(Circle, 64, 64, c => c.Draw(Sdf.Circle(c.Center, 31f), Color.White)) { PixelsPerUnit = 64f })
        .Add(new SpriteDefinition(RoundedBox, 64, 64, c => c.Draw(Sdf.RoundedBox(c.Center, new Vector2(31.5f), 20f), Color.White))
        {
            PixelsPerUnit = 64f,
            Border = SpriteBorder.All(24f),
        })
        .Add(new SpriteDefinition(SoftDot, 64, 64, c => c.FillRadialGradient(c.Center, 32f, Color.White, Color.White.WithAlpha(0f))) { PixelsPerUnit = 64f })
        .Add(new SpriteDefinition(FadeDown, 8, 64, c => c.FillVerticalGradient(Color.White, Color.White.WithAlpha(0f))) { PixelsPerUnit = 64f });
}
