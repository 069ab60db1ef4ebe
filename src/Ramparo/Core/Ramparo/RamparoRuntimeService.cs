using Ramparo.Configs.Levels;
using Ramparo.Feature.Roadmap;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons.Configs;

namespace Ramparo.Core.Ramparo;

/// <summary>
/// The main mode's holder of the running level's live objects, one per "Game" scene container.
/// Plain references, all empty until the mode's states and factories set them.
/// </summary>
public sealed class RamparoRuntimeService : ModeRuntimeService, IRamparoMainRuntimeService
{
    public const float DELAY_BEFORE_SHOW_X2_POP_UP = 2.25f;

    public RamparoLevelConfig? LevelConfig { get; set; }

    public override float DelayBeforeShowX2PopUp => DELAY_BEFORE_SHOW_X2_POP_UP;

    // pending: BoostersConfigList, as the level configuration gets it

    public override TowerConfig TowerConfig => RunningLevel.towerConfig.Asset;

    public override EnemyConfigList? EnemyConfigList => RunningLevel.SimpleEnemiesList;

    public override RoadmapLevelConfig RoadmapLevelConfig => RunningLevel.roadmapConfig;

    public override WeaponConfigList WeaponConfigList => RunningLevel.weaponConfigList.Asset;

    private RamparoLevelConfig RunningLevel =>
        LevelConfig ?? throw new InvalidOperationException("The level's configuration is read before the level factory has set it.");
}
