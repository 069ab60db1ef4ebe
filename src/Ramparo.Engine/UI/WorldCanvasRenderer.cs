using System.Numerics;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.UI;

/// <summary>
/// Draws a world-space canvas on its object as part of the world: sorted by its sorting layer and
/// order among the sprites, seen by the cameras. Put it next to the root <see cref="Canvas"/>.
/// </summary>
public sealed class WorldCanvasRenderer : Renderer
{
    private readonly UiPainter _painter = new();

    public override Bounds Bounds
    {
        get
        {
            var rt = GetComponent<RectTransform>();
            if (rt == null)
                return new Bounds(Transform.Position, Vector2.Zero);
            Span<Vector2> c = stackalloc Vector2[4];
            rt.GetWorldCorners(c);
            return Bounds.FromMinMax(Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
        }
    }

    protected override void OnDraw(in DrawContext context)
    {
        var canvas = GetComponent<Canvas>();
        var white = Host.Ui.White;
        if (canvas == null || !canvas.IsActiveAndEnabled || white is null)
            return;
        _painter.Paint(canvas, context.Renderer, white, Host.Ui.DefaultFont, null);
    }
}
