namespace Ramparo.Engine.Rendering;

/// <summary>The fixed edges of a sliced sprite, in the sprite's pixels.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder None => default;
    public static SpriteBorder All(float pixels) => new(pixels, pixels, pixels, pixels);
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
