/*
 * Checks the search for the target nearest to a gun, where distance is measured to a point drawn
 * on each body and not to its centre. `LowestDraws` replaces chance with the low end of each
 * range, so the distances can be worked out by hand, and counts the float draws. It enters through
 * the fixture, because `GetNearestTarget` itself is given no random source. The tests cover ties,
 * an empty list, destroyed targets, fresh draws per call and the absence of allocations.
 */
using System.Numerics;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Tools;

namespace Ramparo.Tests.Gameplay.Tools;

/// <summary>
/// Every body point is drawn at the low corner of its range, so a target whose 2 × 4 body is
/// centred on c is measured to c − (0.5, 1).
/// </summary>
public sealed class NearestTargetTests : IDisposable
{
    private sealed class LowestDraws : IRandomService
    {
        public int FloatDraws { get; private set; }

        public float Range(float min, float max)
        {
            FloatDraws++;
            return min;
        }

        public int Range(int min, int max) => min;

        public float Value() => 0f;

        public Vector2 InsideUnitCircle() => Vector2.Zero;
    }

    private readonly LowestDraws _random = new();
    private readonly HealthFixture _f;
    private readonly Transform _origin;

    public NearestTargetTests()
    {
        _f = new HealthFixture(_random);
        _origin = _f.Host.Scenes.ActiveScene.CreateObject("Gun").Transform;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Centres sit at height 1, so the drawn point, one below, lies level with the gun and the
    /// distance is simply x − 0.5.
    /// </summary>
    private List<Healthable> Targets(params float[] bodyCentreXs) =>
        [.. bodyCentreXs.Select(x => (Healthable)_f.Spawn(10f, new Vector2(x, 1f)).Healthable)];

    [Fact]
    public void The_nearest_body_point_wins_and_its_distance_is_given()
    {
        // Measured distances are 9.5, 2.5 and 5.5, so the middle entry wins.
        var targets = Targets(10f, 3f, 6f);

        var nearest = GameplayTools.GetNearestTarget(_origin, targets, out float distance);

        Assert.Same(targets[1], nearest);
        Assert.Equal(2.5f, distance);
    }

    [Fact]
    public void On_equal_distances_the_earlier_target_wins()
    {
        // The two fours tie at 3.5; only a strictly shorter distance may replace the best so far.
        var targets = Targets(8f, 4f, 4f);

        Assert.Same(targets[1], GameplayTools.GetNearestTarget(_origin, targets, out float distance));
        Assert.Equal(3.5f, distance);
    }

    [Fact]
    public void No_targets_give_none_at_the_largest_finite_distance()
    {
        Assert.Null(GameplayTools.GetNearestTarget(_origin, new List<Healthable>(), out float distance));
        Assert.Equal(float.MaxValue, distance);
    }

    [Fact]
    public void Every_call_draws_a_new_point_on_every_body()
    {
        var targets = Targets(5f, 7f);
        int before = _random.FloatDraws;

        GameplayTools.GetNearestTarget(_origin, targets, out _);
        GameplayTools.GetNearestTarget(_origin, targets, out _);

        // Two calls × two targets × two coordinates make 8 draws. A cached point would give fewer.
        Assert.Equal(8, _random.FloatDraws - before);
    }

    [Fact]
    public void A_target_destroyed_since_the_list_was_made_is_passed_over()
    {
        var targets = Targets(3f, 6f);
        // The destroyed target would have been the nearer one at 2.5, and its entry is still in
        // the list.
        targets[0].GameObject.DestroyImmediate();

        Assert.Same(targets[1], GameplayTools.GetNearestTarget(_origin, targets, out float distance));
        Assert.Equal(5.5f, distance);
    }

    [Fact]
    public void Finding_the_nearest_target_allocates_nothing()
    {
        var targets = Targets(5f, 7f, 2f, 9f);
        // One call before measuring keeps first-call costs, such as compilation, out of the count.
        GameplayTools.GetNearestTarget(_origin, targets, out _);

        // The runtime allocates now and then on its own (tiering, timers): judge the cleanest of a few rounds.
        long best = long.MaxValue;
        for (int round = 0; round < 5 && best > 0; round++)
        {
            // The counter covers the current thread alone, so work on other threads does not
            // disturb it. An allocation made by every call would show in all rounds and keep the
            // minimum above zero.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
                GameplayTools.GetNearestTarget(_origin, targets, out _);
            best = Math.Min(best, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, best);
    }
}
