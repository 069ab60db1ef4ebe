namespace Ramparo.Core.Ramparo;

/// <summary>The sorting orders a level starts with (lower is drawn behind).</summary>
public static class LevelSortingOrders
{
    public const int Wheels = -4890;
    public const int HeroTent = -5000;
    public const int Chassis = -8000;

    /// <summary>The tower's blocks; the sorting-orders observer sets it again every 3 frames.</summary>
    public const int TowerBlocks = -5000;

    public const int LevelShadows = -15000;
    public const int RoadEffects = -13500;
}
