using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>
/// Turns the tower's wheels with the tower every frame: the tower's last physics-step distance v
/// gives a step of v × 60 × 3.6 ÷ (<see cref="diameter"/> × π) degrees, and for each wheel in turn
/// the shared angle moves back by one step (wrapped into (−360, 360)) and the wheel takes it, so
/// rolling right turns the wheels clockwise and each wheel stands one step ahead of the one before.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The tower's own field names, as its template sets them.")]
public sealed class WheelsRotation : Behaviour
{
    /// <summary>Frames a second and km/h per m/s, as the turning rule counts them.</summary>
    private const float StepFactor = 60f * 3.6f;

    public List<Transform> wheels = [];

    /// <summary>Wheel diameter in world units.</summary>
    public float diameter = TowerSprites.WheelDiameter;

    /// <summary>Source of the tower's last physics-step distance; set by the template.</summary>
    public TowerMover _towerMover = null!;

    /// <summary>The wheels' current angle in degrees.</summary>
    public float rot;

    public void SetWheelsSpeed(TowerMover towerMover) => _towerMover = towerMover;

    protected override void Update()
    {
        if (_towerMover == null)
            return;
        float step = _towerMover.Velocity * StepFactor / (diameter * MathF.PI);
        foreach (var wheel in wheels)
        {
            rot = (rot - step) % 360f;
            wheel.Rotation = rot;
        }
    }
}
