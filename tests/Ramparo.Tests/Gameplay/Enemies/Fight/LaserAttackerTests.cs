/*
 * Checks the timing and the aim of the laser saucer's attack: 0.3 s of aiming, a 1.2 s sweep that
 * burns, then a 2 s rest. Saucer spawns the enemy and pins it in place, and Fight runs the
 * fixture's frames and calls Attack directly on every third, so the enemy's movement step is not
 * driven. The tests read the phase from the health lost, the attacker's flags and the position of
 * the aim target. Their frame counts are picked to land inside a known phase, so they depend on
 * those durations.
 */
using System.Numerics;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Attackers;

namespace Ramparo.Tests.Gameplay.Enemies.Fight;

/// <summary>The shipped laser saucer against the player's side, held still, with an attack check every 3 frames of 1/60 s.</summary>
public sealed class LaserAttackerTests : IDisposable
{
    private const int LaserSaucer = 1;

    private readonly EnemyFixture _f = new();

    public void Dispose() => _f.Dispose();

    private (SimpleEnemy Enemy, LaserEnemyAttacker Laser, EnemyLaserAttackComponent Parts) Saucer(Vector2 at)
    {
        var enemy = _f.Spawn(_f.Kinds("AliensEnemies"), LaserSaucer)!;
        // Kinematic and without velocity, the body neither falls nor drifts, so the distance to
        // the targets stays as the test set it.
        var body = enemy.mover.GetRigidBody2D();
        body.IsKinematic = true;
        body.Velocity = Vector2.Zero;
        enemy.Transform.Position = at;
        var laser = Assert.IsType<LaserEnemyAttacker>(enemy.enemyAttacker);
        return (enemy, laser, enemy.WarriorVariant.attackDescription.laserAttackComponent!);
    }

    /// <summary>Runs <paramref name="frames"/> frames with an attack check every third, against the targets <paramref name="targets"/> gives at that check.</summary>
    private void Fight(LaserEnemyAttacker laser, Func<List<Healthable>> targets, int frames, Action? eachFrame = null)
    {
        // The count restarts at 1 on each call, so the rhythm of one check in three frames carries
        // over between calls only while the frame counts are multiples of 3. The eachFrame
        // callback runs after the check and so sees its damage in the same frame.
        for (int i = 1; i <= frames; i++)
        {
            _f.Frames(1);
            if (i % 3 == 0)
                laser.Attack(targets());
            eachFrame?.Invoke();
        }
    }

    private static float Health(Healthable target) => target.HealthComponent.Health.Value;

    [Fact]
    public void A_sweep_aims_for_0_3_s_then_burns_the_block_it_touches_on_every_check_for_its_duration_then_rests_until_its_delay_is_over()
    {
        var (blocks, hero) = _f.PlayerSide(0f, 2);
        var (_, laser, parts) = Saucer(new Vector2(5f, -1f));
        var targets = EnemyFixture.Targets(blocks, hero);
        var full = targets.Select(Health).ToList();
        var beam = parts.LaserRoot;
        Assert.False(beam.GameObject.ActiveSelf);

        var hurtAt = new List<int>();
        float dealt = 0f;
        int frame = 0;
        Fight(laser, () => targets, 300, () =>
        {
            frame++;
            // The loss is summed over the blocks and the hero, so a hit on whichever of them
            // counts, and a frame is noted only when the total has grown.
            float now = full.Sum() - targets.Sum(Health);
            if (now > dealt)
                hurtAt.Add(frame);
            dealt = now;
        });

        // The aim starts at the check on frame 3; 18 frames of aiming and about 4 for the beam to
        // appear lead to frame 25, and the next check falls on frame 27.
        Assert.NotEmpty(hurtAt);
        // The first check starts the aim; the beam burns from 0.3 s (plus its 0.07 s to appear) on.
        Assert.InRange(hurtAt[0], 21, 33);
        // It burns through the sweep, on (nearly) every check of its 1.2 s (72 frames)...
        var firstSweep = hurtAt.Where(f => f < hurtAt[0] + 90).ToList();
        // 72 frames hold 24 checks. The cut at 90 frames after the first hit lies inside the rest,
        // which keeps the two sweeps apart.
        Assert.InRange(firstSweep.Count, 15, 25);
        Assert.InRange(firstSweep[^1] - firstSweep[0], 60, 75);
        // ...then rests 2 s (120 frames) before the next sweep, which aims 0.3 s again.
        var second = hurtAt.Where(f => f >= hurtAt[0] + 90).ToList();
        Assert.NotEmpty(second);
        // 120 frames of rest, 18 of aiming and about 4 to appear make some 142 frames between the
        // last hit and the next.
        Assert.InRange(second[0] - firstSweep[^1], 135, 160);
    }

    [Fact]
    public void With_the_hero_alone_the_aim_lands_on_him_and_sweeps_up_to_half_a_unit_above_him_then_returns_to_rest()
    {
        var (_, hero) = _f.PlayerSide(0f, 1);
        var (_, laser, parts) = Saucer(new Vector2(5f, 0f));
        var aim = parts.IKAttackTarget;
        var rest = aim.LocalPosition;
        List<Healthable> targets = [hero];

        // These 3 frames bring the check that starts the aim; the next 30 end 12 frames into the
        // sweep, when the aim is still close to the hero.
        Fight(laser, () => targets, 3);
        Fight(laser, () => targets, 30);
        Assert.True(laser.IsLaserAttack);
        Assert.InRange(Vector2.Distance(aim.Position, hero.Transform.Position), 0f, 0.1f);

        // 87 frames after the start is just short of the 90 that aim and sweep take together, so
        // the aim is almost at its highest point.
        Fight(laser, () => targets, 57);
        Assert.True(laser.IsLaserAttack);
        Assert.InRange(Vector2.Distance(aim.Position, hero.Transform.Position + new Vector2(0f, 0.5f)), 0f, 0.05f);

        // This ends 27 frames past the sweep, well inside the 120-frame rest, so no new sweep can
        // have begun.
        Fight(laser, () => targets, 30);
        Assert.False(laser.IsLaserAttack);
        Assert.False(parts.LaserRoot.GameObject.ActiveSelf);
        Assert.Equal(rest, aim.LocalPosition);
    }

    [Fact]
    public void A_hero_alone_beyond_its_reach_starts_no_sweep_and_the_beam_stays_hidden()
    {
        var (_, hero) = _f.PlayerSide(0f, 1);
        var (_, laser, parts) = Saucer(new Vector2(hero.Transform.Position.X + 8.5f, 0f));

        Fight(laser, () => [hero], 120);

        Assert.False(laser.IsLaserAttack);
        Assert.False(parts.LaserRoot.GameObject.ActiveSelf);
        Assert.Equal(hero.HealthComponent.CurrentFullHealth.Value, Health(hero));
    }

    [Fact]
    public void A_target_lost_during_the_sweep_ends_the_beam_at_once_while_the_aim_finishes_its_sweep_and_then_returns()
    {
        var (blocks, hero) = _f.PlayerSide(0f, 2);
        var (_, laser, parts) = Saucer(new Vector2(5f, -1f));
        var targets = EnemyFixture.Targets(blocks, hero);
        var aim = parts.IKAttackTarget;
        var rest = aim.LocalPosition;

        Fight(laser, () => targets, 45);
        Assert.True(laser.IsLaserVisualActive);

        // Targets puts the hero last, so taking two keeps both blocks and drops him.
        var fewer = targets.Take(2).ToList();
        Fight(laser, () => fewer, 3);
        Assert.False(laser.IsLaserAttack);
        Assert.False(laser.IsLaserVisualActive);
        Fight(laser, () => fewer, 6);
        Assert.False(parts.LaserRoot.GameObject.ActiveSelf);
        var during = aim.Position;

        // This stops at frame 84, before the sweep's end near frame 93, so the aim is still on its
        // way; the 60 frames after it pass that end.
        Fight(laser, () => fewer, 30);
        Assert.NotEqual(during, aim.Position);
        Assert.NotEqual(rest, aim.LocalPosition);
        Fight(laser, () => fewer, 60);
        Assert.Equal(rest, aim.LocalPosition);
    }
}
