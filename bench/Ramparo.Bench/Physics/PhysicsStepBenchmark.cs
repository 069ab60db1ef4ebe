/*
 * Compares the engine's physics layer with the library beneath it. Setup builds the same ground,
 * pile and query boxes twice, once as game objects in _host and once as raw bodies in _raw, and
 * works out the raw query shapes, transforms and bounds ahead of time. Aether and Wrapper each
 * advance their own world by 0.02 seconds and then count overlaps for the same 100 boxes. Both
 * worlds keep their state between calls, so the pile goes on from where the last step left it.
 */
using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Transform = nkast.Aether.Physics2D.Common.Transform;
using nkast.Aether.Physics2D.Dynamics;
using Ramparo.Engine;
using Ramparo.Engine.Physics;
using GameObject = Ramparo.Engine.Scenes.GameObject;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using NVector2 = System.Numerics.Vector2;

namespace Ramparo.Bench.Physics;

/// <summary>
/// One fixed step of 300 dynamic bodies in a pile plus 100 angled-box overlap queries, through the
/// engine's wrapper (a whole headless frame: transform sync, solver, contact callbacks) against the
/// same world driven through the physics library directly. Sleeping is off in both so every step
/// does the full work.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Bodies = 300;
    private const int Queries = 100;
    private const float QueryAngle = 30f;

    private readonly List<Collider2D> _found = [];
    private readonly List<Fixture> _rawFound = [];
    private GameHost _host = null!;
    private AWorld _raw = null!;
    private PolygonShape[] _rawQueryShapes = null!;
    private Transform[] _rawQueryTransforms = null!;
    private AABB[] _rawQueryBounds = null!;
    private QueryReportFixtureDelegate _rawCollect = null!;
    private NVector2[] _queryCentres = null!;
    private int _hits;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        var scene = _host.Scenes.ActiveScene;
        _raw = new AWorld(new AVector2(0f, -9.81f));

        var ground = new GameObject("ground", scene);
        ground.Transform.Position = new NVector2(0f, -0.5f);
        ground.AddComponent<BoxCollider2D>().Size = new NVector2(60f, 1f);
        // CreateRectangle takes half extents, so 30 by 0.5 is the same ground as the 60 by 1
        // collider above.
        _raw.CreateBody(new AVector2(0f, -0.5f), 0f, BodyType.Static).CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(30f, 0.5f), 1f));

        for (int i = 0; i < Bodies; i++)
        {
            // Integer division gives ten rows of 30: body 31 is in column 1 of row 1, at x =
            // -13.95 and y = 1.7.
            var p = new NVector2(-15f + i % 30 * 1.05f, 0.6f + i / 30 * 1.1f);
            bool round = i % 3 == 0;
            var go = new GameObject("body " + i, scene);
            go.Transform.Position = p;
            var rb = go.AddComponent<Rigidbody2D>();
            if (round)
                go.AddComponent<CircleCollider2D>().Radius = 0.45f;
            else
                go.AddComponent<BoxCollider2D>().Size = new NVector2(0.9f, 0.9f);

            var raw = _raw.CreateBody(new AVector2(p.X, p.Y), 0f, BodyType.Dynamic);
            raw.CreateFixture(round ? new CircleShape(0.45f, 1f) : new PolygonShape(PolygonTools.CreateRectangle(0.45f, 0.45f), 1f));
            raw.SleepingAllowed = false;
            // The raw mass comes from area times density, so it can be copied only after the
            // fixture exists; a 0.9 by 0.9 box gets 0.81.
            rb.Mass = raw.Mass;
            rb.AngularDrag = 0f;
        }
        _host.Tick(0.02f);
        foreach (var b in _host.Physics2D.Aether.BodyList)
            b.SleepingAllowed = false;

        _queryCentres = new NVector2[Queries];
        _rawQueryShapes = new PolygonShape[Queries];
        _rawQueryTransforms = new Transform[Queries];
        _rawQueryBounds = new AABB[Queries];
        for (int i = 0; i < Queries; i++)
        {
            var c = new NVector2(-15f + i % 20 * 1.6f, 0.5f + i / 20 * 2f);
            _queryCentres[i] = c;
            // Half extents again, matching the 2 by 1 box that Wrapper asks for; the zero radius
            // removes the polygon's skin.
            var shape = new PolygonShape(PolygonTools.CreateRectangle(1f, 0.5f), 1f) { Radius = 0f };
            _rawQueryShapes[i] = shape;
            // The library wants radians, while Wrapper passes QueryAngle in degrees.
            _rawQueryTransforms[i] = new Transform(new AVector2(c.X, c.Y), QueryAngle * MathF.PI / 180f);
            // For a box turned by 30 degrees the bounds reach about 1.12 to each side and 0.93 up
            // and down.
            shape.ComputeAABB(out _rawQueryBounds[i], ref _rawQueryTransforms[i], 0);
        }
        // One delegate is made here and reused, so the queries create none; returning true asks
        // for further fixtures.
        _rawCollect = f =>
        {
            _rawFound.Add(f);
            return true;
        };
    }

    [Benchmark(Baseline = true, Description = "Aether directly")]
    public int Aether()
    {
        _raw.Step(0.02f);
        int hits = 0;
        for (int i = 0; i < Queries; i++)
        {
            // The collector only appends, so the list must be emptied before each query.
            _rawFound.Clear();
            _raw.QueryAABB(_rawCollect, ref _rawQueryBounds[i]);
            foreach (var f in _rawFound)
            {
                // The query compares bounds only, so each candidate still needs the exact shape
                // test.
                f.Body.GetTransform(out var xf);
                if (Collision.TestOverlap(_rawQueryShapes[i], 0, f.Shape, 0, ref _rawQueryTransforms[i], ref xf))
                    hits++;
            }
        }
        _hits = hits;
        return hits;
    }

    [Benchmark(Description = "engine wrapper")]
    public int Wrapper()
    {
        _host.Tick(0.02f);
        var world = _host.Physics2D;
        int hits = 0;
        for (int i = 0; i < Queries; i++)
            hits += world.OverlapBox(_queryCentres[i], new NVector2(2f, 1f), QueryAngle, default, _found);
        _hits = hits;
        return hits;
    }

    [GlobalCleanup]
    public void Cleanup() => GC.KeepAlive(_hits);
}
