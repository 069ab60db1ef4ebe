/*
 * Checks how two kinds of enemy with their own attackers behave against a real tower: a ram that
 * stops at its first hit, and a bomber that hangs on a rope until it explodes, lets go or is shot.
 * Most tests attach a FightDriver that moves the enemy and runs its attack checks, and then step
 * frames until a state is reached, with a limit that fails the test instead of looping forever.
 * Where the test needs one exact hit or a death by itself, it calls Attack or ForceKill directly
 * and no driver is used.
 */
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Attackers;
using Ramparo.Gameplay.Enemies.Templates;
using Ramparo.Gameplay.PlayerTower;

namespace Ramparo.Tests.Gameplay.Enemies.Fight;

/// <summary>The shipped ram and hanging-bomber kinds against the player's side, headless.</summary>
public sealed class RamAndSuicideTests : IDisposable
{
    /// <summary>
    /// Both indices are 3 but belong to different lists: Mammoth to PrimalEnemies, ClockBomber to
    /// SteampunkEnemies.
    /// </summary>
    private const int Mammoth = 3;
    private const int ClockBomber = 3;

    private readonly EnemyFixture _f = new();

    public void Dispose() => _f.Dispose();

    private FightDriver Driver(SimpleEnemy enemy, Func<List<Healthable>> targets)
    {
        // The driver is a component in the active scene, so the host's ticks run it: Move on
        // physics steps and AttackCheck on every third frame. The targets function is called anew
        // for each check.
        var driver = new GameObject("Fight", _f.Host.Scenes.ActiveScene).AddComponent<FightDriver>();
        driver.Enemies.Add(enemy);
        driver.Targets = targets;
        return driver;
    }

    private static float Health(Healthable target) => target.HealthComponent.Health.Value;

    /// <summary>A clock bomber hanging where the factory hung it; returns it with its attacker.</summary>
    private (SimpleEnemy Enemy, SuicideEnemyAttacker Attacker) Bomber()
    {
        var enemy = _f.Spawn(_f.Kinds("SteampunkEnemies"), ClockBomber)!;
        return (enemy, Assert.IsType<SuicideEnemyAttacker>(enemy.enemyAttacker));
    }

    [Fact]
    public void A_ram_runs_until_its_first_hit_then_stands_for_good_hitting_every_check_and_waits_for_the_next_body_once_its_block_is_gone()
    {
        var (blocks, hero) = _f.PlayerSide(0f, 2);
        var ram = _f.Spawn(_f.Kinds("PrimalEnemies"), Mammoth)!;
        var attacker = Assert.IsType<RamEnemyAttacker>(ram.enemyAttacker);
        var targets = new List<Healthable>(blocks) { hero };
        // The filter runs at each check, so a block destroyed during the test drops out of the
        // targets although the list still holds it.
        Driver(ram, () => [.. targets.Where(t => t != null)]);
        var bottom = blocks[0];
        float full = Health(bottom);

        int frames = 0;
        // The loop ends on the frame of the first hit, which is why the block must then have lost
        // exactly one AttackPower. The limit of 900 frames is 15 s.
        while (attacker.IsRamRun)
        {
            _f.Frames(1);
            Assert.True(++frames < 900, $"The ram never reached the tower; it is at x {ram.Transform.Position.X}.");
        }
        Assert.True(ram.enemyAttacker.InAttackNow);
        Assert.Equal(full - attacker.AttackPower, Health(bottom), 3);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, ram.mover.GetRigidBody2D().Constraints);
        Assert.Equal(Vector2.Zero, ram.mover.GetVelocity());
        var stoodAt = ram.Transform.Position;

        // It goes on hitting in every lunge of its attack clip, as long as the block lasts.
        float before = Health(bottom);
        _f.Frames(60);
        Assert.True(Health(bottom) < before, "The standing ram stopped hitting the block in its box.");

        // The position is saved before the block is destroyed, so that the next block can be put
        // in the very same place.
        var spot = bottom.Transform.Position;
        bottom.GameObject.Destroy();
        // 60 frames give 20 attack checks and as many chances to run on; an unchanged position
        // shows that the ram stays put even with nothing to hit.
        _f.Frames(60);
        Assert.Equal(stoodAt, ram.Transform.Position);
        Assert.False(ram.enemyAttacker.InAttackNow);

        // A new body in its box is hit at the next checks.
        var next = blocks[1];
        next.Transform.Position = spot;
        // Read after the move and before the next frame, so only hits taken in the new place
        // count.
        float nextFull = Health(next);
        frames = 0;
        while (!ram.enemyAttacker.InAttackNow)
        {
            _f.Frames(1);
            Assert.True(++frames < 60, "The ram did not hit the block moved into its box.");
        }
        Assert.True(Health(next) < nextFull);
        Assert.Equal(stoodAt, ram.Transform.Position);
    }

    [Fact]
    public void A_hanging_bomber_whose_box_touches_a_block_explodes_on_the_spot_without_falling_and_the_block_takes_its_power()
    {
        var (enemy, attacker) = Bomber();
        // The bomber comes first because the tower is placed under the centre of its damage
        // collider.
        var body = enemy.DamageColliderComponent.DamageCollider!;
        var (blocks, hero) = _f.PlayerSide(body.Bounds.Center.X, 1);
        // PlayerSide stacks blocks from their lower edge, so a block's position is its bottom.
        // Setting it one block height below the collider's centre, plus 0.1, brings its top 0.1
        // above that centre.
        var block = blocks[0];
        // The block reaching up to the bomber's middle.
        block.Transform.Position = new Vector2(body.Bounds.Center.X, body.Bounds.Center.Y - TowerSprites.BlockSize.Y + 0.1f);
        float full = Health(block);
        var rope = attacker.Rope!;
        Assert.Same(body.Transform, rope.Transform.Parent);

        // No driver is attached: after one frame the test makes a single check itself, so the
        // block loses exactly one AttackPower.
        _f.Frames(1);
        attacker.Attack(EnemyFixture.Targets(blocks, hero));

        Assert.False(enemy.HealthComponent.IsAlive.Value);
        Assert.Equal(full - attacker.AttackPower, Health(block), 3);
        Assert.True(attacker._explosionParticle.IsPlaying());
        Assert.Equal(body.Transform.Position, attacker._explosionParticle.Transform.Position);
        // A body that is still kinematic shows that the bomber never began to fall.
        Assert.True(enemy.mover.GetRigidBody2D().IsKinematic);
        Assert.True(rope.Transform.Parent is null);
    }

    [Fact]
    public void A_bomber_lets_go_once_the_tower_is_past_it_falls_onto_the_middle_road_and_explodes_there_hurting_nobody()
    {
        var (enemy, attacker) = Bomber();
        var (blocks, hero) = _f.PlayerSide(enemy.Transform.Position.X + 4f, 2);
        var targets = EnemyFixture.Targets(blocks, hero);
        // Health is kept in the order of the targets, so the comparison at the end shows a loss on
        // a block or on the hero alike.
        var full = targets.Select(Health).ToList();
        Driver(enemy, () => EnemyFixture.Targets(blocks, hero));
        var animator = enemy.WarriorVariant.animator;

        // Three frames bring the driver's first attack check, and that one check must already let
        // the bomber go. The 6 frames after it give the animator time to switch to the fall layer.
        _f.Frames(3);
        Assert.True(attacker.IsFalling);
        Assert.False(enemy.mover.GetRigidBody2D().IsKinematic);
        _f.Frames(6);
        Assert.True(animator.GetCurrentState(animator.GetLayerIndex(EnemyAnimatorControllers.FallLayer)).IsName(EnemyAnimatorControllers.FallState));
        Assert.Equal(0f, animator.GetLayerWeight(animator.GetLayerIndex("base")));

        int frames = 0;
        while (enemy.HealthComponent.IsAlive.Value)
        {
            _f.Frames(1);
            Assert.True(++frames < 300, $"The bomber never landed; it is at y {enemy.Transform.Position.Y}.");
        }
        // The collider's lower edge is measured, not the enemy's position, because that edge is
        // what meets the road.
        var bounds = enemy.DamageColliderComponent.DamageCollider!.Bounds;
        Assert.InRange(bounds.Min.Y, Ramparo.Gameplay.Level.LevelLayout.MiddleRoadTop - 0.5f, Ramparo.Gameplay.Level.LevelLayout.MiddleRoadTop + 0.2f);
        Assert.Equal(full, targets.Select(Health).ToList());
        Assert.True(attacker._explosionParticle.IsPlaying());
    }

    [Fact]
    public void A_hanging_bomber_shot_down_drops_its_rope_which_fades_and_is_gone_a_second_after_the_death()
    {
        var (enemy, attacker) = Bomber();
        var rope = attacker.Rope!;
        Assert.Equal(Ramparo.Gameplay.Enemies.Components.HangRope.Length, rope._spriteRenderer.Size.Y);
        _f.Frames(1);

        // No frame runs between the kill and the next three assertions, so dropping the rope and
        // starting the fall must happen within the death itself.
        enemy.ForceKill();
        Assert.True(rope.Transform.Parent is null);
        Assert.True(attacker.IsFalling);
        Assert.False(attacker._explosionParticle.IsPlaying());

        // 54 frames are 0.9 s, just before the rope's end; the 10 that follow reach about 1.07 s,
        // just past it.
        _f.Frames(54);
        Assert.True(rope != null, "The rope went before its hide clip ended.");
        // The clip may already have ended by now, so a rope that is almost transparent is accepted
        // as well.
        Assert.True(rope._hideAnimation.IsPlaying || rope._spriteRenderer.Color.A < 0.05f);
        _f.Frames(10);
        // The local variable still holds the rope, so this comparison is true because the object
        // has been destroyed. The "is null" test on the parent above looks at the bare reference
        // instead.
        Assert.True(rope == null, "The rope was still there a second after the death.");
    }
}
