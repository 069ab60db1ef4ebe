using System.Text.Json.Serialization;
using Ramparo.Configs.References;
using Ramparo.Engine.Content;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Enemies.Timeline;

namespace Ramparo.Configs.Levels;

/// <summary>A main-mode level: stages that each end at an enemy tower, and the regular enemy kinds that fill them.</summary>
public sealed class RamparoLevelConfig : LevelConfig
{
    /// <summary>The enemy kind list, by its asset name.</summary>
    [JsonPropertyName(nameof(SimpleEnemiesList))]
    public required ConfigReference<EnemyConfigList> SimpleEnemiesListReference { get; init; }

    /// <summary>The level's regular enemy kinds; their positions are the enemy indices of the timeline.</summary>
    [JsonIgnore]
    public EnemyConfigList SimpleEnemiesList => SimpleEnemiesListReference.Asset;

    /// <summary>Rewards per completed stage.</summary>
    public LevelStageRewardsConfig LevelStageRewardsConfig { get; init; } = new();

    /// <summary>Rewards for passing the level.</summary>
    public LevelCompleteRewardsConfig LevelCompleteRewardsConfig { get; init; } = new();

    public override IEnumerable<ContentFault> Faults()
    {
        foreach (var fault in base.Faults())
            yield return fault;
        var stages = levelTimelineConfig.levelTimeline.StageDatas;
        if (StagesCount == 0)
            yield return new ContentFault("$.enemyTowerConfigsList.towerConfigs", "a main-mode level needs at least one stage, so at least one enemy tower");
        if (stages.Length < StagesCount)
            yield return new ContentFault("$.levelTimelineConfig.levelTimeline.StageDatas", $"the level has {StagesCount} enemy towers, so it needs {StagesCount} stages, not {stages.Length}");
        foreach (var fault in LevelStageRewardsConfig.Faults().Under("$.LevelStageRewardsConfig"))
            yield return fault;
        for (var i = 0; i < LevelStageRewardsConfig.StageRewards.Count; i++)
        {
            var stage = LevelStageRewardsConfig.StageRewards[i].Stage;
            if (stage < 0 || stage >= StagesCount)
                yield return new ContentFault($"$.LevelStageRewardsConfig.StageRewards[{i}].Stage", $"the level has no stage {stage}: its stages are 0 to {StagesCount - 1}");
        }
        foreach (var fault in LevelCompleteRewardsConfig.Faults().Under("$.LevelCompleteRewardsConfig"))
            yield return fault;
    }

    /// <summary>The faults that need the linked enemy list: every weight and special names a kind of it.</summary>
    public IEnumerable<ContentFault> EnemyIndexFaults()
    {
        var kinds = SimpleEnemiesList.simpleEnemiesList.Count;
        var timeline = levelTimelineConfig.levelTimeline;
        for (var s = 0; s < timeline.StageDatas.Length; s++)
        {
            foreach (var fault in StageIndexFaults(timeline.StageDatas[s], kinds).Under($"$.levelTimelineConfig.levelTimeline.StageDatas[{s}]"))
                yield return fault;
        }
        if (timeline.debugStage is { } debugStage)
        {
            foreach (var fault in StageIndexFaults(debugStage, kinds).Under("$.levelTimelineConfig.levelTimeline.debugStage"))
                yield return fault;
        }
    }

    /// <summary>
    /// A stage may weigh fewer kinds than the list holds (the others come only from its specials),
    /// never more, and its specials must name kinds of the list.
    /// </summary>
    private IEnumerable<ContentFault> StageIndexFaults(StageData stage, int kinds)
    {
        if (stage.enemiesProbability.Length > kinds)
            yield return new ContentFault("$.enemiesProbability", $"weighs {stage.enemiesProbability.Length} kinds, but the enemy list \"{SimpleEnemiesListReference.Name}\" has {kinds}");
        for (var i = 0; i < stage.specialSpawns.Length; i++)
        {
            var special = stage.specialSpawns[i];
            if (special.spawnType != SpecialSpawnType.None && (special.index < 0 || special.index >= kinds))
                yield return new ContentFault($"$.specialSpawns[{i}].index", $"enemy index {special.index} is not in the enemy list \"{SimpleEnemiesListReference.Name}\" of {kinds} kinds");
        }
    }
}
