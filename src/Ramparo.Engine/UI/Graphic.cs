using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>
/// Something drawn in a canvas over its element's rectangle: an <see cref="Image"/> or a
/// <see cref="TextLabel"/>. Its colour is tinted by its selectable's state and faded by the canvas
/// groups above it. A raycast target catches the pointer (and so blocks what lies beneath).
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Shortcut for the colour's alpha, for fades.</summary>
    public float Alpha
    {
        get => _color.A;
        set => _color = _color.WithAlpha(value);
    }

    /// <summary>Catches the pointer; off for decoration that should let touches through.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Drawn with this material (its keywords and parameters), or plainly when null.</summary>
    public Material? Material { get; set; }

    /// <summary>A multiplier set by a selectable's colour transition, separate from <see cref="Color"/>.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public RectTransform RectTransform
    {
        get
        {
            var rt = GetComponent<RectTransform>();
            return rt != null ? rt : throw new InvalidOperationException($"Graphic on '{Name}' needs a RectTransform.");
        }
    }

    /// <summary>The colour it is drawn with: colour × tint × the canvas groups' alpha.</summary>
    public Color DrawnColor
    {
        get
        {
            var c = _color * Tint;
            return c.WithAlpha(c.A * CanvasGroup.EffectiveAlpha(GameObject));
        }
    }

    /// <summary>Draws into a canvas view; <paramref name="alpha"/> is the canvas groups' opacity here.</summary>
    internal void DrawNow(in UiDrawContext context, float alpha)
    {
        var c = _color * Tint;
        OnDraw(context, c.WithAlpha(c.A * alpha));
    }

    /// <summary>Hands quads to the context's renderer in the canvas tree's world units, already coloured.</summary>
    private protected abstract void OnDraw(in UiDrawContext context, Color color);

    /// <summary>True when a point in the element's own space hits what is drawn (the rectangle by default).</summary>
    internal virtual bool HitsLocal(System.Numerics.Vector2 local)
    {
        var r = RectTransform.Rect;
        return local.X >= r.X && local.X <= r.XMax && local.Y >= r.Y && local.Y <= r.YMax;
    }

    /// <summary>The size or content changed in a way layouts care about.</summary>
    protected void SetLayoutDirty()
    {
        var rt = GetComponent<RectTransform>();
        if (rt != null)
            rt.MarkDirty();
    }
}
