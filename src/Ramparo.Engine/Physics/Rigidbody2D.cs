/*
 * Ties a scene object to an Aether body and keeps transform and body in agreement. Awake creates
 * the body disabled, OnEnable registers it with the world and switches it on, OnDisable reverses
 * that, and OnDestroy removes it for good. Around a simulation step, SyncFromTransform carries
 * hand-made transform changes to the body, BeforeStep turns scaled gravity, constraints and move
 * targets into forces and velocities, and AfterStep settles them and writes the result back to the
 * transform. Settings live in fields as well as on the body, so they can be set before Awake. The
 * body works in radians, the public members in degrees.
 */
using nkast.Aether.Physics2D.Dynamics;
using Ramparo.Engine.Scenes;
using NVector2 = System.Numerics.Vector2;

namespace Ramparo.Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation: the colliders on it and below it move as one body,
/// and the object's transform follows the body after every physics step. Moving the transform by
/// hand teleports the body at the next step. Mass is set, not derived from the colliders (1 by
/// default); the colliders only spread it. Angles are degrees, angular speeds degrees per second.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private readonly List<Collider2D> _colliders = [];
    private PhysicsWorld2D? _world;
    private Body? _body;
    private RigidbodyType2D _type = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints2D _constraints;
    private bool _simulated = true;
    /// <summary>
    /// Velocity and _angularVelocity answer for the body while _body is null: before Awake they
    /// hold the starting speeds, and after OnDestroy the last ones saved.
    /// </summary>
    private NVector2 _velocity;
    private float _angularVelocity;
    /// <summary>
    /// Set when the mass must be spread again; BeforeStep then calls ApplyMass, so several collider
    /// changes between steps cost one recalculation.
    /// </summary>
    private bool _massDirty = true;
    /// <summary>
    /// The transform's pose as last read or written here. SyncFromTransform compares it exactly
    /// with the current transform to detect a move by hand.
    /// </summary>
    private NVector2 _syncedPosition;
    private float _syncedRotation;
    /// <summary>
    /// The body's own pose as last read, in degrees. It is kept apart from the synced pose because
    /// a trip from degrees to radians and back can change the last digits, which would look like
    /// movement.
    /// </summary>
    private NVector2 _bodyPosition;
    private float _bodyRotation;
    private bool _hasMoveTarget;
    private NVector2 _moveTarget;
    private bool _hasRotationTarget;
    private float _rotationTarget;
    private NVector2 _velocityBeforeMove;
    private float _angularVelocityBeforeMove;
    /// <summary>
    /// Where AfterStep puts a frozen axis back to; refreshed by BeforeStep, by a transform sync and
    /// when Constraints is set.
    /// </summary>
    private NVector2 _frozenPosition;

    /// <summary>
    /// Marks the last pass that handled this body. SurfaceEffector2D takes a new stamp per Apply
    /// and skips a body already carrying it, so several touching contacts push it once.
    /// </summary>
    internal int QueryStamp;
    internal bool IsRemoved { get; private set; }

    public RigidbodyType2D BodyType
    {
        get => _type;
        set
        {
            if (_type == value)
                return;
            _type = value;
            if (_body is null)
                return;
            _body.BodyType = ToAether(value);
            // The mass is applied again because ApplyMass treats a dynamic body without collider
            // area differently from the other types.
            _massDirty = true;
            ApplyMass();
            _body.Awake = true;
        }
    }

    /// <summary>Kinematic when true, dynamic when false.</summary>
    public bool IsKinematic
    {
        get => _type == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>When false the body and its colliders leave the simulation and all queries.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            // On an inactive component only the field changes; OnEnable passes it to the body
            // later.
            if (_body is not null && IsActiveAndEnabled)
                _body.Enabled = value;
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            // Written as a negated comparison so that NaN is rejected too, which value <= 0f would
            // let through.
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be above 0.");
            _mass = value;
            _massDirty = true;
            ApplyMass();
        }
    }

    /// <summary>Multiplies world gravity for this body (0 floats, negative rises).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            // Aether's own gravity serves only a scale of exactly 1. For any other scale it is
            // switched off and BeforeStep applies the scaled force itself, so both places must
            // test the same condition or gravity would count twice or not at all.
            if (_body is not null)
                _body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = value;
            if (_body is not null)
                _body.LinearDamping = value;
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = value;
            if (_body is not null)
                _body.AngularDamping = value;
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (_body is null)
                return;
            bool fixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            _body.FixedRotation = fixedRotation;
            // Stops spin that is already under way, since the constraint should hold from now on.
            if (fixedRotation)
                _body.AngularVelocity = 0f;
            _frozenPosition = _body.Position.ToNumerics();
        }
    }

    public NVector2 Velocity
    {
        get => _body is null ? _velocity : _body.LinearVelocity.ToNumerics();
        set
        {
            _velocity = value;
            if (_body is not null)
            {
                _body.LinearVelocity = value.ToAether();
                // Only a non-zero velocity wakes the body, so setting zero on a sleeping one
                // leaves it asleep.
                if (value != NVector2.Zero)
                    _body.Awake = true;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => _body is null ? _angularVelocity : _body.AngularVelocity * AetherConvert.RadToDeg;
        set
        {
            // While rotation is frozen, any requested spin is replaced by 0, in the stored field
            // as well.
            if ((_constraints & RigidbodyConstraints2D.FreezeRotation) != 0)
                value = 0f;
            _angularVelocity = value;
            if (_body is not null)
            {
                _body.AngularVelocity = value * AetherConvert.DegToRad;
                if (value != 0f)
                    _body.Awake = true;
            }
        }
    }

    /// <summary>The body's world position; setting it moves body and transform at once.</summary>
    public NVector2 Position
    {
        get => _body is null ? Transform.Position : _body.Position.ToNumerics();
        set
        {
            Transform.Position = value;
            // Forced, so the body is placed and woken even when the transform already equals the
            // last synced pose.
            if (_body is not null)
                SyncFromTransform(force: true);
        }
    }

    /// <summary>The body's world rotation in degrees; setting it turns body and transform at once.</summary>
    public float Rotation
    {
        get => _body is null ? Transform.Rotation : _body.Rotation * AetherConvert.RadToDeg;
        set
        {
            Transform.Rotation = value;
            if (_body is not null)
                SyncFromTransform(force: true);
        }
    }

    public NVector2 WorldCenterOfMass => _body is null ? Transform.Position : _body.WorldCenter.ToNumerics();

    public bool IsAwake => _body is not null && _body.Awake;

    internal Body? AetherBody => _body;
    internal IReadOnlyList<Collider2D> Colliders => _colliders;

    public void WakeUp()
    {
        if (_body is not null)
            _body.Awake = true;
    }

    public void Sleep()
    {
        if (_body is not null)
            _body.Awake = false;
    }

    public void AddForce(NVector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        // Forces before Awake, after OnDestroy or on a body that isn't dynamic are dropped without
        // an error, not kept for later.
        if (_body is null || _type != RigidbodyType2D.Dynamic)
            return;
        if (mode == ForceMode2D.Force)
            _body.ApplyForce(force.ToAether());
        else
            _body.ApplyLinearImpulse(force.ToAether());
    }

    /// <summary>A force at a world point, which also turns the body unless its rotation is frozen.</summary>
    public void AddForceAtPosition(NVector2 force, NVector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_body is null || _type != RigidbodyType2D.Dynamic)
            return;
        if (mode == ForceMode2D.Force)
            _body.ApplyForce(force.ToAether(), position.ToAether());
        else
            _body.ApplyLinearImpulse(force.ToAether(), position.ToAether());
    }

    /// <summary>Torque in newton-metres (or an angular impulse), counter-clockwise.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_body is null || _type != RigidbodyType2D.Dynamic)
            return;
        if (mode == ForceMode2D.Force)
            _body.ApplyTorque(torque);
        else
            _body.ApplyAngularImpulse(torque);
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next step, sweeping through contacts.</summary>
    public void MovePosition(NVector2 position)
    {
        // Only records the target. BeforeStep turns it into a velocity and AfterStep clears it, so
        // of several calls between two steps the last wins; a static body discards it.
        _hasMoveTarget = true;
        _moveTarget = position;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> degrees during the next step.</summary>
    public void MoveRotation(float rotation)
    {
        _hasRotationTarget = true;
        _rotationTarget = rotation;
    }

    /// <summary>Velocity of the body at a world point, spin included.</summary>
    public NVector2 GetPointVelocity(NVector2 worldPoint) =>
        _body is null ? NVector2.Zero : _body.GetLinearVelocityFromWorldPoint(worldPoint.ToAether()).ToNumerics();

    /// <summary>The enabled colliders that move with this body.</summary>
    public void GetAttachedColliders(List<Collider2D> results)
    {
        // The caller gets a copy of the list, which later attaching or detaching doesn't change.
        results.Clear();
        results.AddRange(_colliders);
    }

    /// <summary>Colliders overlapping any of this body's colliders (its own excepted) into <paramref name="results"/>.</summary>
    public int Overlap(ContactFilter2D filter, List<Collider2D> results) => Host.Physics2D.OverlapBody(this, filter, results);

    protected override void Awake()
    {
        _world = Host.Physics2D;
        var t = Transform;
        _body = _world.Aether.CreateBody(t.Position.ToAether(), t.Rotation * AetherConvert.DegToRad, ToAether(_type));
        _body.Tag = this;
        // The body stays out of the simulation until OnEnable has registered it and synced its
        // pose.
        _body.Enabled = false;
        _body.IgnoreGravity = _gravityScale != 1f;
        _body.LinearDamping = _drag;
        _body.AngularDamping = _angularDrag;
        _body.FixedRotation = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        _body.LinearVelocity = _velocity.ToAether();
        _body.AngularVelocity = _angularVelocity * AetherConvert.DegToRad;
        _syncedPosition = t.Position;
        _syncedRotation = t.Rotation;
        // Read back from the body instead of copied from the transform, so AfterStep compares like
        // with like.
        _bodyPosition = _body.Position.ToNumerics();
        _bodyRotation = _body.Rotation * AetherConvert.RadToDeg;
        _frozenPosition = _syncedPosition;
        ApplyMass();
    }

    protected override void OnEnable()
    {
        if (_world is null || _body is null)
            return;
        _world.Add(this);
        // The transform may have moved while the component was disabled, so the body takes its
        // pose before being switched on.
        SyncFromTransform(force: true);
        _body.Enabled = _simulated;
        // Colliders below that were static, or on a farther body, now belong to this one.
        var found = _world.ScratchColliders;
        // The list is shared through the world, so it is emptied before use and again afterwards;
        // nothing called in the loop may change it, or the foreach would throw.
        found.Clear();
        GameObject.GetComponentsInChildren(found);
        foreach (var c in found)
            c.RequestAttach();
        found.Clear();
    }

    protected override void OnDisable()
    {
        if (_body is not null)
        {
            // Saved for the Velocity and AngularVelocity getters, which fall back to these fields
            // once OnDestroy has cleared _body.
            _velocity = _body.LinearVelocity.ToNumerics();
            _angularVelocity = _body.AngularVelocity * AetherConvert.RadToDeg;
            _body.Enabled = false;
        }
        _world?.Remove(this);
    }

    protected override void OnDestroy()
    {
        // Set before the colliders are told, so they can already see that this body is going away.
        IsRemoved = true;
        // Counting down keeps the index valid if a collider takes itself off the list through
        // DetachCollider.
        for (int i = _colliders.Count - 1; i >= 0; i--)
            _colliders[i].OnBodyRemoved();
        _colliders.Clear();
        if (_body is not null)
        {
            _body.World?.Remove(_body);
            _body = null;
        }
    }

    internal void AttachCollider(Collider2D collider) => _colliders.Add(collider);

    internal void DetachCollider(Collider2D collider)
    {
        _colliders.Remove(collider);
        MarkMassDirty();
    }

    internal void MarkMassDirty() => _massDirty = true;

    /// <summary>Teleports the body when its transform was moved since the last step.</summary>
    internal void SyncFromTransform(bool force = false)
    {
        if (_body is null)
            return;
        var t = Transform;
        var pos = t.Position;
        float rot = t.Rotation;
        // Exact comparison is intended: the synced values were read from this same transform, so
        // any difference means something else moved it.
        if (!force && pos == _syncedPosition && rot == _syncedRotation)
            return;
        _syncedPosition = pos;
        _syncedRotation = rot;
        // A teleport also moves the point a frozen axis is held at; otherwise AfterStep could pull
        // the body back.
        _frozenPosition = pos;
        _body.SetTransform(pos.ToAether(), rot * AetherConvert.DegToRad);
        _bodyPosition = _body.Position.ToNumerics();
        _bodyRotation = _body.Rotation * AetherConvert.RadToDeg;
        _body.Awake = true;
    }

    internal void BeforeStep(float dt, NVector2 gravity)
    {
        // Needs a body, so it may only run between Awake and OnDestroy; dt must be above 0 when a
        // move target is pending, as it is a divisor.
        var body = _body!;
        if (_massDirty)
            ApplyMass();
        if (_type == RigidbodyType2D.Static)
        {
            _hasMoveTarget = _hasRotationTarget = false;
            return;
        }
        // Multiplying by mass makes the acceleration independent of it: gravity -10, scale 0.5 and
        // mass 4 give a force of -20, hence -5. Sleeping bodies get no force.
        if (_type == RigidbodyType2D.Dynamic && _gravityScale != 1f && body.Awake)
            body.ApplyForce((gravity * (_gravityScale * body.Mass)).ToAether());
        // True when either axis is frozen; FreezeAxes then clears just that one, so with
        // FreezePositionX a velocity of (3, 4) becomes (0, 4).
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            _frozenPosition = body.Position.ToNumerics();
            body.LinearVelocity = FreezeAxes(body.LinearVelocity.ToNumerics()).ToAether();
        }
        if (_hasMoveTarget)
        {
            // Saved after the freezing above and put back by AfterStep, so the travel speed
            // doesn't outlast the step.
            _velocityBeforeMove = body.LinearVelocity.ToNumerics();
            // The speed that covers the distance in one step: from x = 2 to 3 with dt 0.02 it is
            // 50.
            body.LinearVelocity = ((_moveTarget - body.Position.ToNumerics()) / dt).ToAether();
            body.Awake = true;
        }
        if (_hasRotationTarget)
        {
            _angularVelocityBeforeMove = body.AngularVelocity;
            // The difference isn't wrapped to the shorter way: from 350 degrees to a target of 10
            // the body turns back by 340.
            float delta = _rotationTarget * AetherConvert.DegToRad - body.Rotation;
            body.AngularVelocity = delta / dt;
            body.Awake = true;
        }
    }

    internal void AfterStep()
    {
        var body = _body!;
        if (_type == RigidbodyType2D.Static)
            return;
        if (_hasMoveTarget || _hasRotationTarget)
        {
            // A dynamic body is left where its contacts let it get to.
            if (_type == RigidbodyType2D.Kinematic)
            {
                // A kinematic move ends exactly where it was asked to.
                var p = _hasMoveTarget ? _moveTarget.ToAether() : body.Position;
                float r = _hasRotationTarget ? _rotationTarget * AetherConvert.DegToRad : body.Rotation;
                body.SetTransform(p, r);
            }
            // Replaces whatever velocity the step produced, so changes from contacts during a move
            // are not kept.
            if (_hasMoveTarget)
                body.LinearVelocity = _velocityBeforeMove.ToAether();
            if (_hasRotationTarget)
                body.AngularVelocity = _angularVelocityBeforeMove;
            _hasMoveTarget = _hasRotationTarget = false;
        }
        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            // Contacts, forces or a move target can still shift a frozen axis within the step, so
            // its coordinate is restored here, after the move has been settled.
            var p = body.Position.ToNumerics();
            var held = new NVector2(
                (_constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? _frozenPosition.X : p.X,
                (_constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? _frozenPosition.Y : p.Y);
            if (held != p)
                body.SetTransform(held.ToAether(), body.Rotation);
            body.LinearVelocity = FreezeAxes(body.LinearVelocity.ToNumerics()).ToAether();
        }
        // Compare with what was last written, not with Awake: the step that puts a body to sleep moves it too.
        var pos = body.Position.ToNumerics();
        float rot = body.Rotation * AetherConvert.RadToDeg;
        if (pos == _bodyPosition && rot == _bodyRotation)
            return;
        _bodyPosition = pos;
        _bodyRotation = rot;
        var t = Transform;
        // Position and rotation are written separately, so a body that only slid leaves the
        // transform's rotation alone.
        if (pos != _syncedPosition)
            t.Position = pos;
        if (rot != _syncedRotation)
            t.Rotation = rot;
        // Read back from the transform, because SyncFromTransform compares with what it returns;
        // rounding in the setter would otherwise pass for a move by hand and teleport the body.
        _syncedPosition = t.Position;
        _syncedRotation = t.Rotation;
    }

    private NVector2 FreezeAxes(NVector2 v) => new(
        (_constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? 0f : v.X,
        (_constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? 0f : v.Y);

    /// <summary>Spreads the set mass over the colliders by area, so the centre and inertia follow the shapes.</summary>
    private void ApplyMass()
    {
        if (_body is null)
            return;
        // Cleared before the work, so callers needn't reset it; without a body the flag stays set.
        _massDirty = false;
        float area = 0f;
        foreach (var f in _body.FixtureList)
        {
            // At density 1 a shape's mass equals its area, so the sum is the total area.
            f.Shape.Density = 1f;
            area += f.Shape.MassData.Mass;
        }
        if (area > 1e-9f)
        {
            // With mass 6 and areas 1 and 2 the density is 2, giving shares of 2 and 4.
            float density = _mass / area;
            foreach (var f in _body.FixtureList)
                f.Shape.Density = density;
            _body.ResetMassData();
        }
        else
        {
            // Without usable area there is nothing to divide by, so a dynamic body gets its mass
            // directly. That must follow ResetMassData, which recomputes the mass from the
            // fixtures.
            _body.ResetMassData();
            if (_type == RigidbodyType2D.Dynamic)
                _body.Mass = _mass;
        }
    }

    /// <summary>
    /// The enum is fully qualified in the arms because the bare name BodyType would mean this
    /// class's property there.
    /// </summary>
    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Dynamic => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
