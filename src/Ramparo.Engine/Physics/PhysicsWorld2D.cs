using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Ramparo.Engine.Loop;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using NVector2 = System.Numerics.Vector2;

namespace Ramparo.Engine.Physics;

/// <summary>
/// The 2D physics of one <see cref="GameHost"/> (<see cref="GameHost.Physics2D"/>): layers and their
/// collision matrix, gravity, and the queries. It steps once per fixed step in
/// <see cref="LoopPhase.Physics"/> (transforms into bodies, effectors, the solver, bodies into
/// transforms) and delivers contact callbacks in <see cref="LoopPhase.AfterPhysics"/>. World units
/// are metres. Queries see the colliders as the last step left them, except the collider or body
/// that a query is made with, which is taken as its transform places it now; call
/// <see cref="SyncTransforms"/> to move every collider to its transform first. Queries write into
/// the caller's list or span and allocate nothing.
/// </summary>
public sealed class PhysicsWorld2D
{
    /// <summary>Length used for a ray cast of unlimited distance.</summary>
    public const float MaxRayDistance = 100_000f;

    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<Collider2D> _colliders = [];
    private readonly List<Effector2D> _effectors = [];
    private readonly List<Collider2D> _syncQueue = [];
    private readonly List<ShapePrimitive> _query = [];
    private readonly List<RaycastHit2D> _rayHits = [];
    private readonly RaycastHit2D[] _singleHit = new RaycastHit2D[1];
    private readonly QueryReportFixtureDelegate _overlapCandidate;
    private readonly RayCastReportFixtureDelegate _rayCandidate;
    private int _nextColliderId;
    private int _stamp;
    private ContactFilter2D _filter;
    private List<Collider2D>? _results;
    private Rigidbody2D? _excludeBody;
    private Collider2D? _excludeCollider;
    private float _rayLength;

    internal PhysicsWorld2D(GameHost host)
    {
        Aether = new World(new AVector2(0f, -9.81f));
        Contacts = new ContactTracker(host.Sink);
        _overlapCandidate = OnOverlapCandidate;
        _rayCandidate = OnRayCandidate;
        host.AddSystem(LoopPhase.Physics, new PhysicsStepSystem(this));
        host.AddSystem(LoopPhase.AfterPhysics, new PhysicsCallbackSystem(this));
    }

    public PhysicsLayers Layers { get; } = new();

    /// <summary>Metres per second squared; (0, -9.81) unless changed.</summary>
    public NVector2 Gravity
    {
        get => Aether.Gravity.ToNumerics();
        set => Aether.Gravity = value.ToAether();
    }

    public int BodyCount => _bodies.Count;
    public int ColliderCount => _colliders.Count;

    internal World Aether { get; }
    internal ContactTracker Contacts { get; }
    internal List<Collider2D> ScratchColliders { get; } = [];

    /// <summary>Moves every body and collider to where its transform is now.</summary>
    public void SyncTransforms() => Sync(full: true);

    /// <summary>Colliders containing <paramref name="point"/>.</summary>
    public int OverlapPoint(NVector2 point, ContactFilter2D filter, List<Collider2D> results)
    {
        _query.Add(ShapePrimitive.Circle(point, 0f));
        return RunOverlap(filter, results, null, null);
    }

    public int OverlapCircle(NVector2 center, float radius, ContactFilter2D filter, List<Collider2D> results)
    {
        _query.Add(ShapePrimitive.Circle(center, radius));
        return RunOverlap(filter, results, null, null);
    }

    /// <summary>Colliders overlapping a box of <paramref name="size"/> turned by <paramref name="angle"/> degrees.</summary>
    public int OverlapBox(NVector2 center, NVector2 size, float angle, ContactFilter2D filter, List<Collider2D> results)
    {
        _query.Add(ShapePrimitive.Box(center, size, angle));
        return RunOverlap(filter, results, null, null);
    }

    public int OverlapCapsule(NVector2 center, NVector2 size, CapsuleDirection2D direction, float angle, ContactFilter2D filter, List<Collider2D> results)
    {
        CapsuleCollider2D.AddCapsule(_query, center, size, direction, angle);
        return RunOverlap(filter, results, null, null);
    }

    /// <summary>Colliders overlapping <paramref name="collider"/>, except it and others of its body. A disabled collider overlaps nothing.</summary>
    public int OverlapCollider(Collider2D collider, ContactFilter2D filter, List<Collider2D> results)
    {
        if (!collider.IsActiveAndEnabled)
        {
            results.Clear();
            return 0;
        }
        collider.GetWorldShape(_query);
        return RunOverlap(filter, results, collider.AttachedRigidbody, collider);
    }

    /// <summary>Colliders overlapping any collider of <paramref name="body"/>, except its own.</summary>
    public int OverlapBody(Rigidbody2D body, ContactFilter2D filter, List<Collider2D> results)
    {
        // A body made since the last step adopts its colliders here, so a new body's query sees them.
        FlushSyncQueue();
        // By index: a foreach over the read-only list would box its enumerator on every query.
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
            colliders[i].GetWorldShape(_query);
        return RunOverlap(filter, results, body, null);
    }

    /// <summary>
    /// Casts a ray and writes up to <c>results.Length</c> hits, nearest first, one per collider. A ray
    /// that starts inside a collider does not hit that collider.
    /// </summary>
    public int Raycast(NVector2 origin, NVector2 direction, float distance, ContactFilter2D filter, Span<RaycastHit2D> results)
    {
        if (results.Length == 0 || !(distance > 0f))
            return 0;
        float len = direction.Length();
        if (len < 1e-9f)
            return 0;
        FlushSyncQueue();
        _rayLength = MathF.Min(distance, MaxRayDistance);
        _filter = filter;
        _rayHits.Clear();
        var end = origin + direction / len * _rayLength;
        Aether.RayCast(_rayCandidate, origin.ToAether(), end.ToAether());
        var hits = CollectionsMarshal.AsSpan(_rayHits);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        int stamp = NextStamp();
        int count = 0;
        foreach (var hit in hits)
        {
            if (hit.Collider.QueryStamp == stamp)
                continue;
            hit.Collider.QueryStamp = stamp;
            results[count++] = hit;
            if (count == results.Length)
                break;
        }
        _rayHits.Clear();
        return count;
    }

    /// <summary>The nearest hit of a ray, if any.</summary>
    public bool Raycast(NVector2 origin, NVector2 direction, float distance, ContactFilter2D filter, out RaycastHit2D hit)
    {
        bool found = Raycast(origin, direction, distance, filter, _singleHit) == 1;
        hit = found ? _singleHit[0] : default;
        _singleHit[0] = default;
        return found;
    }

    internal int NextStamp() => ++_stamp;

    internal void Add(Rigidbody2D body) => _bodies.Add(body);
    internal void Remove(Rigidbody2D body) => _bodies.Remove(body);

    internal void Add(Collider2D collider)
    {
        if (collider.Id == 0)
            collider.Id = ++_nextColliderId;
        _colliders.Add(collider);
    }

    internal void Remove(Collider2D collider) => _colliders.Remove(collider);

    internal void Add(Effector2D effector) => _effectors.Add(effector);
    internal void Remove(Effector2D effector) => _effectors.Remove(effector);

    internal void QueueSync(Collider2D collider)
    {
        if (collider.QueuedForSync)
            return;
        collider.QueuedForSync = true;
        _syncQueue.Add(collider);
    }

    /// <summary>One fixed step: transforms into bodies, effectors, the solver, bodies into transforms.</summary>
    internal void Step(float dt)
    {
        Sync(full: true);
        var gravity = Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Simulated)
                b.BeforeStep(dt, gravity);
        }
        for (int i = 0; i < _effectors.Count; i++)
            _effectors[i].Apply(this, dt);
        Aether.Step(dt);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Simulated)
                b.AfterStep();
        }
        Contacts.Update(Aether);
    }

    private void Sync(bool full)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Simulated)
                b.SyncFromTransform();
        }
        if (!full)
        {
            FlushSyncQueue();
            return;
        }
        foreach (var c in _syncQueue)
            c.QueuedForSync = false;
        _syncQueue.Clear();
        for (int i = 0; i < _colliders.Count; i++)
            _colliders[i].Sync(this, full: true);
    }

    private void FlushSyncQueue()
    {
        // Index loop: a sync may queue another collider (a body adopting colliders below it).
        for (int i = 0; i < _syncQueue.Count; i++)
        {
            var c = _syncQueue[i];
            c.QueuedForSync = false;
            if (c.IsActiveAndEnabled)
                c.Sync(this, full: false);
        }
        _syncQueue.Clear();
    }

    private int RunOverlap(ContactFilter2D filter, List<Collider2D> results, Rigidbody2D? excludeBody, Collider2D? excludeCollider)
    {
        results.Clear();
        if (_query.Count == 0)
            return 0;
        FlushSyncQueue();
        var query = CollectionsMarshal.AsSpan(_query);
        var bounds = query[0].Bounds;
        for (int i = 1; i < query.Length; i++)
            bounds = bounds.Encapsulate(query[i].Bounds);
        _stamp++;
        _filter = filter;
        _results = results;
        _excludeBody = excludeBody;
        _excludeCollider = excludeCollider;
        var aabb = new AABB(bounds.Min.ToAether(), bounds.Max.ToAether());
        Aether.QueryAABB(_overlapCandidate, ref aabb);
        _results = null;
        _excludeBody = null;
        _excludeCollider = null;
        _query.Clear();
        return results.Count;
    }

    private bool OnOverlapCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D c || c.QueryStamp == _stamp)
            return true;
        if (ReferenceEquals(c, _excludeCollider) || (_excludeBody != null && ReferenceEquals(c.Body, _excludeBody)))
            return true;
        if (!_filter.Accepts(c))
            return true;
        var piece = WorldPiece(fixture);
        foreach (ref readonly var q in CollectionsMarshal.AsSpan(_query))
        {
            if (Overlap2D.Test(q, piece))
            {
                c.QueryStamp = _stamp;
                _results!.Add(c);
                break;
            }
        }
        return true;
    }

    private float OnRayCandidate(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || !_filter.Accepts(c))
            return -1f;
        _rayHits.Add(new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength, fraction));
        return 1f;
    }

    /// <summary>A fixture's true outline in world space, without the solver's contact skin.</summary>
    private static ShapePrimitive WorldPiece(Fixture fixture)
    {
        fixture.Body.GetTransform(out ATransform xf);
        if (fixture.Shape is CircleShape circle)
            return ShapePrimitive.Circle(ATransform.Multiply(circle.Position, ref xf).ToNumerics(), circle.Radius);
        var vertices = ((PolygonShape)fixture.Shape).Vertices;
        var piece = new ShapePrimitive { Count = vertices.Count };
        for (int i = 0; i < vertices.Count; i++)
            piece.Points[i] = ATransform.Multiply(vertices[i], ref xf).ToNumerics();
        return piece;
    }
}
