namespace Ramparo.Feature.Roadmap;

/// <summary>One cell of the roadmap's scroll list: the fog at the far end of the road, or one level.</summary>
public sealed record CellData(bool IsFog, RoadmapLevelData? LevelData)
{
    public static CellData Fog { get; } = new(true, null);

    public static CellData Level(RoadmapLevelData levelData) => new(false, levelData);
}
