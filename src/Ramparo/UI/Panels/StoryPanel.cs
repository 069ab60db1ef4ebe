using Ramparo.Engine.UI;

namespace Ramparo.UI.Panels;

/// <summary>The story intro's screen over the cut-scene: only its skip button, which the story mode listens to.</summary>
public sealed class StoryPanel : BaseWindow
{
    public Button SkipButton { get; set; } = null!;
}
