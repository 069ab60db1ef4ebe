using Ramparo.Engine.Scenes;

namespace Ramparo.Feature.Roadmap;

/// <summary>The roadmap page's content: it hands the opening and the after-win step to its roadmap window.</summary>
public sealed class RoadmapPageController : Behaviour
{
    public RoadmapWindow _roadmapWindow = null!;

    public void OnInitialize() => _roadmapWindow.OnInitialize();

    public Task ShowRoadmapFlow() => _roadmapWindow.ShowNextLevelFlow();
}
