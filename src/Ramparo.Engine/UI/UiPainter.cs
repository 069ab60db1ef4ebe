/*
 * Walks a canvas's transforms depth first and draws their enabled graphics. Paint keeps the
 * renderer, canvas and draw context in fields for the length of one call, so an instance must not
 * start a second Paint inside the first. Walk hands alpha and clip down as arguments, but the
 * renderer's clip is shared state, which each Walk leaves as it found it.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Text;

namespace Ramparo.Engine.UI;

/// <summary>
/// Draws one sorting layer of a canvas tree in hierarchy order (later siblings on top): graphics
/// faded by their canvas groups, clipped by the masks above them. Nested canvases that override
/// sorting are left for their own turn.
/// </summary>
internal sealed class UiPainter
{
    private readonly List<SpriteQuad> _scratch = [];
    private IRenderer _renderer = null!;
    private Canvas _canvas = null!;
    private UiDrawContext _context;

    public int DrawnGraphics { get; private set; }

    public void Paint(Canvas canvas, IRenderer renderer, Sprite white, TextPainter? text, Rect? clip)
    {
        _renderer = renderer;
        _canvas = canvas;
        _context = new UiDrawContext(renderer, white, text, _scratch);
        DrawnGraphics = 0;
        // Only groups above the canvas count here, because Walk applies the canvas's own group.
        float alpha = canvas.Transform.Parent is null ? 1f : CanvasGroup.EffectiveAlpha(canvas.Transform.Parent.GameObject);
        renderer.SetClip(clip);
        Walk(canvas.Transform, alpha, clip);
        renderer.SetClip(clip);
        _renderer = null!;
        _canvas = null!;
    }

    private void Walk(Transform t, float alpha, Rect? clip)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf)
            return;
        // Without this exception a canvas that overrides sorting would skip itself and draw
        // nothing.
        if (!ReferenceEquals(t, _canvas.Transform))
        {
            var nested = go.GetComponent<Canvas>();
            if (nested != null && nested.Enabled && nested.OverrideSorting)
                return;
        }
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled)
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0f)
            return;
        var graphic = go.GetComponent<Graphic>();
        if (graphic != null && graphic.Enabled)
        {
            graphic.DrawNow(_context, alpha);
            DrawnGraphics++;
        }
        var children = t.Children;
        if (children.Count == 0)
            return;
        // The mask is looked up after the element's own graphic is drawn, so it clips the children
        // only.
        var mask = go.GetComponent<RectMask>();
        Rect? inner = clip;
        if (mask != null && mask.Enabled)
        {
            var rt = go.GetComponent<RectTransform>();
            if (rt != null)
            {
                inner = Intersect(clip, ScreenRect(rt));
                _renderer.SetClip(inner);
            }
        }
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], alpha, inner);
        if (!Equals(inner, clip))
            _renderer.SetClip(clip);
    }

    /// <summary>
    /// Gives the upright box around the four projected corners, so a 100 by 100 mask turned by 45
    /// degrees clips to about 141 by 141.
    /// </summary>
    private Rect ScreenRect(RectTransform rt)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetWorldCorners(c);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var s = _canvas.TreeWorldToScreen(c[i]);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return Rect.FromMinMax(min, max);
    }

    private static Rect Intersect(Rect? a, Rect b)
    {
        if (a is not { } r)
            return b;
        var min = Vector2.Max(r.Min, b.Min);
        // Clamping to min keeps the size from going negative: spans 0 to 10 and 20 to 30 give 20
        // to 20, which is empty.
        var max = Vector2.Max(min, Vector2.Min(r.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }
}
