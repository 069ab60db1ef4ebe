/*
 * Checks how EnemyAnimator drives an enemy's Animator: leg speed from velocity, one pace draw per
 * enemy, and the choice of a death state. Each test builds an enemy with Enemy, calls Init itself
 * with the arguments under test, then reads parameters, layer weights and the current state back
 * from the Animator. Random values come from the shared EnemyDraws, which also records the ranges
 * asked for, so a test can check both the request and its effect. Disposing the fixture asserts
 * that the host reported no error, so a failure inside a frame also fails the test.
 */
using Ramparo.Engine.Animation;
using Ramparo.Gameplay.Enemies.Animation;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

public sealed class EnemyAnimatorTests : IDisposable
{
    private readonly EnemyDraws _draws = new();
    private readonly EnemyPartsFixture _f;

    public EnemyAnimatorTests() => _f = new EnemyPartsFixture(_draws);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// An enemy's controller: the base layer idles until "death", which leads to the flying-head death
    /// on a roll of 0 and to the plain death on any other; the legs walk at "walkSpeed".
    /// </summary>
    private static AnimatorController Controller(bool withLegsAndClimb)
    {
        var c = new AnimatorController("enemy")
            .AddParameter("walkSpeed", AnimatorParameterType.Float)
            .AddParameter("velocityY", AnimatorParameterType.Float)
            .AddParameter("individMultiplier", AnimatorParameterType.Float)
            .AddParameter("death", AnimatorParameterType.Trigger)
            .AddParameter("deathRandomizer", AnimatorParameterType.Int)
            .AddParameter("attack", false);
        var body = c.AddLayer("base");
        body.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        var flyHead = body.AddState("death flying head", new AnimationClip("death flying head", 1f));
        var plain = body.AddState("death", new AnimationClip("death", 1f));
        // Both death transitions need the same trigger and split on the roll, so one trigger and
        // one integer always select exactly one of the two states.
        body.AddAnyStateTransition(flyHead).When("death").When("deathRandomizer", AnimatorConditionMode.Equals, 0f);
        body.AddAnyStateTransition(plain).When("death").When("deathRandomizer", AnimatorConditionMode.NotEqual, 0f);
        if (withLegsAndClimb)
        {
            c.AddLayer("legs").AddState("walk", new AnimationClip("walk", 1f, loop: true)).SpeedParameter = "walkSpeed";
            c.AddLayer("climb").AddState("climb", new AnimationClip("climb", 1f, loop: true));
        }
        return c;
    }

    private EnemyAnimator Enemy(out Animator animator, bool withLegsAndClimb = true)
    {
        // The object stays inactive until the wrapper has been injected. Init is left to the
        // caller because its arguments differ from test to test.
        var go = _f.Inactive("Enemy");
        animator = go.AddComponent(new Animator { Controller = Controller(withLegsAndClimb) });
        var wrapper = go.AddComponent<EnemyAnimator>();
        _f.Container.Inject(wrapper);
        go.SetActive(true);
        return wrapper;
    }

    [Fact]
    public void The_legs_show_the_velocity_with_a_leftward_walk_as_positive_speed_at_a_pace_drawn_once_per_enemy()
    {
        var enemy = Enemy(out var animator);
        // Must be set before Init, which makes the draw: 0.9 + (1.3 - 0.9) × 0.25 = 1.0, the
        // multiplier expected below.
        _draws.FloatAt = 0.25f;

        enemy.Init(animator, 20, legsDontDependOnVelocity: false);
        Assert.Same(animator, enemy.Anim);
        Assert.Equal([(0.9f, 1.3f)], _draws.FloatRanges);
        Assert.Equal(1f, animator.GetFloat("individMultiplier"), 5);

        // Leftward is the walking direction, so the sign of x is flipped for walkSpeed (-2.5
        // becomes 2.5, 1 becomes -1) while y passes through unchanged.
        enemy.SetVelocity(-2.5f, 0.75f);
        Assert.Equal(2.5f, animator.GetFloat("walkSpeed"));
        Assert.Equal(0.75f, animator.GetFloat("velocityY"));
        enemy.SetVelocity(1f, -3f);
        Assert.Equal(-1f, animator.GetFloat("walkSpeed"));
        Assert.Equal(-3f, animator.GetFloat("velocityY"));

        // Running frames shows that the pace is not drawn again later: the list still holds the
        // single range from Init.
        _f.Frames(50);
        Assert.Single(_draws.FloatRanges);
    }

    [Fact]
    public void Death_stills_the_legs_and_the_climb_and_plays_a_death_at_once_after_which_the_velocity_is_ignored()
    {
        var enemy = Enemy(out var animator);
        enemy.Init(animator, 20, legsDontDependOnVelocity: false);
        enemy.SetVelocity(-3f, 1f);
        _f.Frames(3);

        // No frame runs between this call and the asserts, so the death state must already be
        // current when Death returns. The roll here is 19, the highest below 20, which selects the
        // plain death.
        enemy.Death();

        Assert.True(enemy._isDead);
        Assert.Equal(0f, animator.GetFloat("walkSpeed"));
        Assert.Equal(0f, animator.GetFloat("velocityY"));
        Assert.Equal(0f, animator.GetLayerWeight(animator.GetLayerIndex("legs")));
        Assert.Equal(0f, animator.GetLayerWeight(animator.GetLayerIndex("climb")));
        Assert.Equal(1f, animator.GetLayerWeight(animator.GetLayerIndex("base")));
        Assert.Equal("death", animator.GetCurrentState(0).Name);

        // A late velocity must not set the legs of a dead enemy moving again, nor take it out of
        // its death state.
        enemy.SetVelocity(-4f, 2f);
        _f.Frames(3);
        Assert.Equal(0f, animator.GetFloat("walkSpeed"));
        Assert.Equal("death", animator.GetCurrentState(0).Name);
    }

    /// <summary>
    /// The fake returns the range's end minus one, so a probability of 2 rolls 1 and gives the
    /// plain death. Probabilities 0 and 1 both ask for the range 0 to 1, where 0 is the only
    /// possible roll, so the flying head is certain.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, "death flying head")]
    [InlineData(1, 1, 0, "death flying head")]
    [InlineData(2, 2, 1, "death")]
    [InlineData(20, 20, 19, "death")]
    public void The_death_roll_draws_below_the_fly_head_range_which_is_at_least_one(int flyHeadProbability, int rangeEnd, int highestRoll, string deathState)
    {
        var enemy = Enemy(out var animator);
        enemy.Init(animator, flyHeadProbability, legsDontDependOnVelocity: false);

        enemy.Death();

        Assert.Equal([(0, rangeEnd)], _draws.IntegerRanges);
        Assert.Equal(highestRoll, animator.GetInteger("deathRandomizer"));
        Assert.Equal(deathState, animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void Legs_that_do_not_follow_the_velocity_keep_walk_values_of_one_for_life_and_still_die()
    {
        var enemy = Enemy(out var animator);

        enemy.Init(animator, 20, legsDontDependOnVelocity: true);
        Assert.Equal(1f, animator.GetFloat("walkSpeed"));
        Assert.Equal(1f, animator.GetFloat("velocityY"));

        // With the flag set, neither a new velocity nor the death may touch the two walk values.
        // Only the state on the base layer changes.
        enemy.SetVelocity(-5f, 3f);
        _f.Frames(10);
        enemy.Death();
        _f.Frames(10);

        Assert.Equal(1f, animator.GetFloat("walkSpeed"));
        Assert.Equal(1f, animator.GetFloat("velocityY"));
        Assert.Equal("death", animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void A_controller_without_legs_or_climb_layers_dies_all_the_same()
    {
        // The layers "legs" and "climb" do not exist here, so Death has to cope with a failed
        // lookup of either. A probability of 1 forces a roll of 0 and with it the flying head.
        var enemy = Enemy(out var animator, withLegsAndClimb: false);
        enemy.Init(animator, 1, legsDontDependOnVelocity: false);

        enemy.Death();

        Assert.Equal(1, animator.LayerCount);
        Assert.Equal("death flying head", animator.GetCurrentState(0).Name);
    }
}
