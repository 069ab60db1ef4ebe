using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ramparo.Engine;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.Global;
using Ramparo.Infrastructure;

namespace Ramparo.Bench.Gameplay;

/// <summary>
/// One physics-step frame with player bullets in flight over a crowd of enemy bodies: each bullet's
/// overlap query, its body's integration and its lifetime routine. The bullets fly above the crowd,
/// so the frame is the steady cost of bullets that have not hit yet, and should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ProjectileBenchmark
{
    private const int Enemies = 100;

    private GameHost _host = null!;

    [Params(60, 240)]
    public int Bullets { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        GamePhysicsLayers.Apply(_host.Physics2D.Layers);
        var scene = _host.Scenes.ActiveScene;
        int enemyLayer = _host.Physics2D.Layers.Layer(GamePhysicsLayers.EnemyRoad1);
        for (int i = 0; i < Enemies; i++)
        {
            var enemy = new GameObject("enemy " + i, scene) { Tag = GameTags.Enemy, Layer = enemyLayer };
            enemy.Transform.Position = new Vector2(i % 25 * 1.2f, -3f - (i / 25 * 2.2f));
            enemy.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            enemy.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 1.8f);
        }
        var holder = new GameObject("road effects", scene);
        var roadEffects = holder.AddComponent(new EffectsHolder { RoadHitBulletEffectRoot = holder.Transform });
        var template = new BulletTemplate();
        for (int i = 0; i < Bullets; i++)
        {
            var position = new Vector2(i % 30 * 1f, 1f + (i / 30 * 0.5f));
            var bullet = _host.Instantiate(template, scene, null, r => r.Transform.Position = position).GetComponent<Bullet>()!;
            // No hit happens, so neither the weapon nor the effects are reached.
            bullet.Init(null!, 0.5f, Vector2.UnitX, roadEffects, null, null!);
        }
        _host.Tick(0.02f);
    }

    [Benchmark(Description = "bullets in flight, one physics step")]
    public void Step() => _host.Tick(0.02f);

    private sealed class BulletTemplate : ObjectTemplate
    {
        public override string Name => "Bullet";

        protected internal override void Build(GameObject root)
        {
            var body = root.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            body.Mass = 0.05f;
            var circle = root.AddComponent<CircleCollider2D>();
            circle.Radius = 0.08f;
            circle.IsTrigger = true;
            root.AddComponent(new Bullet { lifeTime = 1e6f });
        }
    }
}
