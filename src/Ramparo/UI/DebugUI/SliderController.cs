using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;

namespace Ramparo.UI.DebugUI;

/// <summary>A slider that reports every move and, when the pointer lets go of it, the value it was left at.</summary>
public sealed class SliderController : Behaviour, IPointerUpHandler
{
    public Slider slider = null!;

    public event Action<float>? DragMoved;

    public event Action<float>? DragEnded;

    public float MinValue
    {
        get => slider.MinValue;
        set => slider.MinValue = value;
    }

    public float MaxValue
    {
        get => slider.MaxValue;
        set => slider.MaxValue = value;
    }

    public float Value
    {
        get => slider.Value;
        set => slider.Value = value;
    }

    public void OnPointerUp(PointerEventData eventData) => DragEnded?.Invoke(Value);

    protected override void Awake() => slider.OnValueChanged.AddListener(OnValueChanged);

    protected override void OnDestroy() => slider.OnValueChanged.RemoveListener(OnValueChanged);

    private void OnValueChanged(float value) => DragMoved?.Invoke(value);
}
