/*
 * Checks how ShootBullet carries a projectile towards an aimed point and what it reports through
 * its callback. Each test spawns an enemy, then one object that serves as both mover and
 * projectile, starts the flight and advances it with fixed steps of 0.02 s. The callback adds to a
 * local list, so a test can tell a hit, a miss and no result apart.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons.Projectiles;

namespace Ramparo.Tests.Gameplay.Weapons.Projectiles;

/// <summary>The tween-driven flight to a point of a target's body: hit, miss, arc and facing.</summary>
public sealed class BulletMovingTests : IDisposable
{
    private readonly ProjectileFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_live_target_is_hit_as_soon_as_the_projectile_comes_within_half_a_unit(float arc)
    {
        // The scripted draws put the aimed point at the top right of the body's central half: (10.5, 1).
        var target = _f.SpawnEnemy(new Vector2(10f, 0f));
        var (mover, projectile) = SpawnMover(Vector2.Zero);
        var results = new List<(Healthable Target, bool Hit, Vector2 At)>();

        mover.ShootBullet(target, projectile, 0.1f, arc, (t, hit, at) => results.Add((t, hit, at)));
        float distance = Vector2.Distance(Vector2.Zero, new Vector2(10.5f, 1f));
        // The 0.1 is seconds per unit: about 10.55 units take 1.05 s, or 53 steps, and five spare
        // steps make 58.
        _f.Steps((int)MathF.Ceiling(distance * 0.1f / ProjectileFixture.StepSeconds) + 5);

        var result = Assert.Single(results);
        Assert.Same(target, result.Target);
        Assert.True(result.Hit);
        Assert.InRange(Vector2.Distance(result.At, new Vector2(10.5f, 1f)), 0f, 0.5f);
        // The steps outlast the whole flight, so an incomplete tween shows that the hit cut it
        // short.
        Assert.False(mover.bulletMoving!.IsComplete);
    }

    [Fact]
    public void A_target_gone_during_the_flight_is_missed_when_the_flight_ends_at_its_point()
    {
        var target = _f.SpawnEnemy(new Vector2(10f, 0f));
        var (mover, projectile) = SpawnMover(Vector2.Zero);
        var results = new List<bool>();
        mover.ShootBullet(target, projectile, 0.1f, 0f, (_, hit, _) => results.Add(hit));

        _f.Steps(5);
        target.GameObject.Destroy();
        _f.Steps(60);

        Assert.Equal([false], results);
        Assert.Equal(new Vector2(10.5f, 1f), projectile.Position);
    }

    [Fact]
    public void An_arced_projectile_rises_above_the_straight_line_and_faces_the_way_it_flies()
    {
        var target = _f.SpawnEnemy(new Vector2(10f, -1f));
        var (mover, projectile) = SpawnMover(Vector2.Zero);
        mover.ShootBullet(target, projectile, 0.1f, 0.3f, (_, _, _) => { });

        _f.Steps(5);
        // The aimed point is (10.5, 0), level with the start, so this height comes from the arc
        // alone.
        Assert.True(projectile.Position.Y > 1f);
        Assert.InRange(projectile.Rotation, 1f, 89f);
        // Step 45 of about 53 is past the top of the arc, so the nose now points down.
        _f.Steps(40);
        Assert.InRange(projectile.Rotation, -89f, -1f);
    }

    [Fact]
    public void Destroying_the_mover_ends_the_flight_without_a_result()
    {
        var target = _f.SpawnEnemy(new Vector2(10f, 0f));
        var (mover, projectile) = SpawnMover(Vector2.Zero);
        var results = new List<bool>();
        mover.ShootBullet(target, projectile, 0.1f, 0f, (_, hit, _) => results.Add(hit));

        _f.Steps(2);
        // Mover and projectile share this object, and 62 steps in total would otherwise have
        // covered the flight.
        mover.GameObject.Destroy();
        _f.Steps(60);

        Assert.Empty(results);
    }

    private (BulletMoving Mover, Transform Projectile) SpawnMover(Vector2 position)
    {
        var root = _f.Instantiate(new MoverTemplate());
        root.Transform.Position = position;
        return (root.GetComponent<BulletMoving>()!, root.Transform);
    }

    private sealed class MoverTemplate : ObjectTemplate
    {
        public override string Name => "Arrow";

        protected internal override void Build(GameObject root) => root.AddComponent<BulletMoving>();
    }
}
