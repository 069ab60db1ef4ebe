/*
 * Pins the numbers of the enemy and boss configs without running a game. The enemy tests start
 * from Parameters, whose defaults give easily checked figures, and override just what a case
 * needs; the boss test builds its config directly. Health and attack are multiplied per level up
 * to a lock level, speed climbs to a limit, and a config's mistakes come back as field paths.
 */
using Ramparo.Engine.Assets;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.Tests.Gameplay.Enemies;

/// <summary>An enemy kind's health, attack and speed by level and stage, and a boss's health by bosses won.</summary>
public sealed class EnemyConfigTests
{
    private static BaseEnemyParameters Parameters(int health = 10, int attack = 4, float speedLimit = 4f, bool independent = false, float coef = 1.1f, int lockLevel = 20) => new()
    {
        startCost = 1f,
        speedLimit = speedLimit,
        isSpeedIndependentOnStage = independent,
        attackPower = attack,
        health = health,
        enemyEvoCoefs = new EnemyEvoCoefs { attackUpCoef = coef, healthUpCoef = coef, lockProgressLevel = lockLevel },
    };

    [Theory]
    [InlineData(1, 10f)]
    [InlineData(3, 12.1f)]
    [InlineData(20, 61.159f)]
    [InlineData(50, 61.159f)]
    public void Health_and_attack_grow_by_their_coefficient_per_level_until_the_lock_level(int level, float health)
    {
        // Health is 10 * 1.1^(level - 1): level 3 gives 10 * 1.21 = 12.1 and level 20 gives 10 *
        // 1.1^19 = 61.159. Level 50 keeps the exponent 19 of the lock level.
        var parameters = Parameters();

        Assert.Equal(health, parameters.Health(level, levelsCount: 40), 3);
        // Attack starts at 4 against 10 health and shares the coefficient, so the ratio stays 0.4
        // at each level.
        Assert.Equal(health * 0.4f, parameters.AttackPower(level, levelsCount: 40), 3);
        Assert.Equal(parameters.Health(level, 1), parameters.Health(level, 500));
    }

    /// <summary>
    /// Rows give level first, while SpeedLimit takes stage first. From 1.5, the first stage step
    /// adds 1 and the second level adds 0.3; stage 3 would reach 4.5 and is cut to 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1.5f)]
    [InlineData(1, 1, 2.5f)]
    [InlineData(1, 3, 4f)]
    [InlineData(11, 0, 4f)]
    [InlineData(2, 0, 1.8f)]
    public void A_stage_dependent_speed_rises_with_level_and_stage_up_to_the_limit(int level, int stage, float speed) =>
        Assert.Equal(speed, Parameters().SpeedLimit(stage, level), 4);

    [Fact]
    public void A_stage_independent_speed_is_the_limit_everywhere()
    {
        var parameters = Parameters(independent: true, speedLimit: 2.5f);

        Assert.Equal(2.5f, parameters.SpeedLimit(0, 1));
        Assert.Equal(2.5f, parameters.SpeedLimit(4, 30));
    }

    [Theory]
    [InlineData(0, 1000f)]
    [InlineData(1, 1500f)]
    [InlineData(3, 3375f)]
    public void Boss_health_is_the_start_health_times_the_coefficient_to_the_bosses_won(int bossesWon, float health)
    {
        // With three bosses won the health is 1000 * 1.5^3 = 3375; with none the exponent is 0 and
        // the start health remains.
        var boss = new BossConfig
        {
            BossName = "Brood Mother",
            EventPageIcon = "SpiderBossIcon",
            template = new AssetLoadContainerObject(new AssetReference("Bosses/SpiderBoss")),
            startHealth = 1000f,
            upCoef = 1.5f,
            attack = 20f,
        };

        Assert.Equal(health, boss.Health(bossesWon), 2);
    }

    [Fact]
    public void A_kind_that_could_never_appear_or_has_no_health_is_faulted()
    {
        var kind = new EnemyConfig
        {
            enemyParameters = Parameters(health: 0),
            baseSimpleEnemy = new AssetLoadContainerObject(new AssetReference("Enemies/SimpleEnemy")),
            enemyTemplate = new AssetLoadContainerObject(),
            RoadType = RoadType.Fly,
            DontSpawnWithTowerOnScene = true,
            SpawnOnlyFromTowerOnScene = true,
        };

        // The comparison includes the order of the faults. The two tower flags exclude each other,
        // and that clash is reported once, under the second flag.
        Assert.Equal(
            ["$.enemyParameters.health", "$.enemyTemplate.assetReference", "$.SpawnOnlyFromTowerOnScene"],
            kind.Faults().Select(fault => fault.Field));
    }
}
