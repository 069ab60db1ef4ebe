/*
 * Checks three ranged attacks by calling their animation events directly and looking at what was
 * summoned or how much health is left. Shooter builds an attacker with its attack wired in,
 * Summoner uses it to make a summoning attack, and Block makes the towers to be hit. Summoning
 * goes through the attacker's callback, which only adds to the shared _summoned list, so a test
 * reads positions and skins from there. Time passes only through the fixture's Frames. xunit makes
 * a new instance for each test, so the draws, the list and the fixture start fresh.
 */
using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Attackers;
using Ramparo.Gameplay.Enemies.Components;
using Ramparo.Infrastructure;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

/// <summary>The summoning, no-shot and explosion attacks on a bare shooter, with scripted draws and frames of 0.01 s.</summary>
public sealed class RangedAttackPartsTests : IDisposable
{
    /// <summary>
    /// Handed to the fixture as its source of chance, so a test that queues points in Circle knows
    /// where each summon lands.
    /// </summary>
    private readonly EnemyDraws _draws = new();
    private readonly EnemyPartsFixture _f;
    private readonly List<(int Index, Vector3 Position, int Skin)> _summoned = [];

    public RangedAttackPartsTests() => _f = new EnemyPartsFixture(_draws);

    public void Dispose() => _f.Dispose();

    /// <summary>A shooter at <paramref name="at"/> whose box is 4 × 4 round it, with <paramref name="ranged"/> as its ranged attack, set up as the factory does.</summary>
    private ShootableEnemyAttacker Shooter<T>(Vector2 at, T ranged, Action<GameObject, T>? dress = null) where T : EnemyDistanceAttackComponent
    {
        // The object stays inactive until every part is attached, wired and injected, so nothing
        // wakes with a reference still missing.
        var go = _f.Inactive("Shooter");
        go.Layer = _f.Layer(GamePhysicsLayers.EnemyRoad1);
        go.Transform.Position = at;
        var group = go.AddComponent<SortingGroup>();
        var attacker = go.AddComponent(new ShootableEnemyAttacker { sortingGroup = group });
        var box = go.CreateChild("Box").AddComponent(new AttackAreaComponent { area = new Bounds(Vector2.Zero, new Vector2(2f, 2f)) });
        go.CreateChild("Ranged").AddComponent(ranged);
        // Runs before injection and activation, so children added here are injected and woken with
        // the rest.
        dress?.Invoke(go, ranged);
        var description = go.AddComponent(new AttackDescription { attackMode = AttackMode.distance, attackAreaComponent = box, distanceAttackComponent = ranged });
        _f.Container.InjectGameObject(go);
        go.SetActive(true);
        attacker.Init(3f, description);
        // Records the request and hands back no enemy, so the tests check what was asked for and
        // nothing is created in the scene.
        attacker.ManuallySpawnEnemyCallback = (index, position, skin) =>
        {
            _summoned.Add((index, position, skin));
            return null!;
        };
        // Any skin other than the default 0 would do; the burst test expects this 1 in each
        // summon.
        attacker.CurrentSkinIndex = 1;
        return attacker;
    }

    /// <summary>
    /// The layer matters: the explosion test filters its contacts by the PlayerTower mask, so a
    /// body left on another layer would not be hurt.
    /// </summary>
    private TestTarget Block(string name, Vector2 position)
    {
        var block = _f.Target(name, position);
        block.GameObject.Layer = _f.Layer(GamePhysicsLayers.PlayerTower);
        return block;
    }

    /// <summary>
    /// Points and radii are counted separately so that a test can leave them unpaired. Point i sits
    /// at (i, 1) from the shooter, which puts the points of a shooter at (5, 0) at (5, 1) and (6,
    /// 1).
    /// </summary>
    private EnemyDistanceSpawningAttackComponent Summoner(Vector2 at, int perBurst, int points = 2, int radii = 2)
    {
        var summoner = new EnemyDistanceSpawningAttackComponent { _spawnEnemyIndex = 2, _emittionForOneCircle = perBurst, _randomRadiuses = [.. Enumerable.Repeat(0.5f, radii)] };
        Shooter(at, summoner, (go, s) => s._spawnPoints = [.. Enumerable.Range(0, points).Select(i =>
        {
            var point = go.CreateChild("Point" + i);
            point.Transform.LocalPosition = new Vector2(i, 1f);
            return point.Transform;
        })]);
        return summoner;
    }

    /// <summary>
    /// Each position is the point plus the drawn direction times the radius 0.5: (5, 1) + 0.5 × (1,
    /// 0) = (5.5, 1), then (6, 1) + 0.5 × (0, 1) = (6, 1.5). The third summon comes back to the
    /// first point and gives (4.5, 1).
    /// </summary>
    [Fact]
    public void A_burst_summons_its_count_round_its_points_in_turn_in_the_summoners_skin_within_its_time_and_reports_it()
    {
        var summoner = Summoner(new Vector2(5f, 0f), 3);
        _draws.Circle.Enqueue(new Vector2(1f, 0f));
        _draws.Circle.Enqueue(new Vector2(0f, 1f));
        _draws.Circle.Enqueue(new Vector2(-1f, 0f));

        summoner.ShotEvent();
        // One frame is enough for the first summon, so the burst does not wait out an interval
        // before it starts.
        _f.Frames(1);
        Assert.Single(_summoned);
        _f.Frames(90);

        Assert.Equal(
            [(2, new Vector3(5.5f, 1f, 0f), 1), (2, new Vector3(6f, 1.5f, 0f), 1), (2, new Vector3(4.5f, 1f, 0f), 1)],
            _summoned);
        Assert.Equal(3, summoner.SpawnCounter);
        Assert.Contains("log: Was spawned : 3/3", _f.Console.Lines);
    }

    /// <summary>
    /// The rows are a count of 0, which still summons one; two points with a single radius; and a
    /// shooter at −10.5, whose points are then at −9.5. The last two would summon three if they
    /// were not refused.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2, 0f, 1)]
    [InlineData(3, 2, 1, 0f, 0)]
    [InlineData(3, 2, 2, -10.5f, 0)]
    public void A_burst_of_none_summons_one_and_unpaired_points_or_a_summoner_too_low_summon_nothing(int perBurst, int points, int radii, float y, int summoned)
    {
        var summoner = Summoner(new Vector2(5f, y), perBurst, points, radii);

        summoner.ShotEvent();
        _f.Frames(100);

        Assert.Equal(summoned, _summoned.Count);
    }

    [Fact]
    public void The_clips_stop_event_ends_a_running_burst()
    {
        var summoner = Summoner(new Vector2(5f, 0f), 8);
        summoner.ShotEvent();
        _f.Frames(25);
        summoner.StopSpawn();
        int made = _summoned.Count;
        _f.Frames(100);

        // The range, not an exact count, leaves the spacing of summons free while proving that the
        // burst of 8 had begun and was cut short. The second assertion then gives it another
        // second to show that nothing more comes.
        Assert.InRange(made, 2, 4);
        Assert.Equal(made, _summoned.Count);
    }

    [Fact]
    public void A_no_shot_blow_hits_every_tower_body_in_its_own_area_only_while_there_are_targets()
    {
        // The area is centred 2 to the left of the shooter at (5, 0.5), so at (3, 0.5), right on
        // the inside block. The outside block spans x from 0 to 1 and is not reached.
        var area = new AttackAreaComponent { area = new Bounds(new Vector2(-2f, 0f), new Vector2(1f, 1.5f)) };
        var blow = new EnemyDistanceNoShotAttackComponent { attackAreaComponent = area };
        var attacker = Shooter(new Vector2(5f, 0.5f), blow, (go, _) => go.CreateChild("Area").AddComponent(area));
        var inside = Block("Inside", new Vector2(3f, 0.5f));
        var outside = Block("Outside", new Vector2(0.5f, 0.5f));

        attacker.Attack([]);
        blow.ShotEvent();
        Assert.Equal(10f, inside.HealthComponent.Health.Value);

        // Both blocks are passed as targets, yet only the one in the area loses the attacker's 3.
        // The list only decides whether the blow lands at all; the area decides whom it hits.
        attacker.Attack([inside, outside]);
        blow.ShotEvent();
        Assert.Equal(7f, inside.HealthComponent.Health.Value);
        Assert.Equal(10f, outside.HealthComponent.Health.Value);
    }

    /// <summary>
    /// The damage is 4 × 1.5 = 6, which leaves the near block 4 of its 10. The friend stands as
    /// close on the other side and would also keep 4, so its death can only come from
    /// DeadlyFriendlyFire.
    /// </summary>
    [Fact]
    public void An_explosion_hurts_every_body_in_its_radius_by_power_times_factor_and_kills_a_friendly_fire_body_outright()
    {
        var near = Block("Near", new Vector2(1f, 0.5f));
        var far = Block("Far", new Vector2(4f, 0.5f));
        var friend = Block("Friend", new Vector2(-1f, 0.5f));
        friend.GameObject.AddComponent<DeadlyFriendlyFire>();
        var go = _f.Inactive("Blast");
        go.Transform.Position = new Vector2(0f, 0.5f);
        var blast = go.AddComponent(new EnemyExplosionAttackComponent
        {
            _damageRadius = 1.5f,
            _damageFactor = 1.5f,
            _contactFilter = ContactFilter2D.Layers(_f.Host.Physics2D.Layers.GetMask(GamePhysicsLayers.PlayerTower)),
        });
        _f.Container.InjectGameObject(go);
        // The power has to be set before activation, because the blast goes off when the object
        // becomes active: the health is checked with no frame in between.
        blast.Init(4f);

        go.SetActive(true);

        Assert.Equal(4f, near.HealthComponent.Health.Value);
        Assert.Equal(10f, far.HealthComponent.Health.Value);
        Assert.False(friend.HealthComponent.IsAlive.Value);
    }
}
