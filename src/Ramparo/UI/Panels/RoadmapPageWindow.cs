namespace Ramparo.UI.Panels;

/// <summary>The roadmap of levels; a plain named panel until that screen is built.</summary>
public sealed class RoadmapPageWindow : BaseWindow
{
    /// <summary>Gets the window ready to be opened by the player: the roadmap rebuilt and scrolled to the level in progress. The plain panel has no roadmap to rebuild yet.</summary>
    public void InitializeNormalFlow()
    {
    }
}
