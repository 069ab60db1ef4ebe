using System.Numerics;

namespace Ramparo.Engine.Rendering;

/// <summary>
/// Where and how a run of quads lands on the window. <see cref="Viewport"/> is in window pixels
/// with the origin at the window's bottom left, y up; <see cref="ViewToViewport"/> maps the quads'
/// coordinates to pixels from the viewport's bottom left. Nothing is drawn outside the viewport.
/// </summary>
public readonly record struct DrawView(Rect Viewport, Matrix3x2 ViewToViewport)
{
    /// <summary>When set, the viewport is cleared to this colour as the view begins.</summary>
    public Color? Clear { get; init; }

    /// <summary>Seconds for animated materials (unscaled time, so pulses keep going in a pause).</summary>
    public float Time { get; init; }

    /// <summary>A view whose units are the viewport's own pixels.</summary>
    public static DrawView Pixels(Rect viewport) => new(viewport, Matrix3x2.Identity);
}
