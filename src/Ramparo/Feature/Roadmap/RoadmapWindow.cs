using Ramparo.Engine.Scenes;

namespace Ramparo.Feature.Roadmap;

/// <summary>The roadmap view: its scroller over the sprite configuration of the badges and decorations.</summary>
public sealed class RoadmapWindow : Behaviour
{
    /// <summary>Rows between the top of the view and the level in progress, counted upwards from it.</summary>
    public const int CurrentOffset = -2;

    public SpriteConfig spriteConfig = null!;
    public RoadmapScroller scroller = null!;

    /// <summary>Rebuilds the levels and jumps to the one in progress.</summary>
    public void OnInitialize()
    {
        scroller.Initialize(spriteConfig);
        scroller.ScrollToCurrent(CurrentOffset);
    }

    /// <summary>The step from the level just won to the next.</summary>
    public Task ShowNextLevelFlow() => scroller.SetupFakeDataForFlow(spriteConfig);
}
