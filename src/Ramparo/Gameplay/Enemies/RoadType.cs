namespace Ramparo.Gameplay.Enemies;

/// <summary>Which road an enemy kind walks or flies on; the "Front" kinds spawn a little lower on their road.</summary>
public enum RoadType
{
    /// <summary>A ground road chosen at random.</summary>
    Default = 0,

    /// <summary>The low flying road.</summary>
    Fly = 1,

    /// <summary>The low flying road.</summary>
    LowFlyElephant = 2,

    /// <summary>The top flying road.</summary>
    TopFlyElephant = 3,

    /// <summary>The top ground road, lowered spawn point.</summary>
    TopFront = 4,

    /// <summary>A random ground road, lowered spawn point.</summary>
    DefaultFront = 5,

    /// <summary>The lower ground road, lowered spawn point.</summary>
    LowerFront = 6,

    /// <summary>The middle ground road, lowered spawn point.</summary>
    MiddleFront = 7,
}
