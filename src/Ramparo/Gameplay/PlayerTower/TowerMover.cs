using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Gameplay.Enemies;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>
/// Rolls the tower through the level as a physics body: pushed forward on every physics step of the
/// fight, never pushed back by enemies (a pushed-back body is put back on its furthest x and grows
/// heavier for as long as the pushing lasts), and braked to rest in front of the enemy tower or the
/// boss. It is what the camera and the parallax follow; its <see cref="Velocity"/> is the x
/// distance of the last physics step.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The tower's own field names, as the camera follow and the boosters know them.")]
public sealed class TowerMover : CameraTarget
{
    /// <summary>How many times its start mass a body grows toward while it is pushed back.</summary>
    public const float PushedBackMassFactor = 100f;

    /// <summary>The share of the way toward <see cref="PushedBackMassFactor"/> × start mass taken on each pushed-back step.</summary>
    public const float PushedBackMassRate = 0.1f;

    public WheelsRotation _wheelsRotation = null!;
    public Rigidbody2D _rigidbody2D = null!;

    /// <summary>Where the tower stood at the previous pressure check.</summary>
    public Vector2 previousPos;

    private float _xOffset;

    /// <summary>The pushing force of one physics step, before time scaling.</summary>
    public float Speed;

    /// <summary>The x distance moved between the last two pressure checks.</summary>
    public float DistanceDelta;

    public float startMass;

    /// <summary>The furthest x the body has reached; the tower is made at x 0.</summary>
    public float MaxPassedX;

    /// <summary>The tower is in the braking zone of an obstacle.</summary>
    public bool isStopping;

    public override float xOffset
    {
        get => _xOffset;
        set => _xOffset = value;
    }

    public override Vector2 Pos => Transform.Position;

    public override float Velocity => DistanceDelta;

    protected override void Awake()
    {
        _wheelsRotation.SetWheelsSpeed(this);
        startMass = _rigidbody2D.Mass;
    }

    public void Initialize(float baseConfigMoveSpeed) => Speed = baseConfigMoveSpeed;

    /// <summary>One physics step of the fight: the forward push, then the pressure check.</summary>
    public void Move()
    {
        _rigidbody2D.AddForce(new Vector2(Speed * Host.Time.TimeScale, 0f));
        CheckPressure();
    }

    /// <summary>Keeps enemies from pushing the tower back while it is not braking, and measures the step's distance.</summary>
    public void CheckPressure()
    {
        var body = _rigidbody2D;
        var position = body.Position;
        if (position.X > MaxPassedX)
            MaxPassedX = position.X;
        if (position.X < MaxPassedX && !isStopping)
        {
            body.Velocity = Vector2.Zero;
            float mass = body.Mass;
            body.Mass = mass + (PushedBackMassFactor * startMass - mass) * PushedBackMassRate;
            body.Position = new Vector2(MaxPassedX, position.Y);
        }
        else
        {
            body.Mass = startMass;
        }
        var current = Transform.Position;
        DistanceDelta = current.X - previousPos.X;
        previousPos = current;
    }

    /// <summary>
    /// Brakes in front of the obstacle once the tower is within its braking zone: the body turns
    /// kinematic and its x velocity eases toward the distance still to go before the rest point.
    /// True while braking; with no obstacle the body is free again.
    /// </summary>
    public bool CheckStop(StopData stopData)
    {
        var body = _rigidbody2D;
        if (!stopData.IsExist)
        {
            body.IsKinematic = false;
            isStopping = false;
            return false;
        }
        float gap = MathF.Abs(stopData.CurrentPos.X - body.Position.X);
        if (gap > stopData.DistanceBeforeStop + stopData.breakingDistance)
            return false;
        isStopping = true;
        body.IsKinematic = true;
        float t = Math.Clamp(stopData.breakingSpeed, 0f, 1f);
        var velocity = body.Velocity;
        var eased = new Vector2(
            velocity.X + (gap - stopData.DistanceBeforeStop - velocity.X) * t,
            velocity.Y + (0f - velocity.Y) * t);
        if (stopData.PlayerMustWaiting && eased.X < 0f)
            eased = Vector2.Zero;
        body.Velocity = eased;
        return true;
    }

    /// <summary>Freezes the tower where it stands at the end of a fight.</summary>
    public void Stop()
    {
        _rigidbody2D.Velocity = Vector2.Zero;
        _rigidbody2D.IsKinematic = true;
        DistanceDelta = 0f;
    }
}
