namespace Ramparo.Engine.Physics;

/// <summary>A force acts over the coming step (newtons); an impulse changes momentum at once (newton-seconds).</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
