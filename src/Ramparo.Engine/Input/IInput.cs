using System.Numerics;

namespace Ramparo.Engine.Input;

/// <summary>
/// What the player does, as of this frame. Positions are screen pixels with the origin at the
/// window's bottom left, y up (use <c>Camera.ScreenToWorldPoint</c> for the world). The mouse acts
/// as the touch: holding the left button is finger 0.
/// </summary>
public interface IInput
{
    Vector2 PointerPosition { get; }
    Vector2 PointerDelta { get; }

    /// <summary>Held this frame.</summary>
    bool GetButton(PointerButton button);

    /// <summary>Went down this frame.</summary>
    bool GetButtonDown(PointerButton button);

    /// <summary>Came up this frame.</summary>
    bool GetButtonUp(PointerButton button);

    bool GetKey(Key key);
    bool GetKeyDown(Key key);
    bool GetKeyUp(Key key);
    bool AnyKeyDown { get; }

    /// <summary>Characters typed this frame.</summary>
    string TypedText { get; }

    /// <summary>Wheel movement this frame (y: away from the player is positive).</summary>
    Vector2 ScrollDelta { get; }

    /// <summary>Touches of this frame, including those that ended in it; one at most unless <see cref="MultiTouchEnabled"/>.</summary>
    IReadOnlyList<Touch> Touches { get; }
    int TouchCount { get; }
    Touch GetTouch(int index);

    /// <summary>When off, only the first finger is reported and later ones are ignored until it lifts.</summary>
    bool MultiTouchEnabled { get; set; }
}
