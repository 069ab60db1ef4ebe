namespace Ramparo.UI.Panels;

/// <summary>The developer's cheats and diagnostics window; a plain named panel until that screen is built.</summary>
public sealed class DebugPanel : BaseWindow;
