using Ramparo.BossGameMode.Services;
using Ramparo.Configs.Levels;
using Ramparo.Core.Scene;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Enemies.Timeline;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.Scene;

namespace Ramparo.BossGameMode.Factories;

/// <summary>
/// The boss mode's level builder: the boss level of the sequence that the number of bosses beaten
/// points at (in sequence order, wrapping round), its view, the boss and its minions loaded, the
/// sequence's base level under the mode scene's root with the view inside it, the level's own copy
/// of its timeline, and its enemy towers as a main level of the player's main-mode number builds
/// them (capped at the number of main levels).
/// </summary>
public sealed class BossLevelFactory(
    IRamparoBossRuntimeService runtimeService,
    GeneralProgressService generalProgressService,
    LevelSequenceService levelSequenceService,
    LevelConfigsLibrary levelConfigs,
    IAssetLoadService assetLoadService,
    ISceneService<RamparoGameSceneComponentsProvider> sceneService,
    IInstantiator container,
    IEnemyTowerFactory enemyTowerFactory) : ILevelFactory
{
    private readonly IRamparoBossRuntimeService _runtimeService = runtimeService;
    private readonly GeneralProgressService _generalProgressService = generalProgressService;
    private readonly LevelSequenceService _levelSequenceService = levelSequenceService;
    private readonly LevelConfigsLibrary _levelConfigs = levelConfigs;
    private readonly IAssetLoadService _assetLoadService = assetLoadService;
    private readonly ISceneService<RamparoGameSceneComponentsProvider> _sceneService = sceneService;
    private readonly IInstantiator _container = container;
    private readonly IEnemyTowerFactory _enemyTowerFactory = enemyTowerFactory;

    /// <summary>Nothing to do: the clean-up states destroy the level object themselves.</summary>
    public void CleanupActiveLevel()
    {
    }

    public async Task<LevelData> CreateLevel()
    {
        var sequence = _levelSequenceService.Current();
        var config = _levelConfigs.GetBossLevel(sequence.GetBossLevel(_generalProgressService.BossLevelIndex));
        _runtimeService.LevelConfig = config;

        await config.LevelView.Load(_assetLoadService);
        await config.BossConfig.template.Load(_assetLoadService);
        if (config is BossWithEnemiesLevelConfig withEnemies)
            await withEnemies.SimpleEnemiesList.LoadTemplates(_assetLoadService);
        foreach (var tower in config.enemyTowerConfigsList.towerConfigs)
            await tower.enemyTower.Load(_assetLoadService);
        var baseLevel = await LevelFactory.LoadBaseLevel(_assetLoadService, sequence.baseLevel);

        var levelData = LevelFactory.SpawnLevel(_container, _assetLoadService, _sceneService.GameSceneComponentsProvider.Root, baseLevel, config);
        _runtimeService.LevelTimeline = new LevelTimeline(config.levelTimelineConfig.levelTimeline, config.Name);
        _runtimeService.EnemyTowers = _enemyTowerFactory.CreateTowers(
            levelData,
            config.enemyTowerConfigsList,
            Math.Min(_generalProgressService.LevelShowNumber, _generalProgressService.LevelsCount),
            levelData.roadEffectsPool.RoadHitBulletEffectRoot,
            config.LevelVariant(_assetLoadService).enemyTowerShadowSprite);
        return levelData;
    }
}
