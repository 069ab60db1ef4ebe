/*
 * Plays short boss fights through BossFightFixture, whose number is the count of bosses already
 * beaten, and checks what each hit, win or summoning shot leaves behind. The damage tests call
 * Counting, which starts the fight and joins a separate damage service and an in-memory store to
 * the fixture's boss; Hit then drives the boss, and the observer carries the damage to the
 * service. The other tests read the level, rewards, spawned minions and recorded sounds from the
 * fixture itself. Starting with loop: false puts the boss in place, and minion bursts advance only
 * when a test steps frames.
 */
using System.Numerics;
using Ramparo.BossGameMode.Services;
using Ramparo.Configs.Levels;
using Ramparo.Data;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Bosses;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Global;
using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.Tests.BossGameMode;

/// <summary>The boss mode's damage track, rewards, factories and summoning, over a boss of the shipped content.</summary>
public sealed class BossServicesTests
{
    /// <summary>
    /// Stage i pays 10 * (i + 1) dust, so Track(100, 200) pays 10 and then 20; the amount tells a
    /// test which stage it was given.
    /// </summary>
    private static List<DamageStageRewards> Track(params float[] needs) =>
        [.. needs.Select((need, i) => new DamageStageRewards { RequiredDamage = need, Rewards = [new CurrencyReward { CurrencyType = CurrencyType.Dust, Count = 10 * (i + 1) }] })];

    /// <summary>The damage service over its own store, counting the hits on the fixture's boss.</summary>
    private static (RamparoBossDamageService Service, MemoryKeyValueStore Store, BaseBoss Boss, DamageObserver Observer) Counting(BossFightFixture f, List<DamageStageRewards> track, int storedIndex = 0, int storedDamage = 0)
    {
        // The fight has to start first, because the boss that the observer follows is read from
        // the controller below.
        f.Start(loop: false);
        var store = new MemoryKeyValueStore();
        store.SetInt("BossDamageRewardIndexKey", storedIndex);
        // With no stored damage the key stays absent, as on a first attempt, instead of holding a
        // 0.
        if (storedDamage > 0)
            store.SetInt("-42", storedDamage);
        var service = new RamparoBossDamageService(store);
        // The key and track are set before Initialize attaches the service to the observer; the
        // third test repeats this order for its second attempt. "-42" is also the store key under
        // which the counted damage is read back.
        service.SetupRewards("-42", track);
        var observer = new DamageObserver();
        observer.Start(f.Controller.Boss!);
        service.Initialize(observer);
        return (service, store, f.Controller.Boss!, observer);
    }

    private static void Hit(BaseBoss boss, float damage) => boss.TakeDamage(new DamageData(damage));

    [Fact]
    public void Track_100_200_two_hits_of_60_reach_the_first_stage_at_120_and_the_store_keeps_120_until_the_next_hit()
    {
        using var f = new BossFightFixture(0);
        var (service, store, boss, _) = Counting(f, Track(100f, 200f));
        var heard = new List<int>();
        // The handler notes the counter at the moment of the event, which shows whether listeners
        // still see the full damage or the value after it was cleared.
        service.BeforeRewardChanged += () => heard.Add(service.CachedDamage.Value);

        Hit(boss, 60f);
        Hit(boss, 60f);
        // 60 + 60 = 120 passes the 100 of stage one: the counter drops to 0 and the index moves to
        // 1, but the store still holds 120. The event fired while the counter was still 120.
        Assert.Equal((0, 120, 1), (service.CachedDamage.Value, store.GetInt("-42"), service.CurrentRewardIndex));
        Assert.Equal([120], heard);
        Assert.Equal(100f, Assert.Single(service.GetRewards()).RequiredDamage);
        Assert.Equal(200f, service.GetActiveReward().RequiredDamage);

        // The surplus 20 is not carried over. Counting restarts at 0, and this hit overwrites the
        // stored 120 with 30.
        Hit(boss, 30f);
        Assert.Equal((30, 30), (service.CachedDamage.Value, store.GetInt("-42")));

        // 30 + 170 = 200 meets the second need exactly, so reaching a stage takes at least its
        // damage, not more. Past the last stage the active reward is an empty one that needs
        // infinite damage, and the service stops listening.
        Hit(boss, 170f);
        Assert.Equal(2, service.GetRewards().Count);
        Assert.Equal(float.PositiveInfinity, service.GetActiveReward().RequiredDamage);
        Assert.Empty(service.GetActiveReward().Rewards);
        Assert.False(service.IsListening);
    }

    [Fact]
    public void Track_100_200_a_hit_of_500_reaches_only_the_first_stage_and_the_second_counts_from_0()
    {
        using var f = new BossFightFixture(0);
        var (service, store, boss, _) = Counting(f, Track(100f, 200f));

        // One hit completes at most one stage: 500 would cover 100 + 200, yet the index moves only
        // to 1 and the other 400 is lost to the counter.
        Hit(boss, 500f);
        Assert.Equal((0, 500, 1), (service.CachedDamage.Value, store.GetInt("-42"), service.CurrentRewardIndex));

        Hit(boss, 10f);
        Assert.Equal((10, 10, 1), (service.CachedDamage.Value, store.GetInt("-42"), service.CurrentRewardIndex));
        Assert.Single(service.GetRewards());
    }

    [Fact]
    public void A_defeat_after_two_of_three_stages_leaves_the_third_active_and_the_next_attempt_still_counts_toward_it()
    {
        using var f = new BossFightFixture(0);
        var (service, store, boss, observer) = Counting(f, Track(100f, 100f, 100f));
        Assert.Empty(service.GetRewards());

        Hit(boss, 100f);
        Hit(boss, 100f);
        service.Dispose();
        Assert.Equal(2, service.CurrentRewardIndex);

        // A second attempt on the same store: the index of 2 survives Dispose, while the list of
        // reached stages starts empty, so stages from the earlier attempt are not handed out
        // again. The observer is still attached to the same boss.
        service.SetupRewards("-42", Track(100f, 100f, 100f));
        service.Initialize(observer);
        Assert.Empty(service.GetRewards());
        Assert.True(service.IsListening);
        // The active stage is the third, which pays 30 dust: 30 * 10 = 300.
        Assert.Equal(300, service.GetActiveReward().Rewards.OfType<CurrencyReward>().Single().Count * 10);

        // A hit of 1 completes a stage that needs 100, because the 100 stored by the last hit of
        // the previous attempt counts too: 100 + 1 = 101.
        Hit(boss, 1f);
        Assert.Equal(30, Assert.Single(service.GetRewards()).Rewards.OfType<CurrencyReward>().Single().Count);

        // A reset clears progress in the store as well: the index returns to 0, the damage key is
        // removed and the reached stages are emptied.
        service.ResetDamageData();
        Assert.Equal(0, service.CurrentRewardIndex);
        Assert.False(store.HasKey("-42"));
        Assert.Empty(service.GetRewards());
    }

    [Fact]
    public void The_boss_level_built_after_13_wins_is_the_fourth_of_ten_and_its_boss_has_the_health_of_13_wins_on_the_middle_road()
    {
        // Ten levels repeat in a cycle: 13 wins leave a remainder of 3, which counted from 0 is
        // the fourth level. Health does not wrap and keeps growing with all 13 wins.
        using var f = new BossFightFixture(13);
        f.Start(loop: false);
        var boss = f.Controller.Boss!;

        Assert.Equal("BossLevel_04", f.Runtime.LevelConfig!.Name);
        Assert.IsType<PrimalBoss>(boss);
        // 6000 * 1.35^13 is about 296,800. The last argument is a tolerance of 1 health, whereas
        // the 1 in the road check below means one decimal place.
        Assert.Equal(6000f * MathF.Pow(1.35f, 13), boss.HealthComponent.CurrentFullHealth.Value, 1f);
        var road = f.Level.roads.GetMiddleRoad;
        Assert.Equal(road.SpawnYPoint, boss.Transform.Position.Y, 1);
        // Child objects are included, so a body part left on another layer or tag fails here too.
        Assert.All(boss.GameObject.GetComponentsInChildren<Transform>(), t => Assert.Equal((road.EnemyLayerID, GameTags.Enemy), (t.GameObject.Layer, t.GameObject.Tag)));
        Assert.Equal(-9000, boss.GetComponent<Ramparo.Gameplay.Components.SortingGroupComponent>()!.SortingOrder);
    }

    [Theory]
    [InlineData(0, 1000f)]
    [InlineData(1, 1200f)]
    [InlineData(2, 1440f)]
    public void A_boss_of_1000_health_growing_by_1_2_has_1000_1200_1440_after_0_1_2_wins(int wins, float health)
    {
        var config = new BossConfig { BossName = "B", EventPageIcon = "I", template = new AssetLoadContainerObject(new AssetReference("Bosses/B")), startHealth = 1000f, upCoef = 1.2f, attack = 1f };

        // Growth compounds: 1000 * 1.2 * 1.2 = 1440 after two wins. The tolerance of 2 absorbs
        // float rounding in the power.
        Assert.Equal(health, config.Health(wins), 2f);
    }

    [Fact]
    public void The_boss_rewards_are_balanced_for_the_boss_level_index_and_an_empty_damage_bundle_is_none()
    {
        using var f = new BossFightFixture(1);
        var rewards = f.Container.Resolve<IRamparoBossRewardsService>();
        var configured = f.Runtime.LevelConfig!.BossCompleteRewards.OfType<CurrencyReward>().Single(r => r.CurrencyType == CurrencyType.Dust).Count;

        var bundle = rewards.GetBossReward()!;
        // One win raises the configured dust by 10%, rounded to the nearest whole number with
        // halves going to the even one.
        Assert.Equal((int)MathF.Round(configured * 1.1f, MidpointRounding.ToEven), bundle.CurrencyRewards.Single(r => r.CurrencyType == CurrencyType.Dust).Count);
        // Balancing must work on copies. If it changed the level's own reward entries, the next
        // bundle would grow from an already raised amount.
        Assert.Equal(configured, f.Runtime.LevelConfig.BossCompleteRewards.OfType<CurrencyReward>().Single(r => r.CurrencyType == CurrencyType.Dust).Count);
        Assert.Null(rewards.GetRewardDataFromDamageService());
        // The range ends before its second number: 2 to 2 covers nothing and gives null, while 0
        // to 3 yields three separate gem entries that are not merged into one.
        Assert.Null(rewards.GetRewardsFromLevelRangeDebug(2, 2));
        Assert.Equal(3, rewards.GetRewardsFromLevelRangeDebug(0, 3)!.CurrencyRewards.Count(r => r.CurrencyType == CurrencyType.HardCurrency));
    }

    [Fact]
    public void A_summoning_burst_of_5_over_0_8_s_spawns_one_every_0_16_s_round_4_points_with_the_bosses_attack_and_health_shares()
    {
        using var f = new BossFightFixture(1);
        f.Start(loop: false);
        var boss = Assert.IsType<SpiderBoss>(f.Controller.Boss);
        var spawner = Assert.IsType<BossDistanceSpawningAttackComponent>(boss.attacker.distanceAttackComponent);
        var points = Enumerable.Range(0, 4).Select(i => new GameObject("Point " + i, f.Host.Scenes.ActiveScene).Transform).ToArray();
        for (int i = 0; i < points.Length; i++)
            points[i].Position = new Vector2(6f + i, -4f);
        // Four points with four zero radii make each spawn land exactly on its point, so positions
        // can be compared without randomness.
        spawner._spawnPoints = points;
        spawner._randomRadiuses = [0f, 0f, 0f, 0f];
        spawner._emittionForOneCircle = 5;
        spawner._spawnedEnemyAttackFactorFromBoss = 0.25f;
        spawner._spawnedEnemyHealthFactorFromBoss = 0.05f;
        // These base values give the expected minion numbers: 40 * 0.25 = 10 attack and 1000 *
        // 0.05 = 50 health.
        boss.attacker.Init(40f);
        boss.HealthComponent.OverrideHealth(1000f);

        spawner.ShotEvent();
        var spawned = new List<(double Time, Vector2 At)>();
        // Each frame is sampled before the next one runs, so a minion's position is noted before
        // it can walk away from its point. At most one spawn is recorded per frame, which is
        // enough for spawns 0.16 s apart.
        for (int frame = 0; frame < 90; frame++)
        {
            if (f.Controller.EnemiesList.Count > spawned.Count)
                spawned.Add((f.Host.Time.Time, f.Controller.EnemiesList[^1].Transform.Position));
            f.Frames(1);
        }

        Assert.Equal(5, spawned.Count);
        for (int i = 1; i < 5; i++)
            Assert.InRange(spawned[i].Time - spawned[i - 1].Time, 0.16 - 0.02, 0.16 + 0.02);
        // Points are used in turn, so the fifth minion wraps round to the first point.
        Assert.Equal(new Vector2(6f, -4f), spawned[4].At);
        Assert.All(f.Controller.EnemiesList, m => Assert.Equal((10f, 50f), (m.enemyAttacker.AttackPower, m.HealthComponent.CurrentFullHealth.Value)));
        Assert.Equal(5, f.Audio.Played.Count(p => p.Sound.Equals(SoundType.CreaturesSpiderAttack) && p.Loop));

        // With one radius for four points the two lists no longer match, and a shot then spawns
        // nothing.
        spawner._randomRadiuses = [0f];
        spawner.ShotEvent();
        f.Frames(60);
        Assert.Equal(5, f.Controller.EnemiesList.Count);

        // A forced spawn works even with the mismatched radii and adds its minions at once,
        // without any frames passing. Those minions deal 0 damage, unlike the ones from a shot.
        spawner.ForceSpawn();
        Assert.Equal(5 + spawner._forceEmittionCount, f.Controller.EnemiesList.Count);
        Assert.All(f.Controller.EnemiesList.Skip(5), m => Assert.Equal(0f, m.enemyAttacker.DamageData.Damage));

        boss.ForceKill();
        Assert.Contains(SoundType.CreaturesSpiderAttack, f.Audio.Stopped);
    }

    [Fact]
    public void A_boss_of_a_level_without_minions_summons_none()
    {
        using var f = new BossFightFixture(0);
        f.Start(loop: false);
        var spawner = Assert.IsType<BossDistanceSpawningAttackComponent>(f.Controller.Boss!.attacker.distanceAttackComponent);

        // Both ways of summoning are tried, and the frames give a timed burst the chance to show
        // itself.
        spawner.ForceSpawn();
        spawner.ShotEvent();
        f.Frames(60);

        Assert.Empty(f.Controller.EnemiesList);
    }

    [Fact]
    public void The_minions_loop_sound_stops_when_the_last_minion_dies_and_again_when_the_fight_stops()
    {
        using var f = new BossFightFixture(1);
        f.Start(loop: false);
        var spawner = Assert.IsType<BossDistanceSpawningAttackComponent>(f.Controller.Boss!.attacker.distanceAttackComponent);
        spawner._emittionForOneCircle = 2;
        spawner.ShotEvent();
        f.Frames(60);
        // The list is copied because a killed minion leaves EnemiesList, which would shift the
        // indexes used below.
        var minions = f.Controller.EnemiesList.ToList();
        Assert.Equal(2, minions.Count);
        Assert.Equal(2, f.Audio.Played.Count(p => p.Sound.Equals(SoundType.CreaturesSpiderAttack) && p.Loop));

        // The looping sound was started once per minion but is stopped only when the list becomes
        // empty, so the first death must leave it playing.
        minions[0].ForceKill();
        Assert.DoesNotContain(SoundType.CreaturesSpiderAttack, f.Audio.Stopped);
        minions[1].ForceKill();
        Assert.Single(f.Audio.Stopped, s => s.Equals(SoundType.CreaturesSpiderAttack));
        Assert.Empty(f.Controller.EnemiesList);

        // Stop asks for the sound to end even though no minion is left, which brings the recorded
        // stops to two.
        f.Controller.Stop();
        Assert.Equal(2, f.Audio.Stopped.Count(s => s.Equals(SoundType.CreaturesSpiderAttack)));
    }
}
