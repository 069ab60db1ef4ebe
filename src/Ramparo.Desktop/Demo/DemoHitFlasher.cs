using Ramparo.Engine.Input;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Desktop.Demo;

/// <summary>
/// Hits its sprites every <see cref="Interval"/> seconds: they flash through the hit-flash material
/// (red channel = flash amount) and fade back a tenth of the way each frame, and a damage number pops.
/// A click or touch on them hits them too.
/// </summary>
internal sealed class DemoHitFlasher : Behaviour
{
    private static readonly Color Rest = new(0f, 1f, 1f, 1f);
    private readonly List<SpriteRenderer> _sprites = [];
    private float _timer;
    private int _hits;

    public float Interval { get; set; } = 1.1f;
    public float FlashPower { get; set; } = 0.85f;
    public Material? FlashMaterial { get; set; }
    public DemoFloatingNumber? Number { get; set; }
    public IInput? Input { get; set; }

    protected override void Start()
    {
        GameObject.GetComponentsInChildren(_sprites, includeInactive: true);
        foreach (var s in _sprites)
        {
            s.SharedMaterial = FlashMaterial;
            s.Color = Rest;
        }
        _timer = Interval * 0.5f;
    }

    protected override void Update()
    {
        _timer -= Host.Time.DeltaTime;
        if (_timer <= 0f || Touched())
        {
            _timer = Interval;
            _hits++;
            foreach (var s in _sprites)
                s.Color = new Color(FlashPower, 1f, 1f, 1f);
            if (Number)
                Number!.Play(_hits % 3 == 0 ? "512" : "128", critical: _hits % 3 == 0);
            return;
        }
        foreach (var s in _sprites)
            s.Color = Color.LerpUnclamped(s.Color, Rest, 0.1f);
    }

    private bool Touched()
    {
        var camera = Host.Rendering.MainCamera;
        if (Input is null || camera is null || !Input.GetButtonDown(PointerButton.Left))
            return false;
        var world = camera.ScreenToWorldPoint(Input.PointerPosition);
        foreach (var s in _sprites)
            if (s.Bounds.Contains(world))
                return true;
        return false;
    }
}
