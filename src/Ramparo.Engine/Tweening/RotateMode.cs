namespace Ramparo.Engine.Tweening;

/// <summary>How a rotation tween reaches its end angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round: never more than 180 degrees.</summary>
    Shortest,

    /// <summary>Through every degree between the start and the end value, e.g. 0 to 720 spins twice.</summary>
    Exact,
}
