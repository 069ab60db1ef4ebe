using Ramparo.Engine.Scenes;

namespace Ramparo.UI.DebugUI;

/// <summary>
/// Switches the performance monitor that the loaded scenes may hold. The monitor is looked for on
/// the first switch; without one in the scenes the flag still flips, so the state is right when one
/// turns up later.
/// </summary>
public sealed class DebugStats(SceneManager scenes) : IDebugStats
{
    private readonly SceneManager _scenes = scenes;
    private bool _isEnabled;
    private PerformanceMonitor? _performanceMonitor;

    public bool IsEnabled => _isEnabled;

    public void Activate()
    {
        _isEnabled = !_isEnabled;
        TryActivate();
    }

    public void TryActivate()
    {
        if (_performanceMonitor == null)
            _performanceMonitor = _scenes.FindObjectOfType<PerformanceMonitor>(includeInactive: true);
        if (_performanceMonitor != null)
            _performanceMonitor.Enabled = _isEnabled;
    }
}
