using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Content;

namespace Ramparo.Gameplay.Enemies.Timeline;

/// <summary>The stages of a level in play order, and the stage the debug switch plays instead.</summary>
public sealed class LevelTimeline : ICheckedContent
{
    public LevelTimeline()
    {
    }

    /// <summary>
    /// The running level's copy of a configured timeline: new stage records named
    /// <paramref name="timelineName"/> (the timeline asset's name, for logs) over the configured
    /// curves and weights; the debug stage is copied as it is named. The configuration is not changed.
    /// </summary>
    [SetsRequiredMembers]
    public LevelTimeline(LevelTimeline configured, string timelineName)
    {
        StageDatas = configured.StageDatas.Select(stage => new StageData(stage) { name = timelineName }).ToArray();
        debugStage = configured.debugStage is null ? null : new StageData(configured.debugStage);
    }

    /// <summary>The stages; the level progress's stage index indexes them.</summary>
    public required StageData[] StageDatas;

    /// <summary>A stage used only by the debug switch.</summary>
    public StageData? debugStage;

    public IEnumerable<ContentFault> Faults()
    {
        for (var i = 0; i < StageDatas.Length; i++)
        {
            foreach (var fault in StageDatas[i].Faults().Under($"$.StageDatas[{i}]"))
                yield return fault;
        }
        if (debugStage is not null)
        {
            foreach (var fault in debugStage.Faults().Under("$.debugStage"))
                yield return fault;
        }
    }
}
