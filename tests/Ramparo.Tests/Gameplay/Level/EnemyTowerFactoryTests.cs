/*
 * Checks how EnemyTowerFactory turns a level's stage configuration into waiting towers: their
 * health, their place in the level, their drawing order and their death. Stages builds a
 * configuration and loads its templates through the same load service the factory uses, which has
 * to happen before Create hands it to the factory. The level, container and frame loop come from
 * one LevelFixture shared by the helpers and the tests.
 */
using Ramparo.Data;
using Ramparo.Engine.Assets;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Factories;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.AssetManagement.Containers;
using Ramparo.Tests.Core;

namespace Ramparo.Tests.Gameplay.Level;

public sealed class EnemyTowerFactoryTests : IDisposable
{
    private readonly LevelFixture _f = new();
    private readonly AssetLoadService _loads;
    private readonly EnemyTowerFactory _factory;

    public EnemyTowerFactoryTests()
    {
        // The templates are registered in the catalogue that the load service reads, so the
        // references built in Stages can be resolved by name.
        var catalogue = new AssetCatalogue(_f.Host);
        EnemyTowerTemplates.Register(catalogue, MainModeServices.Sprites);
        _loads = new AssetLoadService(catalogue);
        _factory = new EnemyTowerFactory(_f.Container, _loads);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>The stages' configuration with their templates loaded (a load completes on the loop's next frame).</summary>
    private EnemyTowerConfigsList Stages(int startHealth, float healthUpCoef, params string[] towers)
    {
        var list = new EnemyTowerConfigsList
        {
            baseParameters = new EnemyTowerBaseParameters { startHealth = startHealth, healthUpCoef = healthUpCoef },
            towerConfigs = [.. towers.Select(t => new EnemyTowerConfig { enemyTower = new AssetLoadContainerObject(new AssetReference($"EnemyTowers/{t}")) })],
        };
        _f.Host.Enter();
        var loads = Task.WhenAll(list.towerConfigs.Select(t => t.enemyTower.Load(_loads)));
        // The number of frames is limited, so a load that never finishes fails the assertion below
        // instead of hanging the test run.
        for (int frame = 0; frame < 5 && !loads.IsCompleted; frame++)
            _f.Frames(1);
        Assert.True(loads.IsCompletedSuccessfully);
        return list;
    }

    private List<EnemyTower> Create(EnemyTowerConfigsList stages, int showNumber)
    {
        var roadEffects = _f.Level.roadEffectsPool.RoadHitBulletEffectRoot;
        return _factory.CreateTowers(_f.Level, stages, showNumber, roadEffects, MainModeServices.Sprites[EnemyTowerSprites.Shadow]);
    }

    /// <summary>
    /// Health is startHealth × coefficient^(level - 1) × the stage's place counted from 1. For 100,
    /// 1.2 and level 3 that is 100 × 1.44 = 144, then 288 and 432. At level 1 the power is 1, so
    /// the coefficient of 1.5 has no effect and the first tower keeps 250.
    /// </summary>
    [Theory]
    [InlineData(100, 1.2f, 3, new[] { 144f, 288f, 432f })]
    [InlineData(250, 1.5f, 1, new[] { 250f, 500f, 750f })]
    public void Each_stage_gets_the_coefficient_to_the_level_less_one_times_the_start_health_times_its_place(int startHealth, float coefficient, int level, float[] expected)
    {
        var towers = Create(Stages(startHealth, coefficient, "ZombieLandTower", "ZombieLandTower", "ZombieLandFortress"), level);

        Assert.Equal(expected, towers.Select(t => t.HealthComponent.Health.Value), new ToleranceComparer(0.01f));
        // The static calculation takes the stage index from 0, so index 0 must match the first
        // tower.
        Assert.Equal(expected[0], EnemyTowerFactory.CalculateTowerHealth(startHealth, coefficient, 0, level), 0.01f);
    }

    [Fact]
    public void The_towers_wait_hidden_at_the_road_bottom_point_in_stage_order_with_their_orders_shadow_and_road_effects()
    {
        var stages = Stages(100, 1f, "SteampunkTower", "SteampunkFortress");

        var towers = Create(stages, 1);

        // The names show both that the towers come in configuration order and that they are copies
        // of the loaded templates.
        Assert.Equal(["EnemyTowers/SteampunkTower (Clone)", "EnemyTowers/SteampunkFortress (Clone)"], towers.Select(t => t.GameObject.Name));
        Assert.All(towers, tower =>
        {
            // The towers are created inactive, so a tower has to be switched on before it can take
            // part in play.
            Assert.False(tower.GameObject.ActiveSelf);
            Assert.Same(_f.Level.enemyTowersParent, tower.Transform.Parent);
            Assert.Equal(_f.Level.roadBottomPoint.Position, tower.Transform.Position);
            Assert.Equal(
                (OrderInLayerConstants.EnemyTowerBack, EnemyTowerFactory.HealthBarSortingOrder, OrderInLayerConstants.EnemyTowerFrontWall),
                (tower.sortingGroup.SortingOrder, tower.healthBar.sortingGroup.SortingOrder, tower.topWall.SortingOrder));
            Assert.Same(MainModeServices.Sprites[EnemyTowerSprites.Shadow], tower.shadow.Sprite);
            Assert.Same(_f.Level.roadEffectsPool.RoadHitBulletEffectRoot, tower._roadEffectRoot);
        });
    }

    [Fact]
    public void A_tower_falls_to_its_full_health_in_hits_on_its_body()
    {
        // With a coefficient of 1, level 1 and the first stage, the tower has exactly the 300 of
        // its start health. The hit of 200 leaves 100, and the next hit of 100 takes it to zero.
        var tower = Assert.Single(Create(Stages(300, 1f, "AliensTower"), 1));
        tower.GameObject.SetActive(true);
        bool died = false;
        tower.OnDied += () => died = true;

        tower.TakeDamage(new DamageData(200f));
        Assert.False(died);
        tower.TakeDamage(new DamageData(100f));

        Assert.True(died);
        Assert.NotNull(tower.DamageColliderComponent.DamageCollider);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        /// <summary>
        /// Values count as equal within the tolerance, because the powers are computed in floating
        /// point and 1.2 has no exact form.
        /// </summary>
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Two floats within the tolerance must share a hash code, and hashing the value itself
        /// could not promise that, so one constant serves for all.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
