namespace Ramparo.Configs.Levels;

/// <summary>One damage track of a boss, in order.</summary>
public sealed class DamageStageScenario
{
    /// <summary>A label for whoever edits the tracks.</summary>
    public string Id = string.Empty;

    public required List<DamageStageRewards> StageRewards;
}
