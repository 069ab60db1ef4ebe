using Ramparo.Engine.Loop;

namespace Ramparo.Engine.UI;

/// <summary>
/// Keeps canvases laid out: before drawing, each root canvas is fitted to the screen and, only
/// when something in it changed (a rect, a text, a child added, moved or switched on or off),
/// laid out again. A stable screen costs a walk that allocates nothing.
/// </summary>
public sealed class UiLayoutSystem : ILoopSystem
{
    private readonly GameHost _host;

    public UiLayoutSystem(GameHost host)
    {
        _host = host;
        host.AddSystem(LoopPhase.PreRender, this, -100);
    }

    /// <summary>Layouts run since start; a stable screen adds none.</summary>
    public int LayoutCount { get; private set; }

    public void Run(GameTime time)
    {
        var canvases = _host.Ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsRootCanvas)
                LayoutIfNeeded(canvas);
        }
    }

    /// <summary>Lays a canvas out now if it needs it (for code that reads rectangles before the frame's layout).</summary>
    public void LayoutIfNeeded(Canvas canvas)
    {
        canvas.FitScreen(_host.Rendering.Screen.Viewport);
        var root = canvas.RectTransform;
        if (!UiLayout.NeedsLayout(root) && !canvas.LayoutDirty)
            return;
        UiLayout.Run(root);
        canvas.ClearLayoutDirty();
        LayoutCount++;
    }
}
