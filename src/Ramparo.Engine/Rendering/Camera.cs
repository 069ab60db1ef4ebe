using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Rendering;

/// <summary>
/// An orthographic camera at its object's position (rotation and scale are not used). It shows
/// <see cref="OrthographicSize"/> world units above and below its centre in the screen's
/// letterboxed viewport, and as many to the sides as the viewport's aspect gives. Screen positions
/// are window pixels, origin bottom left, y up.
/// </summary>
public sealed class Camera : Component
{
    private float _orthographicSize = 5f;

    public bool Enabled
    {
        get => EnabledFlag;
        set => EnabledFlag = value;
    }

    /// <summary>Half of the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size must be positive.");
    }

    /// <summary>The viewport is cleared to this colour before the camera draws; null leaves what is there.</summary>
    public Color? BackgroundColor { get; set; } = Color.Black;

    /// <summary>Cameras draw in increasing depth; the lowest-depth camera is the main one.</summary>
    public int Depth { get; set; }

    /// <summary>Bit n set: renderers on objects of layer n are drawn. All by default.</summary>
    public int CullingMask { get; set; } = -1;

    internal long Sequence { get; set; }

    private Screen Screen => Host.Rendering.Screen;

    /// <summary>Window pixels (bottom-left origin) the camera draws into.</summary>
    public Rect PixelRect => Screen.Viewport;

    public float Aspect => PixelRect.Height > 0 ? PixelRect.Width / PixelRect.Height : 1f;

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * _orthographicSize);

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect WorldRect
    {
        get
        {
            var size = new Vector2(2f * _orthographicSize * Aspect, 2f * _orthographicSize);
            return Rect.FromCenter(Transform.Position, size);
        }
    }

    /// <summary>World x of the left edge of the picture.</summary>
    public float LeftEdgeWorldX => Transform.Position.X - _orthographicSize * Aspect;

    /// <summary>World x of the right edge of the picture (the screen's right edge, inside the letterbox).</summary>
    public float RightEdgeWorldX => Transform.Position.X + _orthographicSize * Aspect;

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var r = PixelRect;
        float ppu = PixelsPerUnit;
        return Transform.Position + (screen - r.Center) / ppu;
    }

    public Vector2 WorldToScreenPoint(Vector2 world) => PixelRect.Center + (world - Transform.Position) * PixelsPerUnit;

    /// <summary>World point at viewport coordinates (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 ViewportToWorldPoint(Vector2 viewport) => WorldRect.PointAt(viewport);

    public Vector2 WorldToViewportPoint(Vector2 world) => WorldRect.NormalizedOf(world);

    /// <summary>Maps world units to pixels from the viewport's bottom left.</summary>
    public Matrix3x2 WorldToViewportMatrix
    {
        get
        {
            var r = PixelRect;
            return Matrix3x2.CreateTranslation(-Transform.Position) * Matrix3x2.CreateScale(PixelsPerUnit) *
                   Matrix3x2.CreateTranslation(r.Width * 0.5f, r.Height * 0.5f);
        }
    }

    /// <summary>The view this camera draws with at <paramref name="time"/> seconds.</summary>
    public DrawView CreateView(float time) => new(PixelRect, WorldToViewportMatrix) { Clear = BackgroundColor, Time = time };

    protected override void OnEnable() => Host.Rendering.Add(this);
    protected override void OnDisable() => Host.Rendering.Remove(this);
}
