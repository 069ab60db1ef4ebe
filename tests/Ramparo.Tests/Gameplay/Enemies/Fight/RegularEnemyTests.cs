/*
 * Puts whole enemies, spawned from a world's kind list, through a frame-by-frame fight and checks
 * how they walk, hit, die and layer their sprites. A test takes the kinds and the enemy from the
 * fixture, usually hands the enemy to a FightDriver, and then advances the simulation with Frames.
 * The driver's Targets function decides what the enemy fights; when it is left unset the enemy
 * behaves as if the player were dead. Time is counted in frames, 60 to the second, so the limits
 * below depend on that step.
 */
using Ramparo.Data;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Tests.Gameplay.Enemies.Fight;

public sealed class RegularEnemyTests : IDisposable
{
    private readonly EnemyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Targets stays unset here. Tests with a tower must assign it before they run frames, while
    /// the test without targets depends on it being unset.
    /// </summary>
    private FightDriver Driver(params SimpleEnemy[] enemies)
    {
        var driver = new GameObject("Fight", _f.Host.Scenes.ActiveScene).AddComponent<FightDriver>();
        driver.Enemies.AddRange(enemies);
        return driver;
    }

    [Fact]
    public void A_caveman_walks_from_beyond_the_screen_onto_the_tower_stops_against_it_and_beats_the_bottom_block_down_in_lunges()
    {
        var kinds = _f.Kinds("PrimalEnemies");
        var (blocks, hero) = _f.PlayerSide(0f, 2);
        var caveman = _f.Spawn(kinds, 0)!;
        var driver = Driver(caveman);
        driver.Targets = () => EnemyFixture.Targets(blocks, hero);
        var bottom = blocks[0];
        // Taken before any frame runs. The loop compares with it exactly, which is sound for
        // floats because the value does not change until the first blow.
        float full = bottom.HealthComponent.Health.Value;
        // With the tower centred on x 0, half a block's width is the x of the face turned to the
        // enemy, which comes from the right.
        float towerFront = TowerSprites.BlockSize.X * 0.5f;

        Assert.Equal(EnemyFixture.RightEdge + 1f, caveman.Transform.Position.X, 3);
        float previous = caveman.Transform.Position.X;
        int frames = 0;
        // Ends on the very frame of the first blow, so the checks after it see one blow's damage
        // and an attack still in progress.
        while (bottom.HealthComponent.Health.Value == full)
        {
            _f.Frames(1);
            frames++;
            Assert.True(frames < 600, $"The caveman did not reach the tower in 10 s; it is at x {caveman.Transform.Position.X}.");
            // Walking is towards smaller x. The 0.05 leaves room for small physics corrections
            // without accepting a real step back.
            Assert.True(caveman.Transform.Position.X <= previous + 0.05f, "The caveman walked backwards before it reached the tower.");
            previous = caveman.Transform.Position.X;
        }

        // It arrived at its kind's pace (limit 1.5 on level 1, stage 0): about 5 units in about 3.5 s.
        Assert.InRange(frames * EnemyFixture.FrameSeconds, 2.5f, 6f);
        var body = caveman.DamageColliderComponent.DamageCollider!.Bounds;
        // Measured at the left edge of the body, not at the transform, because that edge meets the
        // tower. It may overlap by 0.05 or stop up to 0.35 short.
        Assert.InRange(body.Min.X, towerFront - 0.05f, towerFront + 0.35f);
        Assert.Equal(full - 3f, bottom.HealthComponent.Health.Value);
        Assert.True(caveman.enemyAttacker.InAttackNow);

        // Pressed against the tower it stays there and lands one blow per lunge, not one per check.
        _f.Frames(120);
        Assert.InRange(caveman.DamageColliderComponent.DamageCollider!.Bounds.Min.X, towerFront - 0.05f, towerFront + 0.35f);
        float dealt = full - bottom.HealthComponent.Health.Value;
        // One blow costs 3, so the quotient is the number of blows, including the one that ended
        // the loop. Over the 2 seconds just run, 3 to 6 blows mean 9 to 18 damage; a blow on each
        // frame would go far beyond that.
        Assert.InRange(dealt / 3f, 3f, 6f);
        // The hero is what the mover walks towards, yet the blows land on the bottom block, so the
        // hero's health must stay full.
        Assert.Equal(hero.HealthComponent.CurrentFullHealth.Value, hero.HealthComponent.Health.Value);
        Assert.Same(hero, caveman.mover.Player);
    }

    [Fact]
    public void A_killed_enemy_stops_moving_and_attacking_at_once_stops_taking_hits_and_is_gone_after_its_destroy_delay()
    {
        var kinds = _f.Kinds("PrimalEnemies");
        var (blocks, hero) = _f.PlayerSide(0f, 1);
        var caveman = _f.Spawn(kinds, 0)!;
        var driver = Driver(caveman);
        driver.Targets = () => EnemyFixture.Targets(blocks, hero);
        _f.Frames(30);
        int died = 0;
        caveman.OnDied += () => died++;

        caveman.ForceKill();
        // Read right after the kill, before another frame runs, so even one further step of
        // walking would show up in the comparison below.
        var x = caveman.Transform.Position.X;
        _f.Frames(30);

        Assert.Equal(1, died);
        Assert.False(caveman.HealthComponent.IsAlive.Value);
        Assert.False(caveman.DamageColliderComponent.DamageCollider!.Enabled);
        Assert.False(caveman.mover.GetRigidBody2D().Simulated);
        Assert.Equal(x, caveman.Transform.Position.X, 4);
        Assert.Contains(_f.Audio.Played, p => Equals(p.Sound, SoundType.CreaturesDeath));
        // A blow to the dead enemy must not raise OnDied a second time.
        caveman.TakeDamage(new DamageData(5f));
        Assert.Equal(1, died);

        // 1.9 s is about 114 frames, and 30 of them have already run since the death. The 12
        // frames after this bring the total to about 2.1 s, so the two checks enclose the 2 s
        // delay.
        _f.Frames((int)(1.9f / EnemyFixture.FrameSeconds) - 30);
        Assert.True(caveman != null, "The enemy went before its destroy delay of 2 s.");
        _f.Frames(12);
        // The local variable still holds its reference, so this relies on the overloaded == that
        // reports a destroyed object as null. Assert.Null would look at the reference itself and
        // fail.
        Assert.True(caveman == null, "The enemy was still there 2 s after its death.");
    }

    [Fact]
    public void The_first_hit_shows_its_damage_number_at_once_and_later_ones_wait_for_20_counted_frames()
    {
        var kinds = _f.Kinds("PrimalEnemies");
        var enemy = _f.Spawn(kinds, 3)!;
        var shown = new List<int>();
        enemy.DamageNumberEffect.OnDamageTaken = (_, damage, _) => shown.Add(damage);

        enemy.TakeDamage(new DamageData(2.5f));
        // No frame has been counted since the first number, so this hit shows nothing and is not
        // kept for later: the list ends with two entries, not three.
        enemy.TakeDamage(new DamageData(3.5f));
        // No driver runs in this test, so the frames are counted by hand.
        for (int i = 0; i < 20; i++)
            enemy.DamageNumberEffect.AddFrame();
        enemy.TakeDamage(new DamageData(4.5f));

        Assert.Equal([2, 4], shown);
    }

    [Fact]
    public void With_no_target_left_the_enemy_walks_on_and_marks_the_player_dead_once_and_the_reset_ends_its_attack()
    {
        var kinds = _f.Kinds("PrimalEnemies");
        var enemy = _f.Spawn(kinds, 0)!;
        var driver = Driver(enemy);
        // The driver has no targets, so within this second the mover must drop its player and set
        // IsPlayerDead.
        _f.Frames(60);
        float x = enemy.Transform.Position.X;
        Assert.True(enemy.mover.IsPlayerDead);
        Assert.True(enemy.mover.Player == null);
        _f.Frames(60);
        Assert.True(enemy.Transform.Position.X < x - 0.5f, "The enemy stopped walking without targets.");

        // Without a target no attack would begin by itself, so both halves of the attack state,
        // the attacker's flag and the animator's parameter, are set by hand. ResetAttack has to
        // clear both.
        enemy.enemyAttacker.InAttackNow = true;
        enemy.enemyAnimator.SetAttackBoolean(true);
        enemy.ResetAttack();
        Assert.False(enemy.enemyAttacker.InAttackNow);
        Assert.False(enemy.enemyAnimator.Anim.GetBool("attack"));
    }

    [Fact]
    public void A_large_enemy_leaves_its_shells_group_pins_its_height_stops_climbing_and_takes_two_consecutive_orders()
    {
        var kinds = _f.Kinds("PrimalEnemies");
        var enemy = _f.Spawn(kinds, 0)!;
        // It sits two levels below the shell that carries the body: under the shell's visual root.
        var shellContent = enemy.WarriorVariant.content.Parent!.GameObject;
        var part = shellContent.CreateChild("Big part");
        var back = part.AddComponent<Ramparo.Engine.Rendering.SortingGroup>();
        var front = part.CreateChild("Front").AddComponent<Ramparo.Engine.Rendering.SortingGroup>();
        var contentGroup = shellContent.AddComponent<Ramparo.Engine.Rendering.SortingGroup>();
        var counter = _f.Container.Resolve<ElephantSortingOrderCounter>();
        // The counter comes from the container and may be shared, so it is reset to make the exact
        // orders below repeatable.
        counter.Reset();
        var special = new ElephantSpecialState { _backSortingGroup = back, _frontSortingGroup = front };
        // Injected before it is attached, so that its dependencies are in place when its start-up
        // code runs.
        _f.Container.Inject(special);
        part.AddComponent(special);

        _f.Frames(1);

        Assert.False(contentGroup.Enabled);
        Assert.Equal(Ramparo.Engine.Physics.RigidbodyConstraints2D.FreezePositionY | Ramparo.Engine.Physics.RigidbodyConstraints2D.FreezeRotation, enemy.mover.GetRigidBody2D().Constraints);
        Assert.Equal(-13001, back.SortingOrder);
        Assert.Equal(-3998, front.SortingOrder);
        Assert.Equal(2, counter.Value);
    }

    [Fact]
    public void Every_kind_of_every_world_is_built_on_its_road_and_standing_there_a_second_later()
    {
        foreach (var list in new[] { "PrimalEnemies", "ZombieLandEnemies", "MushroomEnemies", "SpiderPlanetEnemies", "SteampunkEnemies", "AliensEnemies" })
        {
            var kinds = _f.Kinds(list);
            for (int i = 0; i < kinds.simpleEnemiesList.Count; i++)
            {
                // Spawning can refuse a kind by returning null, so the kind's own tower flag is
                // passed along to ask for it in the way it expects.
                var enemy = _f.Spawn(kinds, i, towerActivated: kinds.simpleEnemiesList[i].SpawnOnlyFromTowerOnScene)!;
                Assert.True(enemy != null, $"{list}[{i}] was refused.");
                Driver(enemy);
                _f.Frames(60);
                Assert.True(enemy.HealthComponent.IsAlive.Value);
                var y = enemy.Transform.Position.Y;
                // The lower limit allows for sinking 0.3 into the lowest road. The upper one is
                // the top air road, raised by 7 for flyers.
                Assert.InRange(y, LevelLayout.LowerRoadTop - 0.3f, LevelLayout.AirTopRoadHeight + EnemyFliesAbove(enemy));
                // Removed before the next kind is spawned, so that earlier enemies do not crowd
                // the road.
                enemy.GameObject.Destroy();
            }
        }
    }

    private static float EnemyFliesAbove(SimpleEnemy enemy) => enemy.mover is Ramparo.Gameplay.Enemies.Movers.EnemyFlyer ? 7f : 0f;
}
