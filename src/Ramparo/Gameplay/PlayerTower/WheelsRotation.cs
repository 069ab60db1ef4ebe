using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>
/// Turns the tower's wheels as the tower rolls: on every physics step each wheel turns by the
/// distance its target moved over the last step, as a wheel of <see cref="Radius"/> rolling on
/// the road would; forward is clockwise.
/// </summary>
public sealed class WheelsRotation : Behaviour
{
    public List<Transform> Wheels = [];

    public float Radius = TowerSprites.WheelDiameter * 0.5f;

    private CameraTarget? _target;

    public void SetTarget(CameraTarget target) => _target = target;

    protected override void FixedUpdate()
    {
        var target = _target;
        if (target == null || Radius <= 0f)
            return;
        float degrees = -target.Velocity / Radius * (180f / MathF.PI);
        if (degrees == 0f)
            return;
        foreach (var wheel in Wheels)
            wheel.LocalRotation += degrees;
    }
}
