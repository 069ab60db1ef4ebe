namespace Ramparo.UI.Panels;

/// <summary>The roadmap of levels; a plain named panel until that screen is built.</summary>
public sealed class RoadmapPageWindow : BaseWindow;
