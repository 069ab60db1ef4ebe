/*
 * Moves the content's anchored position in answer to drags, the wheel, glide and direct jumps. The
 * drag and scroll handlers set a position at once, while Step, run from LateUpdate, springs or
 * glides the content when no drag is active and measures its speed during one. Bounds and Offset
 * give them a common measure of how far the content lies past its edges. User and glide motion
 * goes through SetContentPosition, which respects the enabled axes, whereas the normalised setters
 * write the position themselves; both raise OnValueChanged after a move.
 */
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>
/// Scrolls its <see cref="Content"/> inside a <see cref="Viewport"/> (which masks it) by dragging or
/// the wheel. Elastic content can be pulled past its edges and springs back; with inertia it glides
/// on after a flick and slows by <see cref="DecelerationRate"/> per second. Motion runs in real time,
/// so lists scroll while the game is paused. Normalised positions are 0 at the left or bottom and 1
/// at the right or top.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Pointer position at the start of the drag, in the view's local space. With _contentStart it
    /// fixes the drag's origin until the next drag begins.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position at the end of the last step, or after a normalised jump. Step takes the
    /// drag speed from the distance to it.
    /// </summary>
    private Vector2 _previousPosition;
    private Vector2 _velocity;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; its own element when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the spring takes to pull over-scrolled content back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    private RectTransform View => Viewport != null ? Viewport : GetComponent<RectTransform>()!;

    /// <summary>
    /// Setting this moves one axis after the other, so listeners may be called twice, the first
    /// time with only the horizontal part applied.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Jumps to a normalised position and stops any glide.</summary>
    public void ScrollTo(Vector2 normalized)
    {
        _velocity = Vector2.Zero;
        NormalizedPosition = normalized;
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // A drag refused here leaves _dragging false, so the OnDrag calls that follow do nothing.
        if (Content == null || !IsActiveAndEnabled)
            return;
        _pointerStart = eventData.LocalPosition(View);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null)
            return;
        // Measured from the start of the drag rather than the last event, so the elastic
        // resistance below acts on the whole pull and does not build up from event to event.
        var delta = eventData.LocalPosition(View) - _pointerStart;
        var position = _contentStart + delta;
        // Offset works from where the content is now, so it is given the distance to the wanted
        // position.
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // The position has just been brought back to the edge; this lets it out again by a
            // reduced share of the pull. Clamped content skips it and stays at the edge.
            var view = View.Rect.Size;
            if (offset.X != 0)
                position.X -= Rubber(offset.X, view.X);
            if (offset.Y != 0)
                position.Y -= Rubber(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity is kept, so the next Step can carry on with the speed of the drag.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null)
            return;
        var delta = eventData.ScrollDelta;
        // Positions have y up, so a positive wheel value must move the content down to reveal what
        // lies above.
        delta.Y = -delta.Y;
        // With one axis enabled, the stronger wheel direction drives it, so a sideways wheel also
        // scrolls a vertical list.
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0;
        }
        else if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Only clamped content is held at the edge here. Elastic content may pass it, and Step
        // pulls it back.
        if (MovementType == MovementType.Clamped)
            position += Offset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected override void LateUpdate() => Step(Host.Time.UnscaledDeltaTime);

    /// <summary>One step of spring, glide and clamping over <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        // Step divides by dt further down, so a step of no length must stop here.
        if (Content == null || dt <= 0f)
            return;
        var offset = Offset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? _velocity.X : _velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    // The spring takes over the glide's velocity, so content that runs past its
                    // edge slows and returns without a jump in speed.
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of the frame rate: at
                    // 0.135, a speed of 1000 falls to 135 after one second, however many steps
                    // that took.
                    v *= MathF.Pow(DecelerationRate, dt);
                    // Decay by a factor only approaches zero, so speeds under one unit per second
                    // are cut off to let the glide end.
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                if (axis == 0)
                {
                    position.X = p;
                    _velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    _velocity.Y = v;
                }
            }
            if (MovementType == MovementType.Clamped)
                position += Offset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia)
        {
            var now = (Content.AnchoredPosition - _previousPosition) / dt;
            // Speed is blended over several steps so that one uneven frame does not decide the
            // flick. With dt 0.02 the newest measure counts for a fifth; from 0.1 seconds up it
            // replaces the old value.
            _velocity = Vector2.Lerp(_velocity, now, MathF.Min(1f, dt * 10f));
        }
        _previousPosition = Content.AnchoredPosition;
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        // A disabled axis keeps its present value, whatever the caller worked out for it.
        if (!Horizontal)
            position.X = content.AnchoredPosition.X;
        if (!Vertical)
            position.Y = content.AnchoredPosition.Y;
        // Without a real move there is no event, so listeners are not called for content at rest.
        if (position == content.AnchoredPosition)
            return;
        content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The content's box in the viewport's space, grown to the view's size when smaller (around its pivot).</summary>
    private (Rect View, Rect Content) Bounds()
    {
        var view = View;
        var viewRect = view.Rect;
        Span<Vector2> c = stackalloc Vector2[4];
        Content!.GetWorldCorners(c);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            // Both rectangles must be in the same space to be compared. Taking the extremes of all
            // four corners gives an upright box even if the content is rotated.
            var p = view.Transform.InverseTransformPoint(c[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        var pivot = Content.Pivot;
        // Content smaller than the view would otherwise show a gap on both sides. With a view 400
        // high, content 100 high and pivot y 1, the 300 missing units go below, so the content
        // rests at the top.
        var excess = Vector2.Max(Vector2.Zero, viewRect.Size - size);
        min -= excess * pivot;
        max += excess * (Vector2.One - pivot);
        return (viewRect, Rect.FromMinMax(min, max));
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must move back to sit within its edges.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted)
            return Vector2.Zero;
        var (view, content) = Bounds();
        var offset = Vector2.Zero;
        var min = content.Min + delta;
        var max = content.Max + delta;
        if (Horizontal)
        {
            // A negative minOffset is a gap at the left, a positive maxOffset a gap at the right.
            // With the view starting at 0 and the content at 30, the result is -30. Bounds makes
            // the content at least as large as the view, so both gaps cannot occur together; the
            // small tolerance ignores rounding.
            float maxOffset = view.XMax - max.X, minOffset = view.X - min.X;
            if (minOffset < -0.001f)
                offset.X = minOffset;
            else if (maxOffset > 0.001f)
                offset.X = maxOffset;
        }
        if (Vertical)
        {
            float maxOffset = view.YMax - max.Y, minOffset = view.Y - min.Y;
            if (maxOffset > 0.001f)
                offset.Y = maxOffset;
            else if (minOffset < -0.001f)
                offset.Y = minOffset;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content == null)
            return 0f;
        var (view, content) = Bounds();
        float hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        // With nothing hidden there is no range to divide by, so the answer is just one end or the
        // other.
        if (hidden <= 0.001f)
            return axis == 0 ? (view.X > content.X ? 1f : 0f) : (view.Y > content.Y ? 1f : 0f);
        // The share of the hidden length that lies before the view: content 1000 high in a view of
        // 400 hides 600, and 150 of it below the view gives 0.25.
        return axis == 0 ? (view.X - content.X) / hidden : (view.Y - content.Y) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content == null)
            return;
        var (view, content) = Bounds();
        float hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        // The inverse of GetNormalized: finds where the content's lower or left edge must lie,
        // then moves by the difference. The value is not limited to 0..1, and the Horizontal and
        // Vertical switches are not consulted.
        float targetMin = (axis == 0 ? view.X : view.Y) - value * hidden;
        float move = targetMin - (axis == 0 ? content.X : content.Y);
        if (MathF.Abs(move) < 0.0001f)
            return;
        var p = Content.AnchoredPosition;
        if (axis == 0)
            p.X += move;
        else
            p.Y += move;
        Content.AnchoredPosition = p;
        // Keeps a jump made during a drag from being measured as speed in the next Step.
        _previousPosition = p;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// Resistance grows with the pull, and the result stays below the view size however far the
    /// pointer goes. A pull of 100 in a view of 400 shows about 48. The sign of the pull is kept.
    /// </summary>
    private static float Rubber(float over, float viewSize) =>
        (1f - 1f / (MathF.Abs(over) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(over);

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // An elasticity of zero would divide by zero on the next line; with this floor the spring
        // is merely very stiff.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step reached or crossed the target from the side it started on. The
        // content is then put exactly on the target, which also makes the velocity zero, so it
        // does not swing past the edge.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
