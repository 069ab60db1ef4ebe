using System.Globalization;
using Ramparo.Data.Progress;
using Ramparo.Engine.Rendering;
using Ramparo.Gameplay.Tools;
using Ramparo.Infrastructure.AssetManagement;

namespace Ramparo.Feature.Roadmap;

/// <summary>
/// The data behind the roadmap: the island pictures of the current level sequence, loaded once at
/// boot, and the list of the first thousand levels with their names, difficulty labels and
/// statuses, built anew whenever a view asks.
/// </summary>
public sealed class RoadmapService(LevelSequenceService levelSequenceService, ILevelRoadmapConfigs roadmapConfigs, IAssetLoadService loads)
{
    /// <summary>Levels the roadmap lists, however long the level sequence is.</summary>
    public const int RoadmapLength = 1000;

    private readonly LevelSequenceService _levelSequenceService = levelSequenceService;
    private readonly ILevelRoadmapConfigs _roadmapConfigs = roadmapConfigs;
    private readonly IAssetLoadService _loads = loads;

    /// <summary>The configurations whose pictures were loaded, once per sequence entry (entries that share one are loaded and released as often).</summary>
    private readonly List<RoadmapLevelConfig> _containers = [];

    private List<RoadmapLevelData>? _roadmapDataList;

    /// <summary>The roadmap as last built by <see cref="UpdateRoadmapData"/>; none before the first build.</summary>
    public IReadOnlyList<RoadmapLevelData>? RoadmapDataList => _roadmapDataList;

    /// <summary>Loads, all together, the island picture of every entry of the current level sequence that has one.</summary>
    public async Task Initialize()
    {
        var sequence = _levelSequenceService.Current();
        var loads = new List<Task>();
        for (int index = 0; index < sequence.LevelsCount; index++)
        {
            var config = _roadmapConfigs.GetRoadmapConfig(sequence.GetLevel(index));
            if (!config.RoadmapSpriteContainer.IsValid)
                continue;
            loads.Add(config.RoadmapSpriteContainer.Load(_loads));
            _containers.Add(config);
        }
        await Task.WhenAll(loads);
    }

    /// <summary>Rebuilds <see cref="RoadmapDataList"/> with <paramref name="levelIndex"/>, a level number from 1, as the level in progress. The previous list is emptied.</summary>
    public void UpdateRoadmapData(int levelIndex)
    {
        _roadmapDataList?.Clear();
        _roadmapDataList = CreateRoadMapData(levelIndex - 1);
    }

    /// <summary>The thousand roadmap entries with the level at position <paramref name="currentLevelIndex"/> (from 0) in progress.</summary>
    public List<RoadmapLevelData> CreateRoadMapData(int currentLevelIndex)
    {
        var sequence = _levelSequenceService.Current();
        var data = new List<RoadmapLevelData>(RoadmapLength);
        for (int index = 0; index < RoadmapLength; index++)
        {
            var config = _roadmapConfigs.GetRoadmapConfig(sequence.GetLevel(index));
            int number = index + 1;
            data.Add(new RoadmapLevelData
            {
                Name = string.Create(CultureInfo.InvariantCulture, $"{number}.{config.Name}"),
                DifficultyId = config.DifficultyId,
                DifficultyString = GameplayTools.CalculateDifficultView(number),
                Icon = LoadedPicture(config),
                Status = GetStatus(index, currentLevelIndex),
                Id = string.Create(CultureInfo.InvariantCulture, $"{config.DifficultyId}{config.Name}"),
            });
        }
        return data;
    }

    public static LevelStatus GetStatus(int levelIndex, int currentLevelIndex)
    {
        if (levelIndex > currentLevelIndex)
            return LevelStatus.Locked;
        return levelIndex < currentLevelIndex ? LevelStatus.Completed : LevelStatus.InProgress;
    }

    /// <summary>Releases every picture that <see cref="Initialize"/> loaded, as often as it loaded it.</summary>
    public void UnloadActiveSprites()
    {
        foreach (var config in _containers)
            config.RoadmapSpriteContainer.CleanUp(_loads);
        _containers.Clear();
    }

    /// <summary>
    /// The picture of a configuration whose load this service made. A configuration that the boot
    /// did not load (the balance version switched to another sequence since) shows none rather than
    /// reading a holder that was never loaded.
    /// </summary>
    private Sprite? LoadedPicture(RoadmapLevelConfig config) =>
        config.RoadmapSpriteContainer.IsValid && _containers.Contains(config) ? config.RoadmapSpriteContainer.Get(_loads) : null;
}
