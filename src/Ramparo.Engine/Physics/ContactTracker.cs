/*
 * Contact reporting runs in two halves per fixed step: Update must follow the solver, because it
 * reads the world's contact list, and Dispatch later hands out what Update queued. Between steps
 * the touching pairs live in a dictionary keyed by both collider ids, each stamped with the step
 * that last saw it, so a stale stamp means the pair has parted. Events hold copies of the pair's
 * data, which lets Pair objects return to the pool before delivery. The handler lists and the
 * Collision2D are shared scratch, refilled for each delivery.
 */
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Physics;

/// <summary>
/// Turns the physics library's contact list into enter, stay and exit callbacks per collider pair.
/// After each step it reads which pairs touch, compares with the step before, and delivers the
/// changes to the components of both sides in AfterPhysics. A pair made of several fixtures counts
/// once; a pair that stops and starts again within one step's rebuild does not flicker.
/// </summary>
internal sealed class ContactTracker(IExceptionSink sink)
{
    private readonly Dictionary<long, Pair> _pairs = [];
    private readonly Stack<Pair> _pool = new();
    private readonly List<long> _gone = [];
    private readonly List<Pair> _ended = [];
    private readonly List<Event> _events = [];
    private readonly List<ICollisionHandler2D> _collisionHandlers = [];
    private readonly List<ITriggerHandler2D> _triggerHandlers = [];
    private readonly Collision2D _collision = new();
    private int _step;

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public int TouchingPairCount => _pairs.Count;

    /// <summary>
    /// The stamp check matters beyond the lookup: a pair counts only if the latest Update saw it.
    /// </summary>
    public bool IsTouching(Collider2D a, Collider2D b) =>
        _pairs.TryGetValue(Key(a, b), out var pair) && pair.Seen == _step;

    /// <summary>Reads the touching pairs after a step and queues the callbacks they call for.</summary>
    public void Update(World world)
    {
        // Advancing the step makes every stored stamp stale at once; the loop below renews those
        // still touching.
        _step++;
        // The contact list is circular and its head is a sentinel, so the walk starts after it and
        // ends on returning to it.
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            // A listed contact may only have overlapping bounding boxes.
            if (!c.IsTouching)
                continue;
            if (c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b)
                continue;
            // The lower id becomes A whatever order the library reports, and the swap is
            // remembered because the normal must turn with it.
            bool swapped = a.Id > b.Id;
            if (swapped)
                (a, b) = (b, a);
            long key = Key(a, b);
            if (!_pairs.TryGetValue(key, out var pair))
            {
                pair = _pool.Count > 0 ? _pool.Pop() : new Pair();
                pair.A = a;
                pair.B = b;
                pair.Entered = false;
                _pairs.Add(key, pair);
            }
            else if (pair.Seen == _step)
            {
                // Another fixture contact already recorded this pair in this step, so the first
                // touching one supplies the trigger flag and the points.
                continue;
            }
            pair.Seen = _step;
            pair.IsTrigger = c.FixtureA.IsSensor || c.FixtureB.IsSensor;
            pair.Manifold = pair.IsTrigger ? default : ReadManifold(c, swapped);
        }

        _events.Clear();
        foreach (var (key, pair) in _pairs)
        {
            // A pair touching in steps 1 and 2 but not 3 yields Enter, Stay, Exit: Entered is
            // false only until its first event is queued.
            if (pair.Seen == _step)
            {
                _events.Add(new Event(pair.Entered ? Phase.Stay : Phase.Enter, pair.A, pair.B, pair.IsTrigger, pair.Manifold));
                pair.Entered = true;
            }
            else
            {
                // An exit carries an empty manifold, hence zero contact points, but keeps the
                // trigger flag from the last touching step.
                _events.Add(new Event(Phase.Exit, pair.A, pair.B, pair.IsTrigger, default));
                _gone.Add(key);
                _ended.Add(pair);
            }
        }
        // Removal waits until the enumeration of the dictionary is over.
        foreach (var key in _gone)
            _pairs.Remove(key);
        _gone.Clear();
        foreach (var pair in _ended)
        {
            // Dropping the references keeps pooled pairs from holding colliders alive.
            pair.A = pair.B = null!;
            _pool.Push(pair);
        }
        _ended.Clear();
    }

    /// <summary>Delivers the callbacks queued by the last <see cref="Update"/>.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.IsTrigger)
            {
                DeliverTrigger(e.Phase, e.A, e.B);
                DeliverTrigger(e.Phase, e.B, e.A);
            }
            else
            {
                // The stored normal points from A to B, while a receiver expects it to point
                // toward itself, so only A's side is flipped.
                DeliverCollision(e.Phase, e.A, e.B, e.Manifold, flip: true);
                DeliverCollision(e.Phase, e.B, e.A, e.Manifold, flip: false);
            }
        }
        _events.Clear();
    }

    private void DeliverTrigger(Phase phase, Collider2D self, Collider2D other)
    {
        // Tested per delivery, since a callback earlier in the same dispatch may have destroyed
        // this collider.
        if (self.IsDestroyed)
            return;
        _triggerHandlers.Clear();
        CollectHandlers(self, _triggerHandlers);
        foreach (var h in _triggerHandlers)
        {
            // Checked inside the loop, so a handler disabled by an earlier one is skipped.
            if (!((Component)h).IsActiveAndEnabled)
                continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter: h.OnTriggerEnter2D(other); break;
                    case Phase.Stay: h.OnTriggerStay2D(other); break;
                    default: h.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex)
            {
                // A throwing handler is reported and the remaining handlers still get their call.
                sink.Report(ex);
            }
        }
    }

    private void DeliverCollision(Phase phase, Collider2D self, Collider2D other, in ContactManifold manifold, bool flip)
    {
        if (self.IsDestroyed)
            return;
        _collisionHandlers.Clear();
        CollectHandlers(self, _collisionHandlers);
        foreach (var h in _collisionHandlers)
        {
            if (!((Component)h).IsActiveAndEnabled)
                continue;
            _collision.Set(self, other, manifold, flip);
            try
            {
                switch (phase)
                {
                    case Phase.Enter: h.OnCollisionEnter2D(_collision); break;
                    case Phase.Stay: h.OnCollisionStay2D(_collision); break;
                    default: h.OnCollisionExit2D(_collision); break;
                }
            }
            catch (Exception ex)
            {
                sink.Report(ex);
            }
        }
    }

    /// <summary>Handlers on the collider's object, then on its body's object when that is another one.</summary>
    private static void CollectHandlers<T>(Collider2D self, List<T> into) where T : class
    {
        self.GameObject.GetComponents(into);
        var body = self.Body;
        // Without the reference test, a collider sitting on its body's own object would have its
        // handlers collected from that object twice.
        if (body != null && !ReferenceEquals(body.GameObject, self.GameObject))
            body.GameObject.GetComponents(into);
    }

    private static ContactManifold ReadManifold(nkast.Aether.Physics2D.Dynamics.Contacts.Contact c, bool swapped)
    {
        c.GetWorldManifold(out var normal, out FixedArray2<Vector2> points);
        var n = normal.ToNumerics();
        if (swapped)
            n = -n;
        // Both points are copied regardless; PointCount tells how many are valid.
        return new ContactManifold(c.Manifold.PointCount, n, points[0].ToNumerics(), points[1].ToNumerics());
    }

    /// <summary>
    /// Packs the lower id into the high half and the higher into the low half, so argument order is
    /// irrelevant: ids 7 and 3 give (3 &lt;&lt; 32) | 7 = 12884901895 either way.
    /// </summary>
    private static long Key(Collider2D a, Collider2D b)
    {
        if (a.Id > b.Id)
            (a, b) = (b, a);
        return ((long)a.Id << 32) | (uint)b.Id;
    }

    private sealed class Pair
    {
        public Collider2D A = null!;
        public Collider2D B = null!;
        public bool IsTrigger;
        public bool Entered;
        public int Seen;
        public ContactManifold Manifold;
    }

    private readonly record struct Event(Phase Phase, Collider2D A, Collider2D B, bool IsTrigger, ContactManifold Manifold);
}
