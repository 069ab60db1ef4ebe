using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Ramparo.Engine.Scenes;
using NVector2 = System.Numerics.Vector2;
using Ramparo.Engine.Rendering;

namespace Ramparo.Engine.Physics;

/// <summary>
/// Collision geometry of an object. It joins the nearest <see cref="Rigidbody2D"/> on its object or
/// above it and moves with that body; without one it is static and follows its own transform. The
/// shape is given in the object's space (position, rotation and scale apply) plus <see cref="Offset"/>.
/// A trigger reports overlaps but does not push. Layer and tag are the object's.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private const float FrameTolerance = 1e-4f;

    private readonly List<Fixture> _fixtures = [];
    private readonly List<ShapePrimitive> _localShape = [];
    private bool _localShapeDirty = true;
    private NVector2 _offset;
    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _bounciness;
    private PhysicsWorld2D? _world;
    private Rigidbody2D? _body;
    private Body? _ownBody;
    private NVector2 _ownPosition;
    private float _ownRotation;
    private Matrix3x2 _builtFrame;
    private int _builtLayer = -1;
    private int _builtMatrixVersion = -1;

    internal int Id;
    internal int QueryStamp;
    internal bool NeedsAttach;
    internal bool NeedsBuild;
    internal bool QueuedForSync;

    public NVector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset == value)
                return;
            _offset = value;
            ShapeChanged();
        }
    }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            ApplyMaterial();
        }
    }

    /// <summary>Sliding resistance, mixed with the other collider's as the root of their product.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = value;
            ApplyMaterial();
        }
    }

    /// <summary>Bounce: 0 keeps nothing of the approach speed, 1 all of it; the larger of the pair wins.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = value;
            ApplyMaterial();
        }
    }

    /// <summary>Marks the collider through which an effector on the same object acts.</summary>
    public bool UsedByEffector { get; set; }

    public int Layer => GameObject.Layer;

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => NeedsAttach || !IsActiveAndEnabled ? ResolveBody() : _body;

    /// <summary>World-space bounds of the shape as its transform places it now.</summary>
    public Bounds Bounds
    {
        get
        {
            EnsureLocalShape();
            var m = Transform.LocalToWorld;
            if (_localShape.Count == 0)
                return Bounds.FromMinMax(m.Translation, m.Translation);
            var bounds = _localShape[0].Transformed(m).Bounds;
            for (int i = 1; i < _localShape.Count; i++)
                bounds = bounds.Encapsulate(_localShape[i].Transformed(m).Bounds);
            return bounds;
        }
    }

    internal IReadOnlyList<Fixture> Fixtures => _fixtures;
    internal Rigidbody2D? Body => _body;

    /// <summary>True when <paramref name="point"/> (world) lies inside the shape.</summary>
    public bool OverlapPoint(NVector2 point)
    {
        EnsureLocalShape();
        var m = Transform.LocalToWorld;
        foreach (var piece in _localShape)
            if (Overlap2D.ContainsPoint(piece.Transformed(m), point))
                return true;
        return false;
    }

    /// <summary>Colliders overlapping this one (those of its own body excepted) into <paramref name="results"/>.</summary>
    public int Overlap(ContactFilter2D filter, List<Collider2D> results) => Host.Physics2D.OverlapCollider(this, filter, results);

    /// <summary>True while this collider touches <paramref name="other"/> after the last physics step.</summary>
    public bool IsTouching(Collider2D other) => _world is not null && _world.Contacts.IsTouching(this, other);

    /// <summary>Adds the shape's convex pieces, in the object's space with the offset applied.</summary>
    private protected abstract void BuildShape(List<ShapePrimitive> pieces);

    /// <summary>Subclasses call this when their size, radius or points change.</summary>
    private protected void ShapeChanged()
    {
        _localShapeDirty = true;
        if (_world is not null)
        {
            NeedsBuild = true;
            _world.QueueSync(this);
        }
    }

    protected sealed override void OnEnable()
    {
        _world = Host.Physics2D;
        _world.Add(this);
        RequestAttach();
    }

    protected sealed override void OnDisable()
    {
        Detach();
        _world?.Remove(this);
        _world = null;
    }

    internal void RequestAttach()
    {
        if (_world is null)
            return;
        NeedsAttach = true;
        _world.QueueSync(this);
    }

    /// <summary>The body went away: drop its fixtures and look for another at the next sync.</summary>
    internal void OnBodyRemoved()
    {
        RemoveFixtures();
        _body = null;
        RequestAttach();
    }

    /// <summary>World-space pieces of the shape as the transform places it now.</summary>
    internal void GetWorldShape(List<ShapePrimitive> into)
    {
        EnsureLocalShape();
        var m = Transform.LocalToWorld;
        foreach (var piece in _localShape)
            into.Add(piece.Transformed(m));
    }

    /// <summary>Brings fixtures in line with the collider; with <paramref name="full"/> also checks the pose.</summary>
    internal void Sync(PhysicsWorld2D world, bool full)
    {
        if (NeedsAttach)
        {
            NeedsAttach = false;
            var body = ResolveBody();
            if (body != _body || (body is null && _ownBody is null))
            {
                Detach();
                _body = body;
                if (body is null)
                {
                    _ownPosition = Transform.Position;
                    _ownRotation = Transform.Rotation;
                    _ownBody = world.Aether.CreateBody(_ownPosition.ToAether(), _ownRotation * AetherConvert.DegToRad, BodyType.Static);
                    _ownBody.Tag = this;
                }
                else
                {
                    body.AttachCollider(this);
                }
            }
            NeedsBuild = true;
        }

        if (_ownBody is not null)
        {
            var pos = Transform.Position;
            float rot = Transform.Rotation;
            if (pos != _ownPosition || rot != _ownRotation)
            {
                _ownPosition = pos;
                _ownRotation = rot;
                _ownBody.SetTransform(pos.ToAether(), rot * AetherConvert.DegToRad);
            }
        }

        if (full || NeedsBuild)
        {
            var frame = ComputeFrame();
            if (NeedsBuild || !NearlyEqual(frame, _builtFrame))
                Rebuild(world, frame);
        }

        if (_builtLayer != GameObject.Layer || _builtMatrixVersion != world.Layers.Version)
            ApplyFilter(world.Layers);
    }

    private void Rebuild(PhysicsWorld2D world, Matrix3x2 frame)
    {
        NeedsBuild = false;
        RemoveFixtures();
        _builtFrame = frame;
        var target = _body is null ? _ownBody : _body.AetherBody;
        if (target is null)
            return;
        EnsureLocalShape();
        foreach (var local in _localShape)
        {
            var piece = local.Transformed(frame);
            if (piece.IsDegenerate)
                continue;
            var fixture = target.CreateFixture(CreateShape(piece));
            fixture.Tag = this;
            _fixtures.Add(fixture);
        }
        ApplyMaterial();
        _builtLayer = -1;
        ApplyFilter(world.Layers);
        _body?.MarkMassDirty();
    }

    private static Shape CreateShape(in ShapePrimitive piece)
    {
        if (piece.IsCircle)
            return new CircleShape(piece.Radius, 1f) { Position = piece.Center.ToAether() };
        var vertices = new Vertices(piece.Count);
        for (int i = 0; i < piece.Count; i++)
            vertices.Add(piece.Points[i].ToAether());
        return new PolygonShape(vertices, 1f);
    }

    private void ApplyMaterial()
    {
        foreach (var f in _fixtures)
        {
            f.IsSensor = _isTrigger;
            f.Friction = _friction;
            f.Restitution = _bounciness;
        }
    }

    private void ApplyFilter(PhysicsLayers layers)
    {
        int layer = GameObject.Layer;
        _builtLayer = layer;
        _builtMatrixVersion = layers.Version;
        var category = (Category)(1 << layer);
        var mask = (Category)layers.GetCollisionMask(layer);
        foreach (var f in _fixtures)
        {
            if (f.CollisionCategories != category)
                f.CollisionCategories = category;
            if (f.CollidesWith != mask)
                f.CollidesWith = mask;
        }
    }

    /// <summary>Maps the collider's space into the space of the physics body that carries it.</summary>
    private Matrix3x2 ComputeFrame()
    {
        var owner = _body is null ? Transform : _body.Transform;
        float r = -owner.Rotation * AetherConvert.DegToRad;
        var toBody = Matrix3x2.CreateTranslation(-owner.Position) * Matrix3x2.CreateRotation(r);
        return Transform.LocalToWorld * toBody;
    }

    private static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < FrameTolerance && MathF.Abs(a.M12 - b.M12) < FrameTolerance &&
        MathF.Abs(a.M21 - b.M21) < FrameTolerance && MathF.Abs(a.M22 - b.M22) < FrameTolerance &&
        MathF.Abs(a.M31 - b.M31) < FrameTolerance && MathF.Abs(a.M32 - b.M32) < FrameTolerance;

    private void EnsureLocalShape()
    {
        if (!_localShapeDirty)
            return;
        _localShapeDirty = false;
        _localShape.Clear();
        BuildShape(_localShape);
    }

    private Rigidbody2D? ResolveBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody2D>();
            if (rb is not null && !rb.IsRemoved)
                return rb;
        }
        return null;
    }

    private void RemoveFixtures()
    {
        foreach (var f in _fixtures)
            f.Body?.Remove(f);
        _fixtures.Clear();
    }

    private void Detach()
    {
        RemoveFixtures();
        if (_ownBody is not null)
        {
            _ownBody.World?.Remove(_ownBody);
            _ownBody = null;
        }
        if (_body is not null)
        {
            _body.DetachCollider(this);
            _body = null;
        }
    }
}
