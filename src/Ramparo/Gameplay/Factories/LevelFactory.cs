using Ramparo.Configs.Levels;
using Ramparo.Core.Ramparo;
using Ramparo.Core.Scene;
using Ramparo.Data.Progress;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Timeline;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.Scene;

namespace Ramparo.Gameplay.Factories;

/// <summary>
/// The main mode's level builder. For the level the player is at it picks the configuration from
/// the current level sequence, loads the level's view and its enemy towers, builds the sequence's base level under the
/// mode scene's root with the view inside it (shadows, sorting and parallax layers hooked in),
/// makes the level's own copy of the stage timeline and one enemy tower per stage. A failure at
/// any step ends the build with its error; what was already made stays in the scene.
/// </summary>
public sealed class LevelFactory(
    IRamparoMainRuntimeService runtimeService,
    GeneralProgressService generalProgressService,
    LevelSequenceService levelSequenceService,
    LevelConfigsLibrary levelConfigs,
    IAssetLoadService assetLoadService,
    ISceneService<RamparoGameSceneComponentsProvider> sceneService,
    IInstantiator container,
    IEnemyTowerFactory enemyTowerFactory) : ILevelFactory
{
    /// <summary>The level view's sorting order: behind everything of the fight.</summary>
    public const int LevelViewSortingOrder = -20000;

    private readonly IRamparoMainRuntimeService _runtimeService = runtimeService;
    private readonly GeneralProgressService _generalProgressService = generalProgressService;
    private readonly LevelSequenceService _levelSequenceService = levelSequenceService;
    private readonly LevelConfigsLibrary _levelConfigs = levelConfigs;
    private readonly IAssetLoadService _assetLoadService = assetLoadService;
    private readonly ISceneService<RamparoGameSceneComponentsProvider> _sceneService = sceneService;
    private readonly IInstantiator _container = container;
    private readonly IEnemyTowerFactory _enemyTowerFactory = enemyTowerFactory;

    public void CleanupActiveLevel()
    {
    }

    public async Task<LevelData> CreateLevel()
    {
        var sequence = _levelSequenceService.Current();
        var config = _levelConfigs.GetLevel(sequence.GetLevel(_generalProgressService.PlayedLevelPosition).LevelConfig);
        _runtimeService.LevelConfig = config;

        await config.LevelView.Load(_assetLoadService);
        await config.SimpleEnemiesList.LoadTemplates(_assetLoadService);
        foreach (var tower in config.enemyTowerConfigsList.towerConfigs)
            await tower.enemyTower.Load(_assetLoadService);
        var baseLevel = await LoadBaseLevel(_assetLoadService, sequence.baseLevel);

        var levelData = SpawnLevel(baseLevel, config);
        SetupLevelTimeline(config);
        _runtimeService.EnemyTowers = CreateTowers(
            levelData,
            config.enemyTowerConfigsList,
            _generalProgressService.LevelShowNumber,
            _generalProgressService.LevelsCount,
            levelData.roadEffectsPool.RoadHitBulletEffectRoot,
            config.LevelVariant(_assetLoadService).enemyTowerShadowSprite);
        return levelData;
    }

    /// <summary>The base level under the scene's root, the level's view inside it, and the view hooked into the level.</summary>
    public LevelData SpawnLevel(ObjectTemplate baseLevel, RamparoLevelConfig config) =>
        SpawnLevel(_container, _assetLoadService, _sceneService.GameSceneComponentsProvider.Root, baseLevel, config);

    /// <summary>
    /// The base level under <paramref name="root"/>, the loaded view of <paramref name="config"/>
    /// inside it, the view's enemy shadow given to the level's shadows, the view drawn behind
    /// everything of the fight and its parallax layers handed to the level's parallax.
    /// </summary>
    public static LevelData SpawnLevel(IInstantiator container, IAssetLoadService assetLoadService, Transform root, ObjectTemplate baseLevel, LevelConfig config)
    {
        var viewTemplate = config.LevelView.Get(assetLoadService);
        var level = container.Instantiate(baseLevel, root);
        var levelData = level.GetComponent<LevelData>()
            ?? throw new InvalidOperationException($"The base level '{baseLevel.Name}' has no {nameof(LevelData)} on its root.");

        var view = container.Instantiate(viewTemplate, levelData.contentTransform);
        var variant = view.GetComponent<LevelVariant>()
            ?? throw new InvalidOperationException($"The level view '{viewTemplate.Name}' has no {nameof(LevelVariant)} on its root.");
        levelData.shadowsPool.shadowSprite = variant.enemyShadowSprite;
        variant.variantSortingGroup.SortingOrder = LevelViewSortingOrder;
        SetParallaxLayers(levelData, variant);
        return levelData;
    }

    /// <summary>Appends every parallax layer of the view's active objects, in hierarchy order, to the level's parallax.</summary>
    public static void SetParallaxLayers(LevelData levelData, LevelVariant variant)
    {
        foreach (var layer in variant.GameObject.GetComponentsInChildren<ParallaxLayerLabel>())
            levelData.parallax.SetParallaxLayers(layer);
    }

    /// <summary>The running level's own copy of the configured stage timeline, named after the level.</summary>
    public void SetupLevelTimeline(RamparoLevelConfig config) =>
        _runtimeService.LevelTimeline = new LevelTimeline(config.levelTimelineConfig.levelTimeline, config.Name);

    /// <summary>The level's enemy towers, scaled for the shown level number capped by the number of levels in the sequence.</summary>
    public List<EnemyTower> CreateTowers(LevelData levelData, EnemyTowerConfigsList enemyTowerConfigs, int showNumber, int levelsCount, Transform roadEffectsRoot, Sprite? shadowSprite) =>
        _enemyTowerFactory.CreateTowers(levelData, enemyTowerConfigs, Math.Min(showNumber, levelsCount), roadEffectsRoot, shadowSprite);

    /// <summary>The sequence's base-level template; it is let go once loaded, as the level made from it does not need it.</summary>
    public static async Task<ObjectTemplate> LoadBaseLevel(IAssetLoadService assetLoadService, string address)
    {
        var reference = new AssetReference(address);
        var container = await assetLoadService.Load<ObjectTemplate>(reference);
        var template = container.Asset;
        assetLoadService.Release<ObjectTemplate>(reference);
        return template ?? throw new InvalidOperationException($"The base level '{address}' did not load.");
    }
}
