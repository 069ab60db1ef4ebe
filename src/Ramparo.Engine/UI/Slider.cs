/*
 * Maps a pointer position to a number between two limits and shows that number by moving anchors.
 * A press or drag goes through Follow, which turns the position into a fraction of the track and
 * assigns NormalizedValue. That property, Value and both limits all end in Set, which clamps,
 * rounds, stores, moves the anchors and raises OnValueChanged last. The press itself arrives
 * through OnPressed of the base class.
 */
using System.Numerics;

namespace Ramparo.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging
/// along the control. The fill rect's far anchor and the handle's anchors follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; }
    public bool WholeNumbers { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// Equal limits read as 0, which avoids a division by zero. With limits 10 and 20, setting 0.25
    /// stores 12.5.
    /// </summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected override void OnPressed(PointerEventData eventData) => Follow(eventData);

    public void OnBeginDrag(PointerEventData eventData) => Follow(eventData);

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    private void Follow(PointerEventData e)
    {
        if (!IsInteractable())
            return;
        // The track is the fill's parent, because the fill's own rectangle changes with the value
        // and would shift the scale during a drag.
        var fillArea = FillRect != null ? FillRect.Parent : null;
        var area = fillArea != null ? fillArea : GetComponent<RectTransform>()!;
        var local = e.LocalPosition(area);
        var n = area.Rect.NormalizedOf(local);
        float t = Math.Clamp(Axis == 0 ? n.X : n.Y, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float value, bool notify)
    {
        // The limits may stand in either order, for instance while they are set one by one;
        // Math.Clamp throws if its lower bound is the greater.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers)
            value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        // Runs even for an unchanged value, since a new limit moves the fraction: 5 shows at 0.5
        // in 0 to 10, but at 0.25 in 0 to 20.
        UpdateVisuals();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Axis;
        if (FillRect != null)
        {
            var aMin = FillRect.AnchorMin;
            var aMax = FillRect.AnchorMax;
            // A reversed fill grows from the far end, so its near anchor moves: at 0.3 it goes to
            // 0.7.
            if (Reversed)
                aMin = axis == 0 ? aMin with { X = 1f - n } : aMin with { Y = 1f - n };
            else
                aMax = axis == 0 ? aMax with { X = n } : aMax with { Y = n };
            FillRect.AnchorMin = aMin;
            FillRect.AnchorMax = aMax;
        }
        if (HandleRect != null)
        {
            float p = Reversed ? 1f - n : n;
            var a = axis == 0 ? new Vector2(p, HandleRect.AnchorMin.Y) : new Vector2(HandleRect.AnchorMin.X, p);
            var b = axis == 0 ? new Vector2(p, HandleRect.AnchorMax.Y) : new Vector2(HandleRect.AnchorMax.X, p);
            HandleRect.AnchorMin = a;
            HandleRect.AnchorMax = b;
        }
    }
}
