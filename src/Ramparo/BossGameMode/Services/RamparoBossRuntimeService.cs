using Ramparo.Configs.Levels;
using Ramparo.Core.Ramparo;
using Ramparo.Feature.Roadmap;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.UI.Panels;

namespace Ramparo.BossGameMode.Services;

/// <summary>
/// The boss mode's holder of the running level's live objects, one per "RamparoBossMode" scene
/// container: the references both modes keep, all empty until the boss states and the boss level
/// factory set them, and the running boss level, its reward window and a defeat's rewards to show.
/// The boss mode keeps no music, ambience or sorting observer here, and its coins-x2 offer does not
/// wait.
/// </summary>
public sealed class RamparoBossRuntimeService : ModeRuntimeService, IRamparoBossRuntimeService
{
    public BossLevelConfig? LevelConfig { get; set; }

    public GameRewardsPanel? RewardPanel { get; set; }

    public RewardData? RewardDataToShow { get; set; }

    /// <summary>0: the boss mode's defeat offers its coins-x2 advert without the main mode's pause.</summary>
    public override float DelayBeforeShowX2PopUp => 0f;

    public override TowerConfig TowerConfig => RunningLevel.towerConfig.Asset;

    /// <summary>The minions' kinds of a boss level that has them; null for a plain boss level and before a level is set.</summary>
    public override EnemyConfigList? EnemyConfigList => LevelConfig is BossWithEnemiesLevelConfig withEnemies ? withEnemies.SimpleEnemiesList : null;

    public override RoadmapLevelConfig RoadmapLevelConfig => RunningLevel.roadmapConfig;

    public override WeaponConfigList WeaponConfigList => RunningLevel.weaponConfigList.Asset;

    private BossLevelConfig RunningLevel =>
        LevelConfig ?? throw new InvalidOperationException("The boss level's configuration is read before the boss level factory has set it.");
}
