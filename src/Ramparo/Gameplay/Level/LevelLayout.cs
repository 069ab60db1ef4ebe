namespace Ramparo.Gameplay.Level;

/// <summary>
/// Where things stand in every level, in world units: the three ground roads step up and back
/// from the lower road the tower rolls on, and the flying roads run over them. The base level's
/// road colliders and every level view's painted lanes are laid out from these heights.
/// </summary>
public static class LevelLayout
{
    /// <summary>Top of the lower ground road, the tower's and the nearest lane.</summary>
    public const float LowerRoadTop = -5.4f;

    public const float MiddleRoadTop = -4.8f;

    /// <summary>Top of the top ground road, the furthest lane.</summary>
    public const float TopRoadTop = -4.2f;

    public const float AirLowRoadHeight = -1.2f;

    public const float AirTopRoadHeight = 2.4f;

    /// <summary>Width of the ground roads; they travel with the tower, so this only has to outreach the screen and the spawn points.</summary>
    public const int RoadWidth = 60;

    /// <summary>How far a painted lane reaches below the feet of the enemies on its road.</summary>
    public const float LaneDepthBelowFeet = 0.45f;
}
