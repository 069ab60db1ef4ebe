/*
 * Start records the resting height, and each Update turns the object by elapsed time and
 * recomputes its height from that record, so the bob never drifts.
 */
using Ramparo.Engine.Scenes;

namespace Ramparo.Desktop.Demo;

/// <summary>Turns its object and bobs it up and down.</summary>
internal sealed class DemoSpinner : Behaviour
{
    private float _baseY;

    public float DegreesPerSecond { get; set; } = 90f;
    public float BobHeight { get; set; } = 0.3f;

    protected override void Start() => _baseY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        Transform.LocalRotation += DegreesPerSecond * Host.Time.DeltaTime;
        var p = Transform.LocalPosition;
        // Adding X to the phase puts objects at different X positions out of step with each other.
        p.Y = _baseY + BobHeight * MathF.Sin((float)Host.Time.Time * 2f + p.X);
        Transform.LocalPosition = p;
    }
}
