/*
 * Pins down the movement rules of the walker, stoppable walker, flyer, smooth flyer and hanger,
 * together with the start freeze and the movement particles. Mover builds a gravity-free body with
 * the requested mover and a MoveDriver, which calls the mover during ticks and keeps what it
 * returned. Tests either tick the host to see forces integrated, or call Move directly without
 * ticking, where only changes made to the velocity at once are visible. Circle points are queued
 * in the shared EnemyDraws and must be there before the call that draws them, which for some
 * movers is already Init.
 */
using System.Numerics;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Gameplay.Enemies.Movers;
using Ramparo.Infrastructure;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

public sealed class EnemyMoverKindsTests : IDisposable
{
    /// <summary>
    /// One tick of this length is expected to run the mover once and integrate its force once, so a
    /// force F changes the velocity by F / mass × 0.02.
    /// </summary>
    private const float Step = 0.02f;

    private readonly EnemyDraws _draws = new();
    private readonly EnemyPartsFixture _f;

    public EnemyMoverKindsTests() => _f = new EnemyPartsFixture(_draws);

    public void Dispose() => _f.Dispose();

    /// <summary>A weightless body of <paramref name="mass"/> high above the ground, moved by a <typeparamref name="T"/> every physics step.</summary>
    private T Mover<T>(Vector2 position, float limit = 2f, float mass = 50f, bool towerStands = true) where T : EnemyMover, new()
    {
        var go = _f.Inactive(typeof(T).Name);
        go.Layer = _f.Layer(GamePhysicsLayers.EnemyFlying);
        go.Transform.Position = position;
        var body = go.AddComponent<Rigidbody2D>();
        // Without gravity, a change of velocity comes from the mover alone and can be compared
        // with exact numbers.
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = 0.3f;
        var mover = go.AddComponent<T>();
        // The body is assigned by hand and the mover injected while the object is still inactive,
        // so both are in place before activation and before SetMass and Init use them.
        mover._rigidbody = body;
        _f.Container.Inject(mover);
        go.AddComponent(new MoveDriver { Mover = mover });
        go.SetActive(true);
        mover.SetMass(mass);
        mover.Init(limit, collider, towerStands);
        return mover;
    }

    private static MoveDriver Driver(EnemyMover mover) => mover.GetComponent<MoveDriver>()!;

    private void PhysicsStep() => _f.Host.Tick(Step);

    private static void Near(Vector2 expected, Vector2 actual, int digits = 4)
    {
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
    }

    [Theory]
    // Standing with limit 2 and mass 50: a force of (-(0.5 × 4 + 10) × 50, 2.5 × 2 × 50) = (-600, 250).
    [InlineData(0f, 2f, 50f, -600f, 250f, 0f)]
    // Exactly at the limit the push is the base one, 10 × mass.
    [InlineData(-2f, 2f, 50f, -500f, 250f, 0f)]
    // Pushed right at 150 the shortfall is capped at 100.
    [InlineData(150f, 2f, 50f, (-0.5f * 10000f - 10f) * 50f, 250f, 0f)]
    // Left at 5 with limit 2: an impulse of (30, 0) and no force.
    [InlineData(-5f, 2f, 50f, 0f, 0f, 30f)]
    // A negative limit walks the same, but its lift points down.
    [InlineData(0f, -2f, 10f, -120f, -50f, 0f)]
    public void A_walker_is_pushed_left_toward_its_limit_and_kicked_back_above_it(float vx, float limit, float mass, float forceX, float forceY, float impulseX)
    {
        var walker = Mover<EnemyWalker>(new Vector2(0f, 20f), limit, mass);
        var body = walker.GetRigidBody2D();
        body.Velocity = new Vector2(vx, 0f);

        PhysicsStep();

        // An impulse counts in full and a force only for one step. Standing still, -600 / 50 ×
        // 0.02 = -0.24 and 250 / 50 × 0.02 = 0.1; at -5 the impulse gives -5 + 30 / 50 = -4.4.
        var expected = new Vector2(vx + impulseX / mass + forceX / mass * Step, forceY / mass * Step);
        Near(expected, body.Velocity, 3);
        // The value returned is the velocity from before this step's push or kick, and the single
        // entry proves that the mover ran once.
        Assert.Equal([new Vector2(vx, 0f)], Driver(walker).Returned);
    }

    [Fact]
    public void A_walker_reaches_its_limit_and_holds_close_to_it()
    {
        var walker = Mover<EnemyWalker>(new Vector2(0f, 20f), limit: 3f);
        var body = walker.GetRigidBody2D();

        // The push does not fade to zero at the limit but stays at 10 × mass, so the speed
        // overshoots and is kicked back again. That is why a band is checked and not one value.
        _f.Frames(300);

        Assert.InRange(body.Velocity.X, -3.2f, -2.8f);
    }

    [Fact]
    public void A_stopped_walker_loses_its_run_but_not_its_fall_and_a_stopper_walks_as_if_standing()
    {
        var walker = Mover<EnemyWalker>(new Vector2(0f, 20f));
        var body = walker.GetRigidBody2D();
        body.Velocity = new Vector2(-2f, -4f);

        walker.Stop();
        Assert.Equal(new Vector2(0f, -4f), body.Velocity);

        body.Velocity = new Vector2(-2f, 0f);
        // At -2 a normal walker would get only the base push of 10 per unit of mass. A stopper
        // counts its speed as zero, so the shortfall is 2 and the push is 0.5 × 4 + 10 = 12,
        // although the body really moves.
        walker.SetStopper(true);
        PhysicsStep();
        Near(new Vector2(-2f - 12f * Step, 5f * Step), body.Velocity, 3);
        Assert.Equal([Vector2.Zero], Driver(walker).Returned);
    }

    [Fact]
    public void A_stoppable_walker_halts_once_when_it_attacks_crawls_and_gets_its_limit_back_however_often_the_attack_flips()
    {
        var walker = Mover<EnemyStoppableWalker>(new Vector2(0f, 20f), limit: 2f);
        var body = walker.GetRigidBody2D();
        body.Velocity = new Vector2(-2f, 0f);

        walker.Move(isAttackNow: true);
        Assert.Equal(0f, body.Velocity.X, 3);
        Assert.Equal(0.01f, walker.speedLimit);
        // The normal limit is kept aside while the crawl limit is in force. It has to be saved
        // only on the change into the attack: saving on each attacking call would overwrite 2 with
        // 0.01 and the enemy would never walk again.
        Assert.Equal(2f, walker._currentSpeedLimit);

        body.Velocity = new Vector2(-1f, 0f);
        walker.Move(isAttackNow: true);
        Assert.Equal(0.01f, walker.speedLimit);
        // Not halted again: kicked back by 10 × (1 - 0.01) over a mass of 50.
        Assert.Equal(-1f + 9.9f / 50f, body.Velocity.X, 4);

        // Repeated flips would show a limit that gets lost or drifts through saving and restoring.
        for (int i = 0; i < 5; i++)
        {
            walker.Move(isAttackNow: false);
            Assert.Equal(2f, walker.speedLimit);
            walker.Move(isAttackNow: true);
            Assert.Equal(0.01f, walker.speedLimit);
            Assert.Equal(2f, walker._currentSpeedLimit);
        }
        walker.Move(isAttackNow: false);
        Assert.Equal(2f, walker.speedLimit);
    }

    [Fact]
    public void A_stoppable_walker_stands_in_front_of_what_it_attacks_and_walks_on_after()
    {
        var walker = Mover<EnemyStoppableWalker>(new Vector2(0f, 20f), limit: 2f);
        var driver = Driver(walker);
        _f.Frames(200);
        Assert.InRange(walker.GetRigidBody2D().Velocity.X, -2.2f, -1.8f);

        driver.AttackNow = true;
        // One second is enough to settle at the crawl limit of 0.01. The upper bound of 0 also
        // rules out being kicked to the right.
        _f.Frames(100);
        Assert.InRange(walker.GetRigidBody2D().Velocity.X, -0.05f, 0f);

        driver.AttackNow = false;
        _f.Frames(200);
        Assert.InRange(walker.GetRigidBody2D().Velocity.X, -2.2f, -1.8f);
    }

    private TestTarget MovingTarget(Vector2 position, float velocityX)
    {
        var target = _f.Target("Hero", position);
        var body = target.GameObject.AddComponent<Rigidbody2D>();
        // A kinematic body is not pulled down by gravity, so the target keeps its height while its
        // velocity can still be read for the lead.
        body.IsKinematic = true;
        body.Velocity = new Vector2(velocityX, 0f);
        return target;
    }

    [Fact]
    public void A_flyer_keeps_its_first_point_the_origin_until_its_twelfth_step_then_gathers_ahead_of_its_target()
    {
        var flyer = Mover<EnemyFlyer>(new Vector2(10f, 5f));
        flyer.Player = MovingTarget(new Vector2(-3f, 1f), velocityX: 1.5f);
        _draws.Circle.Enqueue(new Vector2(0.2f, -0.4f));

        // The calls come without ticks, so flyer and target stay in place, and the leftward
        // velocity checked below was given by Move itself.
        for (int i = 0; i < 11; i++)
            flyer.Move(false);
        Assert.Equal(Vector2.Zero, flyer.flyTargetPoint);
        Assert.Equal(11, flyer._moveCounter);
        Assert.True(flyer.GetRigidBody2D().Velocity.X < 0f, "it flew toward the origin");

        flyer.Move(false);
        Assert.Equal(0, flyer._moveCounter);
        // x = P.x + pv + 4 + r.x × 2.5, y = 0.5 + r.y × 2.5.
        Near(new Vector2(-3f + 1.5f + 4f + 0.5f, 0.5f - 1f), flyer.flyTargetPoint);
    }

    /// <summary>
    /// The drawn point adds 0.2 × 2.5 = 0.5 to x and -0.4 × 2.5 = -1 to y. The plain flyer leads by
    /// the target's velocity (1.5) and the smooth one by twice that (3), giving x = 3 and x = 4.5.
    /// Aiming at the target's height adds its y of 1, so y is 0.5 instead of -0.5.
    /// </summary>
    [Theory]
    [InlineData(false, false, -3f + 1.5f + 4f + 0.5f, 0.5f - 1f)]
    [InlineData(false, true, -3f + 1.5f + 4f + 0.5f, 1f + 0.5f - 1f)]
    [InlineData(true, false, -3f + 3f + 4f + 0.5f, 0.5f - 1f)]
    [InlineData(true, true, -3f + 3f + 4f + 0.5f, 1f + 0.5f - 1f)]
    public void Flyers_pick_their_point_by_the_target_and_its_speed(bool smooth, bool atTargetHeight, float x, float y)
    {
        EnemyFlyer flyer = smooth ? Mover<EnemySmoothFlyer>(new Vector2(10f, 5f)) : Mover<EnemyFlyer>(new Vector2(10f, 5f));
        flyer._isPlayerTarget = atTargetHeight;
        flyer.Player = MovingTarget(new Vector2(-3f, 1f), velocityX: 1.5f);
        _draws.Circle.Enqueue(new Vector2(0.2f, -0.4f));

        // The smooth flyer picks a point on its fortieth call, the plain one on its twelfth. The
        // loop stops one call short to show that the origin is kept until then.
        int steps = smooth ? 40 : 12;
        for (int i = 0; i < steps - 1; i++)
            flyer.Move(false);
        Assert.Equal(Vector2.Zero, flyer.flyTargetPoint);
        flyer.Move(false);

        Near(new Vector2(x, y), flyer.flyTargetPoint);
    }

    [Fact]
    public void Without_a_target_a_flyer_wanders_around_itself_and_a_smooth_flyer_heads_far_left_at_its_height()
    {
        var flyer = Mover<EnemyFlyer>(new Vector2(10f, 5f));
        var smooth = Mover<EnemySmoothFlyer>(new Vector2(20f, 6f));
        // The two cases of a missing target differ: this flyer's target has been destroyed, while
        // the smooth flyer was never given one.
        flyer.Player = _f.Target("Gone");
        flyer.Player.GameObject.Destroy();
        _f.Frames(1);
        // Set after the frame, which may itself have moved and counted both movers. At 11 and 39
        // the next call picks a point, and the positions are read just before it.
        flyer._moveCounter = 11;
        smooth._moveCounter = 39;
        var flyerAt = flyer.Transform.Position;
        var smoothAt = smooth.Transform.Position;
        _draws.Circle.Enqueue(new Vector2(-0.6f, 0.8f));

        flyer.Move(false);
        smooth.Move(false);

        // The offset is the drawn point times 2.5, (-1.5, 2), plus a small constant rise of 0.03.
        Near(flyerAt + new Vector2(-1.5f, 2f + 0.03f), flyer.flyTargetPoint);
        Assert.Equal(new Vector2(-100f, smoothAt.Y), smooth.flyTargetPoint);
        Assert.Empty(_draws.Circle);
    }

    [Fact]
    public void A_flyer_is_pulled_toward_its_point_below_its_limit_and_aimed_at_it_at_its_limit_above()
    {
        var flyer = Mover<EnemyFlyer>(new Vector2(3f, 4f), limit: 5f, mass: 30f);
        var body = flyer.GetRigidBody2D();

        var returned = flyer.Move(false);
        // Toward the origin from (3, 4): the direction (-0.6, -0.8), pulled by 150 over a mass of 30.
        Near(new Vector2(-3f, -4f), body.Velocity);
        // The reported x is a fixed -1 and not the body's -3, while y is the velocity after the
        // pull.
        Assert.Equal(new Vector2(-1f, body.Velocity.Y), returned);

        // The speed is √32, about 5.66 and above the limit of 5, so the velocity is replaced by
        // direction × limit and not added to.
        body.Velocity = new Vector2(4f, 4f);
        flyer.Move(false);
        Near(new Vector2(-3f, -4f), body.Velocity);

        // At the point itself the direction has zero length and cannot be normalised, so the
        // velocity must stay as it was and not turn into NaN. Three calls in all are too few for a
        // new point to be picked.
        flyer.flyTargetPoint = flyer.Transform.Position;
        body.Velocity = new Vector2(1f, 0f);
        flyer.Move(false);
        Assert.Equal(new Vector2(1f, 0f), body.Velocity);
    }

    [Fact]
    public void Before_the_enemy_tower_stands_a_flyer_starts_five_units_up_and_a_little_aside()
    {
        // Queued before the mover is built because Init uses it: (10 + 0.3, 1 + 5 - 0.2) = (10.3,
        // 5.8), with the drawn point unscaled.
        _draws.Circle.Enqueue(new Vector2(0.3f, -0.2f));
        var early = Mover<EnemyFlyer>(new Vector2(10f, 1f), towerStands: false);
        var late = Mover<EnemyFlyer>(new Vector2(10f, 1f), towerStands: true);

        Near(new Vector2(10.3f, 5.8f), early.Transform.Position);
        Assert.Equal(new Vector2(10f, 1f), late.Transform.Position);
        Assert.Equal(2f, early.speedLimit);

        // A flyer's Stop clears both axes, where a walker's keeps the fall.
        early.GetRigidBody2D().Velocity = new Vector2(3f, 2f);
        early.Stop();
        Assert.Equal(Vector2.Zero, early.GetRigidBody2D().Velocity);
    }

    [Fact]
    public void A_hanging_enemy_hangs_still_a_little_off_its_spawn_point()
    {
        // Init shifts the hanger by the drawn point as it is, from (10, 5) to (9.5, 5.5), and
        // fifty frames later it must still be there.
        _draws.Circle.Enqueue(new Vector2(-0.5f, 0.5f));
        var hanger = Mover<EnemyHanger>(new Vector2(10f, 5f), limit: 3f);
        var body = hanger.GetRigidBody2D();
        Assert.True(body.IsKinematic);
        Assert.Equal(3f, hanger.speedLimit);
        _f.Frames(50);

        Near(new Vector2(9.5f, 5.5f), hanger.Transform.Position);
        Assert.All(Driver(hanger).Returned, v => Assert.Equal(Vector2.Zero, v));

        body.Velocity = new Vector2(1f, -1f);
        hanger.Stop();
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void A_new_body_keeps_its_x_for_the_freeze_time_of_game_time_while_it_may_fall()
    {
        var go = _f.Inactive("Walker");
        go.Transform.Position = new Vector2(0f, 3f);
        var body = go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().Radius = 0.3f;
        go.AddComponent(new StartXFreeze { _freezeDuration = 0.5f });
        go.SetActive(true);
        // At half speed the 0.5 s freeze lasts 100 frames of 0.01 s. After 91 frames 0.455 s of
        // game time have passed and x is still held; after 106 it is 0.53 s and only the rotation
        // stays frozen.
        _f.Host.Time.TimeScale = 0.5f;

        _f.Frames(1);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation, body.Constraints);
        // A push to the left that would show in x at once if the constraint did not hold.
        body.Velocity = new Vector2(-3f, 0f);
        _f.Frames(90);
        Assert.Equal(0f, go.Transform.Position.X, 4);
        Assert.True(go.Transform.Position.Y < 3f, "it fell meanwhile");

        _f.Frames(15);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, body.Constraints);
    }

    [Fact]
    public void The_move_dust_starts_when_it_does_not_flow_and_the_halt_plays_once()
    {
        var go = _f.Inactive("Walker");
        var dust = go.CreateChild("Dust").AddComponent(new ParticleSystem { Looping = true });
        var puff = go.CreateChild("Puff").AddComponent<ParticleSystem>();
        var effects = go.AddComponent(new MoverEffectComponent { _moveParticle = dust, _stopParticle = puff });
        var bare = go.AddComponent<MoverEffectComponent>();
        go.SetActive(true);

        effects.Move();
        Assert.True(dust.IsEmitting);
        // The dust has to run for a while first: a restart by the second Move would set its time
        // back, which could not be seen from zero.
        _f.Frames(10);
        float time = dust.Time;
        effects.Move();
        Assert.Equal(time, dust.Time);

        effects.Stop();
        Assert.False(dust.IsEmitting);
        Assert.True(puff.IsPlaying());
        // Stopping the puff by hand makes a replay visible: the second Stop without a Move in
        // between must leave it silent.
        puff.Stop();
        effects.Stop();
        Assert.False(puff.IsEmitting);

        // Neither particle system is assigned here, so both calls must get by without them and
        // still keep the stopped flag.
        bare.Move();
        bare.Stop();
        Assert.True(bare._isStopped);
    }
}
