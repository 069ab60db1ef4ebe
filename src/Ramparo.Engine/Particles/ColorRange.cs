using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Particles;

/// <summary>A start colour drawn between two colours for each new particle.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color constant) => new(constant, constant);

    public Color Lerp(float t) => Color.LerpUnclamped(Min, Max, t);
}
