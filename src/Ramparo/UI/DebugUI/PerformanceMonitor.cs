using System.Globalization;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.DebugUI;

/// <summary>
/// The frame-rate and memory overlay: while enabled, a small box in the window's bottom right corner (clear of the level information at the top)
/// shows the frames per second (averaged over half a second of real time), the slowest frame of
/// that span and the managed memory in use. It lives for the whole run, disabled until
/// <see cref="DebugStats"/> switches it on.
/// </summary>
public sealed class PerformanceMonitor : Behaviour
{
    public const string ObjectName = "PerformanceMonitor";

    private const float SampleSeconds = 0.5f;
    private const float Width = 300f;
    private const float TextSize = 22f;

    private static readonly Color Back = new(0.08f, 0.09f, 0.12f, 0.85f);
    private static readonly Color Ink = Color.FromHex("#B8F5B0");

    private DebugOverlay _overlay = null!;
    private float _spanSeconds;
    private int _spanFrames;
    private float _spanSlowest;
    private string _text = "FPS: -";

    /// <summary>The last text shown: frames per second, slowest frame and memory.</summary>
    public string Text => _text;

    /// <summary>Makes the monitor, disabled, on its own object that survives scene changes.</summary>
    public static PerformanceMonitor Create(SceneManager scenes, DebugOverlay overlay)
    {
        var go = new GameObject(ObjectName, scenes.ActiveScene);
        scenes.DontDestroyOnLoad(go);
        var monitor = go.AddComponent<PerformanceMonitor>();
        monitor._overlay = overlay;
        monitor.Enabled = false;
        return monitor;
    }

    protected override void OnEnable()
    {
        _spanSeconds = 0f;
        _spanFrames = 0;
        _spanSlowest = 0f;
    }

    protected override void Update()
    {
        float dt = Host.Time.UnscaledDeltaTime;
        _spanSeconds += dt;
        _spanFrames++;
        _spanSlowest = MathF.Max(_spanSlowest, dt);
        if (_spanSeconds >= SampleSeconds)
        {
            float fps = _spanFrames / _spanSeconds;
            double megabytes = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
            _text = string.Create(CultureInfo.InvariantCulture, $"FPS: {fps:0}\nSlowest: {_spanSlowest * 1000f:0.0} ms\nMemory: {megabytes:0.0} MB");
            _spanSeconds = 0f;
            _spanFrames = 0;
            _spanSlowest = 0f;
        }
        var window = Host.Rendering.Screen.WindowSize;
        float height = TextSize * 3f + 20f;
        var box = new Rect(window.X - Width - 10f, window.Y - height - 10f, Width, height);
        _overlay.Box(box, Back);
        _overlay.Text(new Rect(box.X + 12f, box.Y + 10f, Width - 24f, box.Height - 20f), _text, Ink, TextSize);
    }
}
