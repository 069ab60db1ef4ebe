using Ramparo.Engine.Content;
using Ramparo.Feature.Roadmap;

namespace Ramparo.Configs.Levels;

/// <summary>
/// The roadmap look of every main-mode level configuration, by the configuration's name as the
/// level sequences name it. One record a configuration: sequence entries that play the same
/// configuration share its record, and so its picture.
/// </summary>
public sealed class LevelRoadmapConfigList : IContentFile, ICheckedContent, ILevelRoadmapConfigs
{
    public static string ContentPath => "Configs/LevelRoadmapConfigList.json";

    public required Dictionary<string, RoadmapLevelConfig> Levels;

    public RoadmapLevelConfig GetRoadmapConfig(LevelContainer level) =>
        Levels.TryGetValue(level.LevelConfig, out var config)
            ? config
            : throw new KeyNotFoundException($"Level configuration '{level.LevelConfig}' has no roadmap entry in {ContentPath}.");

    public IEnumerable<ContentFault> Faults()
    {
        if (Levels.Count == 0)
            yield return new ContentFault("$.Levels", "no level is listed");
        foreach (var (name, config) in Levels)
        {
            if (config.DifficultyId < 1)
                yield return new ContentFault($"$.Levels.{name}.DifficultyId", "the difficulty number starts at 1");
            if (string.IsNullOrWhiteSpace(config.Name))
                yield return new ContentFault($"$.Levels.{name}.Name", "the island has no name");
        }
    }
}
