using Ramparo.Engine.Content;

namespace Ramparo.Gameplay.Enemies.Timeline;

/// <summary>The configured stage timeline of a level.</summary>
public sealed class LevelTimelineConfig : ICheckedContent
{
    public required LevelTimeline levelTimeline;

    public IEnumerable<ContentFault> Faults() => levelTimeline.Faults().Under("$.levelTimeline");
}
