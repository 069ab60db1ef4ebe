/*
 * Takes each boss through a whole fight: approach, arrival, first attack, minions where the level
 * has them, death and stop. The fixture builds the level and the tower and runs the fight's loop,
 * while the test waits for each stage with a limit in frames, 60 to the second. The stages build
 * on each other, so their order matters. Disposing the fixture also fails the test on any fault
 * reported on the way.
 */
using Ramparo.Data;
using Ramparo.Engine.Animation;
using Ramparo.Gameplay.Enemies.Bosses;

namespace Ramparo.Tests.BossGameMode;

/// <summary>Every boss fought headless from its shipped template, in its own boss level, against the player's real tower.</summary>
public sealed class BossFightTests
{
    /// <summary>Bosses beaten → the boss of the level fought next (the first balance version's sequence), and whether that level gives it minions.</summary>
    public static TheoryData<int, Type, bool> Bosses => new()
    {
        { 0, typeof(ZombieBoss), false },
        { 1, typeof(SpiderBoss), true },
        { 2, typeof(MushroomBoss), false },
        { 3, typeof(PrimalBoss), false },
        { 4, typeof(SteampunkBoss), false },
        { 5, typeof(SpaceInsectBoss), true },
        { 6, typeof(ZombieBoss), true },
        { 8, typeof(MushroomBoss), true },
    };

    /// <summary>
    /// The number beaten selects both the level and the boss's health. The six kinds come round
    /// again, so 8 beaten gives the same boss as 2, this time with minions.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bosses))]
    public void A_boss_comes_the_tower_brakes_before_it_it_attacks_the_tower_summons_where_it_can_and_dies_with_its_clips(int beaten, Type kind, bool minions)
    {
        using var f = new BossFightFixture(beaten);
        f.Start();
        var boss = Assert.IsAssignableFrom<ApproachingBoss>(f.Controller.Boss);
        Assert.IsType(kind, boss);
        Assert.Equal(boss.Config.Health(beaten), boss.HealthComponent.CurrentFullHealth.Value, 3f);
        Assert.Empty(f.Controller.GetAllEnemiesList());

        f.Until("the boss is coming", () => boss.IsComing, 1200);
        var stop = f.Controller.StopObject;
        Assert.True(stop.IsExist && stop.PlayerMustWaiting);
        // A boss that does not move has the tower stop at 5 with no braking distance; the others
        // use 10 and 2.
        Assert.Equal(boss.IsBossUnmoved ? (5f, 0f) : (10f, 2f), (stop.DistanceBeforeStop, stop.breakingDistance));

        f.Until("the boss has arrived", () => boss.IsReady, 1200);
        Assert.Same(boss, Assert.Single(f.Controller.GetAllEnemiesList()));
        if (boss is MushroomBoss)
            boss.TakeDamage(new DamageData(1f));

        // A copy of the list, so a block that leaves the tower during the wait is still checked
        // for lost health.
        var bodies = f.Tower.Blocks.List.Cast<Ramparo.Gameplay.Core.Healthable>().Append(f.Hero).ToList();
        f.Until("the boss hurts the tower", () => bodies.Any(b => b.HealthComponent.Health.Value < b.HealthComponent.CurrentFullHealth.Value), 900);
        f.Until("the first attack is over", () => !boss.IsAttackNow, 600);
        if (minions)
            f.Until("minions come", () => f.Controller.EnemiesList.Count > 0, 600);
        else
            Assert.Empty(f.Controller.EnemiesList);

        // Subscribed before the kill, and counted rather than flagged, so that a second completion
        // within the 3 frames would fail too.
        int won = 0;
        f.Controller.OnCompleteAction += () => won++;
        boss.ForceKill();
        f.Frames(3);
        Assert.Equal(1, won);
        Assert.Equal("death", boss.GetComponent<Animator>()!.GetCurrentState(0).Name);
        Assert.True(boss.deadSmokeEffect.ActiveSelf);
        // After 2.5 more seconds the animator must still be in the death state, not back in
        // another.
        f.Frames(150);
        Assert.Equal("death", boss.GetComponent<Animator>()!.GetCurrentState(0).Name);

        f.Controller.Stop();
        f.Frames(1);
        Assert.Empty(f.Controller.EnemiesList);
    }
}
