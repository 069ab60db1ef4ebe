using System.Numerics;
using Ramparo.Gameplay.Weapons.Projectiles;

namespace Ramparo.Tests.Gameplay.Weapons.Projectiles;

/// <summary>The emitter's rhythm of physics steps, its pauses, its barrels and what each bullet is armed with.</summary>
public sealed class EmitterTests : IDisposable
{
    private readonly ProjectileFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    // No pause: the 6th step, then every 5th.
    [InlineData(0, 0, new[] { 6, 11, 16, 21 })]
    // Three disabled steps after step 8 push every later shot back by three.
    [InlineData(8, 3, new[] { 6, 14, 19, 24 })]
    // A pause before the first shot delays it by its length.
    [InlineData(2, 10, new[] { 16, 21, 26 })]
    public void Bullets_leave_on_the_sixth_counted_step_and_then_every_fifth(int pauseAfter, int pauseSteps, int[] expected)
    {
        var holder = SpawnHolder(Vector2.Zero, 0f, 5f);
        var fired = new List<int>();
        int step = 0;
        holder.Init(_f.Gun, _f.RoadEffects, () => fired.Add(step));

        for (step = 1; step <= expected[^1] + pauseSteps + 1; step++)
        {
            bool paused = pauseSteps > 0 && step > pauseAfter && step <= pauseAfter + pauseSteps;
            holder.Enabled = !paused;
            _f.Steps(1);
        }

        // Steps counted from the first tick; the paused ones are not counted by the emitter.
        Assert.Equal(expected, fired.Where(s => s <= expected[^1]).ToArray());
    }

    [Fact]
    public void A_bullet_leaves_the_point_turned_as_it_and_flies_along_its_right_direction()
    {
        var holder = SpawnHolder(new Vector2(1f, 2f), 90f, 5f);
        holder.Init(_f.Gun, _f.RoadEffects);

        _f.Steps(6);

        var bullet = Assert.Single(_f.Bullets());
        Assert.Equal(90f, bullet.Transform.Rotation, 3);
        Assert.Same(_f.Gun, bullet.Weapon);
        var velocity = bullet.GetComponent<Engine.Physics.Rigidbody2D>()!.Velocity;
        Assert.Equal(0f, velocity.X, 3);
        Assert.Equal(5f, velocity.Y, 3);
        // Made at the point during the step, then moved by the rest of it.
        Assert.Equal(1f, bullet.Transform.Position.X, 3);
        Assert.InRange(bullet.Transform.Position.Y, 2f, 2f + (5f * ProjectileFixture.StepSeconds) + 1e-3f);
    }

    [Fact]
    public void Deactivate_stops_firing_until_a_mechanism_is_installed_which_counts_from_zero()
    {
        var holder = SpawnHolder(Vector2.Zero, 0f, 0f);
        holder.Init(_f.Gun, _f.RoadEffects);
        _f.Steps(4);

        holder.Deactivate();
        _f.Steps(20);
        Assert.Empty(_f.Bullets());

        holder.ReplaceMechanism(new BulletShootingMechanism(holder.BulletShootingMechanismData));
        _f.Steps(5);
        Assert.Empty(_f.Bullets());
        _f.Steps(1);
        Assert.Single(_f.Bullets());
    }

    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -0.1f, 0.1f })]
    [InlineData(3, new[] { -0.2f, 0f, 0.2f })]
    [InlineData(4, new[] { -0.3f, -0.1f, 0.1f, 0.3f })]
    public void Extra_barrels_fan_out_vertically_in_world_axes_and_fire_together(int count, float[] offsets)
    {
        // A turned barrel: the fan stays upright, and every bullet flies the same way.
        var holder = SpawnHolder(new Vector2(0f, 3f), 45f, 0f);
        holder.Init(_f.Gun, _f.RoadEffects, () => Assert.Fail("an extra-barrel volley runs no fired callback"));
        var mechanism = new MultipleBulletsShootingMechanism(holder.BulletShootingMechanismData, count);
        holder.ReplaceMechanism(mechanism);

        _f.Steps(6);

        Assert.Equal(offsets, mechanism.Offsets.Select(o => MathF.Round(o.Y, 4)).ToArray());
        Assert.All(mechanism.Offsets, o => Assert.Equal(0f, o.X));
        var bullets = _f.Bullets();
        Assert.Equal(offsets, bullets.Select(b => MathF.Round(b.Transform.Position.Y - 3f, 4)).Order().ToArray());
        Assert.All(bullets, b => Assert.Equal(0f, b.Transform.Position.X, 4));
        Assert.All(bullets, b => Assert.Equal(45f, b.Transform.Rotation, 3));
    }

    private BulletsHolder SpawnHolder(Vector2 point, float rotation, float speed) =>
        _f.Instantiate(new ProjectileFixture.HolderTemplate(point, rotation, speed)).GetComponent<BulletsHolder>()!;
}
