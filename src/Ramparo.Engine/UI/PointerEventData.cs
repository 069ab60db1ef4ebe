using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>The pointer as the event system sees it, handed to every handler (one instance, reused each frame).</summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels, bottom-left origin.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost raycast target under the pointer.</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>The element that took the press (a down or click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The element that takes the drag, once the press moves far enough.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The press may still become a click (no drag took it over).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The canvas the current hit lies in, for converting positions.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Set by a handler to say it dealt with the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;

    /// <summary>The pointer in the local space of <paramref name="element"/>.</summary>
    public Vector2 LocalPosition(RectTransform element)
    {
        var canvas = element.GetComponentInParent<Canvas>();
        var world = canvas == null ? Position : canvas.ScreenToTreeWorld(Position);
        return element.Transform.InverseTransformPoint(world);
    }
}
