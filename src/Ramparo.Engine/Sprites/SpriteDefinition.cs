using System.Numerics;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Sprites;

/// <summary>
/// A sprite to paint at start: its name, canvas size in pixels, how it is placed (pixels per world
/// unit, pivot, slicing border) and the code that paints it.
/// </summary>
public sealed record SpriteDefinition(string Name, int Width, int Height, Action<PixelCanvas> Paint)
{
    public float PixelsPerUnit { get; init; } = 100f;
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public SpriteBorder Border { get; init; }
}
