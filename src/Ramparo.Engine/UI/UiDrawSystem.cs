using System.Numerics;
using Ramparo.Engine.Loop;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.UI;

/// <summary>
/// Draws the screen-space canvases over the world in the Draw phase, in sort order (then the order
/// they were enabled), inside the letterboxed viewport. World-space canvases draw with the world
/// through their <see cref="WorldCanvasRenderer"/>.
/// </summary>
public sealed class UiDrawSystem : ILoopSystem
{
    private readonly GameHost _host;
    private readonly IRenderer _renderer;
    private readonly Sprite _white;
    private readonly UiPainter _painter = new();
    private readonly List<Canvas> _sorted = [];

    /// <summary>Draws through <paramref name="renderer"/>; <paramref name="white"/> is a plain white sprite for images without one.</summary>
    public UiDrawSystem(GameHost host, IRenderer renderer, Sprite white)
    {
        _host = host;
        _renderer = renderer;
        _white = white;
        host.Ui.White = white;
        host.AddSystem(LoopPhase.Draw, this, 100);
    }

    /// <summary>Graphics drawn in the last frame.</summary>
    public int DrawnLastFrame { get; private set; }

    public void Run(GameTime time)
    {
        _sorted.Clear();
        var canvases = _host.Ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsSortingRoot && c.IsActiveAndEnabled && c.RootCanvas.RenderMode == CanvasRenderMode.ScreenSpace)
                Insert(c);
        }
        DrawnLastFrame = 0;
        if (_sorted.Count == 0)
            return;
        var viewport = _host.Rendering.Screen.Viewport;
        var view = new DrawView(viewport, Matrix3x2.CreateTranslation(-viewport.X, -viewport.Y)) { Time = (float)time.UnscaledTime };
        _renderer.BeginView(view);
        try
        {
            foreach (var canvas in _sorted)
            {
                _painter.Paint(canvas, _renderer, _white, _host.Ui.DefaultFont, null);
                DrawnLastFrame += _painter.DrawnGraphics;
            }
        }
        finally
        {
            _renderer.EndView();
        }
    }

    private void Insert(Canvas c)
    {
        int i = _sorted.Count;
        while (i > 0 && (_sorted[i - 1].SortingOrder > c.SortingOrder || (_sorted[i - 1].SortingOrder == c.SortingOrder && _sorted[i - 1].Sequence > c.Sequence)))
            i--;
        _sorted.Insert(i, c);
    }
}
