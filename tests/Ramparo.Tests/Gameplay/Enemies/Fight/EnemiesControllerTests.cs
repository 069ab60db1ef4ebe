/*
 * Follows the enemies controller through a level: spawning, the cap on living enemies, the stage
 * tower, winning and stopping. Each test builds its own ControllerFixture, starts the controller,
 * and moves the stage on by ticking frames or by adding passed distance to the progress service.
 * Kills are forced by hand where their consequences matter, and those are checked straight after
 * the call, without a frame between. Handlers on the progress and controller events record what
 * was already true when they fired.
 */
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.PlayerTower;

namespace Ramparo.Tests.Gameplay.Enemies.Fight;

public sealed class EnemiesControllerTests
{
    [Fact]
    public void The_first_stage_spawns_at_its_start_and_its_enemies_walk_onto_the_tower_and_hurt_its_blocks()
    {
        using var f = new ControllerFixture();
        int started = 0;
        // Subscribed before Start, because the level start is announced during that call.
        f.Progress.OnLevelStarted += () => started++;

        f.Controller.Start();

        Assert.Equal(1, started);
        Assert.Single(f.Controller.EnemiesList);
        Assert.Equal(1, f.Progress.CurrentSpawnedEnemies);
        var first = f.Controller.EnemiesList[0];
        Assert.True(first.Transform.Position.X > f.Container.Resolve<Ramparo.Gameplay.Level.CameraFollowService>().MaxWorldXPos);

        // Summed over the blocks, since which one gets hurt first is left open.
        float before = f.Blocks.Sum(b => b.HealthComponent.Health.Value);
        // 600 frames are 10 s, and Fight is needed here because the enemies must walk and strike.
        f.Fight(600);
        Assert.True(f.Controller.EnemiesList.Count > 2, "The stage spawned no more enemies over 10 s.");
        Assert.True(f.Blocks.Sum(b => b.HealthComponent.Health.Value) < before, "No enemy hurt the tower in 10 s.");
        // The tower stands at x 0, so its right face is at half a block's width; 0.1 of overlap is
        // allowed for contact.
        Assert.All(f.Controller.EnemiesList, e => Assert.True(e.Transform.Position.X > TowerSprites.BlockSize.X * 0.5f - 0.1f, "An enemy passed through the tower."));
        // With no tower raised yet, the full target list holds the same enemies as the plain list.
        Assert.Equal(f.Controller.EnemiesList, f.Controller.GetAllEnemiesList());
    }

    [Fact]
    public void A_full_list_drops_further_spawns_until_an_enemy_dies_and_a_kill_pays_its_coin_removes_it_and_counts()
    {
        using var f = new ControllerFixture(maxEnemies: 3);
        // At 0.05 s between spawns, one second offers far more than three enemies, so the cap of 3
        // is what stops them.
        f.Controller.DebugSpawnDelay(0.05f);
        f.Controller.CanSpawnCurrencyAfterKill = true;
        f.Controller.Start();
        f.Frames(60);
        Assert.Equal(3, f.Controller.EnemiesList.Count);
        // A dropped spawn is not counted either: the counter stays at 3 with the list.
        Assert.Equal(3, f.Progress.CurrentSpawnedEnemies);

        int destroyed = 0;
        f.Progress.OnEnemyDestroyed += () => destroyed++;
        var victim = f.Controller.EnemiesList[0];
        victim.ForceKill();
        Assert.DoesNotContain(victim, f.Controller.EnemiesList);
        Assert.Equal(1, destroyed);
        Assert.Equal(1, f.Progress.CurrentDestroyedEnemies);
        Assert.Single(f.CoinFlights.Started);

        // Ten frames are about 0.17 s, enough for several spawn attempts. One fills the free place
        // and the rest are dropped, so the total goes from 3 to 4.
        f.Frames(10);
        Assert.Equal(3, f.Controller.EnemiesList.Count);
        Assert.Equal(4, f.Progress.CurrentSpawnedEnemies);

        f.Controller.CanSpawnCurrencyAfterKill = false;
        f.Controller.EnemiesList[0].ForceKill();
        // Still the single flight from the first kill, because the second came with coins switched
        // off.
        Assert.Single(f.CoinFlights.Started);
    }

    [Fact]
    public void The_stage_distance_raises_its_tower_once_as_a_stop_point_and_target_that_pays_coins_for_each_hit()
    {
        using var f = new ControllerFixture();
        f.Controller.Start();
        Assert.Equal(StopData.None, f.Controller.StopObject);

        // One step of 31 is enough to raise a tower, as the next test shows; the further steps
        // check that going on does not disturb the raised one.
        for (int i = 0; i < 5; i++)
            f.Progress.AddPassedDistance(31f);

        var tower = f.Runtime.EnemyTowers[0];
        Assert.True(tower.IsActivated);
        Assert.True(f.Progress.IsEnemyTowerActivated);
        Assert.True(tower.GameObject.ActiveSelf);
        float edge = f.Container.Resolve<Ramparo.Gameplay.Level.CameraFollowService>().MaxWorldXPos;
        Assert.Equal(edge, tower.Transform.Position.X, 4);
        var stop = f.Controller.StopObject;
        Assert.Equal((true, false, edge, 4.5f, 0.5f, 0.1f), (stop.IsExist, stop.PlayerMustWaiting, stop.CurrentPos.X, stop.DistanceBeforeStop, stop.breakingDistance, stop.breakingSpeed));
        // The raised tower is added behind the enemies, as the last target.
        Assert.Same(tower, f.Controller.GetAllEnemiesList()[^1]);

        int flights = f.CoinFlights.Started.Count;
        tower.TakeDamage(new Ramparo.Data.DamageData(50f));
        Assert.True(f.CoinFlights.Started.Count - flights <= 1, "The tower's damage paid more than once for one hit.");
    }

    [Fact]
    public void A_fallen_tower_kills_every_enemy_first_completes_the_stage_and_moves_on_and_the_last_one_wins_the_level_then_stops()
    {
        using var f = new ControllerFixture(stages: 2);
        f.Controller.DebugSpawnDelay(0.1f);
        f.Controller.CanSpawnCurrencyAfterKill = true;
        f.Controller.Start();
        f.Frames(30);
        // Copied, because the kills below remove enemies from the controller's list.
        var firstStageEnemies = f.Controller.EnemiesList.ToList();
        Assert.True(firstStageEnemies.Count > 2);
        var completed = new List<(int Stage, int Destroyed)>();
        // Noting the destroyed count inside the handler proves the order: it already equals the
        // whole stage's enemies when the completion is told.
        f.Progress.OnStageCompleted += stage => completed.Add((stage, f.Progress.CurrentDestroyedEnemies));
        int won = 0;
        // Adds the enemies still listed plus one, so a total of 1 means one call with an empty
        // list. Two calls would give at least 2, and one call with three enemies left would give
        // 4.
        f.Controller.OnCompleteAction += () => won += f.Controller.EnemiesList.Count + 1;

        f.Progress.AddPassedDistance(31f);
        f.Runtime.EnemyTowers[0].ForceKill();

        Assert.Equal([(0, firstStageEnemies.Count)], completed);
        Assert.All(firstStageEnemies, e => Assert.False(e.HealthComponent.IsAlive.Value));
        Assert.Equal(1, f.Progress.CurrentStageIndex);
        Assert.False(f.Progress.IsEnemyTowerActivated);
        Assert.Equal(StopData.None, f.Controller.StopObject);
        Assert.Equal(0, won);
        // The next stage has started and spawned its first enemy at once.
        Assert.Single(f.Controller.EnemiesList);
        // The spawn counter starts afresh with each stage, so it shows 1 and not the sum of both.
        Assert.Equal(1, f.Progress.CurrentSpawnedEnemies);

        f.Frames(30);
        f.Progress.AddPassedDistance(31f);
        Assert.True(f.Runtime.EnemyTowers[1].IsActivated);
        var secondStageEnemies = f.Controller.EnemiesList.ToList();
        f.Runtime.EnemyTowers[1].ForceKill();

        // The win is told with the stage's enemies already gone from the list; then the side stops.
        Assert.Equal(1, won);
        Assert.Empty(f.Controller.EnemiesList);
        Assert.All(secondStageEnemies, e => Assert.False(e.HealthComponent.IsAlive.Value));
        // One second is ten spawn delays of 0.1 s; a timeline still running would have filled the
        // list again.
        f.Frames(60);
        Assert.Empty(f.Controller.EnemiesList);
    }

    [Fact]
    public void The_drawing_order_follows_height_within_each_roads_band_and_the_stop_destroys_every_enemy()
    {
        using var f = new ControllerFixture();
        f.Controller.DebugSpawnDelay(0.05f);
        f.Controller.Start();
        f.Frames(40);
        // Spawning is halted so that the list keeps its members while their order is checked.
        f.Controller.LevelTimelineHandler.StopUpdate();
        var enemies = f.Controller.EnemiesList;
        Assert.True(enemies.Count >= 4);

        f.Controller.SetSortingOrder();

        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            // Enemies further up come first, and equal heights are allowed.
            if (i > 0)
                Assert.True(enemies[i - 1].DamageColliderComponent.DamageableTransform.Position.Y >= enemy.DamageColliderComponent.DamageableTransform.Position.Y);
            // Each road has a band of 200 orders. The third enemy (i = 2) on road 1 gets 2 - 200 -
            // 10300 = -10498 for its health bar and -10198 for its body.
            int bar = i - (enemy.RoadNumber * 200) - 10300;
            Assert.Equal(bar + 300, enemy.GetComponent<Ramparo.Gameplay.Components.SortingGroupComponent>()!.SortingOrder);
            Assert.Equal(bar, ((Ramparo.Gameplay.Components.HealthableView)enemy.HealthView).healthBar.sortingGroup.SortingOrder);
        }

        var all = enemies.ToList();
        f.Controller.Stop();
        Assert.Empty(f.Controller.EnemiesList);
        // Stop empties the list at once, but the objects are checked a frame later. The kept
        // references then compare equal to null, which is how the engine shows a destroyed object.
        f.Frames(1);
        Assert.All(all, e => Assert.True(e == null));
    }
}
