using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Gameplay.Enemies.Attackers;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

/// <summary>The variants' small attack companions: the blow randomiser and the collider shift.</summary>
public sealed class AttackVariationTests : IDisposable
{
    private readonly EnemyDraws _draws = new();
    private readonly EnemyPartsFixture _f;

    public AttackVariationTests() => _f = new EnemyPartsFixture(_draws);

    public void Dispose() => _f.Dispose();

    private AttackAnimationRandomizer Randomizer(out Animator animator, int min, int max, float chance, AnimationClip? attack = null)
    {
        var go = _f.Inactive("Variant animator");
        var controller = new AnimatorController("variant").AddParameter("attackRandomizer", AnimatorParameterType.Int);
        controller.AddLayer("base").AddState("attack", attack);
        animator = go.AddComponent(new Animator { Controller = controller });
        var randomizer = go.AddComponent(new AttackAnimationRandomizer { _minSameAttackCount = min, _maxSameAttackCount = max, _alternativeAttackChance = chance });
        _f.Container.Inject(randomizer);
        go.SetActive(true);
        return randomizer;
    }

    [Theory]
    // The first two blows keep 2. Each draw starts a run of at least two: the alternative (1) by
    // chance; the next draw would make the run three long, the maximum, so it is switched.
    [InlineData(2, 3, new[] { 0.2f, 0.2f }, new[] { 2, 2, 1, 1, 1, 0, 0 })]
    // Without a minimum every blow draws; a draw at the chance itself is the main blow.
    [InlineData(0, 5, new[] { 0.5f, 0.49f, 0.5f }, new[] { 0, 1, 0 })]
    // A maximum below the minimum lowers the minimum to it: one blow of 2, runs of one and two.
    [InlineData(3, 1, new[] { 0.9f, 0.9f }, new[] { 2, 0, 0, 1 })]
    public void Blows_keep_their_value_for_the_minimum_run_then_follow_the_chance_without_runs_over_the_maximum(
        int min, int max, float[] draws, int[] values)
    {
        var randomizer = Randomizer(out var animator, min, max, chance: 0.5f);
        _f.Frames(1);
        foreach (var draw in draws)
            _draws.Units.Enqueue(draw);

        var seen = new List<int>();
        foreach (var _ in values)
        {
            randomizer.SetAttackAnimation();
            seen.Add(animator.GetInteger("attackRandomizer"));
        }

        Assert.Equal(values, seen);
        Assert.Empty(_draws.Units);
    }

    [Fact]
    public void The_attack_clip_varies_the_blow_through_its_event()
    {
        var clip = new AnimationClip("attack", 0.1f, loop: true).Event(0.05f, nameof(AttackAnimationRandomizer.SetAttackAnimation));
        Randomizer(out var animator, min: 2, max: 10, chance: 1f, clip);

        _f.Frames(16);
        Assert.Equal(2, animator.GetInteger("attackRandomizer"));
        _f.Frames(10);
        Assert.Equal(1, animator.GetInteger("attackRandomizer"));
    }

    [Fact]
    public void A_collider_is_shifted_sideways_once_by_up_to_its_value_keeping_its_height()
    {
        var go = _f.Inactive("Variant");
        var collider = go.CreateChild("Collider").Transform;
        collider.LocalPosition = new Vector2(0.7f, 1.25f);
        _draws.FloatAt = 0f;
        var shift = go.AddComponent(new DistColliderRandomizer { _colliderTrans = collider, _randomizeValue = 0.4f });
        _f.Container.Inject(shift);
        go.SetActive(true);

        _f.Frames(5);

        Assert.Equal(new Vector2(-0.4f, 1.25f), collider.LocalPosition);
        Assert.Equal([(-0.4f, 0.4f)], _draws.FloatRanges);
    }
}
