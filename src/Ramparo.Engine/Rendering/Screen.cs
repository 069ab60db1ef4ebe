using System.Numerics;

namespace Ramparo.Engine.Rendering;

/// <summary>
/// The window as the game sees it. Screen positions are window pixels with the origin at the
/// bottom left and y up (as world y is up). The game is laid out for a portrait
/// <see cref="ReferenceSize"/> and shown letterboxed in <see cref="Viewport"/>; the bars outside it
/// stay empty.
/// </summary>
public sealed class Screen
{
    public static readonly Vector2 DefaultReferenceSize = new(1080f, 1920f);

    private Vector2 _windowSize = DefaultReferenceSize / 2f;
    private Vector2 _referenceSize = DefaultReferenceSize;
    private Rect _viewport;

    public Screen() => _viewport = Letterbox.Fit(_windowSize, _referenceSize);

    /// <summary>Window size in pixels.</summary>
    public Vector2 WindowSize => _windowSize;

    public Vector2 ReferenceSize
    {
        get => _referenceSize;
        set
        {
            if (value.X <= 0 || value.Y <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The reference size must be positive.");
            _referenceSize = value;
            _viewport = Letterbox.Fit(_windowSize, _referenceSize);
        }
    }

    /// <summary>The letterboxed picture in window pixels (bottom-left origin).</summary>
    public Rect Viewport => _viewport;

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => _viewport.Height / _referenceSize.Y;

    /// <summary>The backend reports the window's size here every frame.</summary>
    public void SetWindowSize(Vector2 size)
    {
        if (size == _windowSize)
            return;
        _windowSize = size;
        _viewport = Letterbox.Fit(_windowSize, _referenceSize);
    }

    /// <summary>Converts a position from the top-left origin that windowing systems use.</summary>
    public Vector2 FromTopLeft(Vector2 windowPosition) => new(windowPosition.X, _windowSize.Y - windowPosition.Y);

    /// <summary>Converts a screen position back to a top-left-origin window position.</summary>
    public Vector2 ToTopLeft(Vector2 screenPosition) => new(screenPosition.X, _windowSize.Y - screenPosition.Y);
}
