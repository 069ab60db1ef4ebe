using Ramparo.Configs.Levels;

namespace Ramparo.Feature.Roadmap;

/// <summary>The roadmap look of the level configuration that a level sequence entry plays.</summary>
public interface ILevelRoadmapConfigs
{
    /// <exception cref="KeyNotFoundException">The entry's level configuration has no roadmap look.</exception>
    RoadmapLevelConfig GetRoadmapConfig(LevelContainer level);
}
