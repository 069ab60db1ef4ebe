using Ramparo.Configs.Levels;
using Ramparo.Core.Scene;
using Ramparo.Data.Progress;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Content;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Factories;
using Ramparo.Gameplay.Level;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.Scene;
using Ramparo.Tests.Configs;

namespace Ramparo.Tests.Gameplay.Level;

public sealed class LevelFactoryTests : IDisposable
{
    private static readonly ContentFolder Content = ContentFolder.BesideExecutable();

    private readonly LevelFixture _f = new();
    private readonly AssetCatalogue _catalogue;
    private readonly AssetLoadService _loads;
    private readonly MemoryKeyValueStore _store = new();
    private readonly GeneralProgressService _progress;
    private readonly LevelSequence _sequence;
    private readonly RecordingTowers _towers = new();
    private readonly Transform _sceneRoot;
    private readonly LevelFactory _factory;

    public LevelFactoryTests()
    {
        // One catalogue holds the level, enemy and tower templates, because building a level loads
        // its view and the towers of its stages through the same load service.
        _catalogue = new AssetCatalogue(_f.Host);
        LevelTemplates.Register(_catalogue, LevelFixture.Sprites);
        Ramparo.Gameplay.Enemies.Templates.EnemyTemplates.Register(_catalogue, LevelFixture.Sprites);
        EnemyTowerTemplates.Register(_catalogue, LevelFixture.Sprites);
        _loads = new AssetLoadService(_catalogue);

        var sequences = Content.Read<LevelSequenceList>();
        var roadmaps = Content.Read<LevelRoadmapConfigList>();
        var versions = new FixedVersionBalance();
        var sequenceService = new LevelSequenceService(sequences, versions);
        // The tests take their expected names and counts from this sequence and not from fixed
        // numbers, so they hold when levels are added to the content.
        _sequence = sequenceService.Current();
        _progress = new GeneralProgressService(sequenceService, _store, new RecordingConsole());
        _sceneRoot = new GameObject("Level Root", _f.Host.Scenes.ActiveScene).Transform;
        _factory = new LevelFactory(
            _f.Runtime,
            _progress,
            sequenceService,
            LevelConfigsLibrary.LoadedFor(Content, roadmaps, sequences),
            _loads,
            new FixedScene(_sceneRoot),
            _f.Container,
            _towers);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_level_is_the_base_level_under_the_scenes_root_with_the_levels_view_inside_hooked_into_its_shadows_sorting_and_parallax()
    {
        var level = Create();

        var config = _f.Runtime.LevelConfig!;
        Assert.Equal(_sequence.GetLevel(0).LevelConfig, config.Name);
        Assert.Same(_sceneRoot, level.Transform.Parent);

        // The view hangs under the level's content transform, and a single child shows that it was
        // placed there once.
        var variant = Assert.Single(level.contentTransform.Children).GameObject.GetComponent<LevelVariant>()!;
        Assert.Equal(-20000, variant.variantSortingGroup.SortingOrder);
        Assert.Same(variant.enemyShadowSprite, level.shadowsPool.shadowSprite);
        Assert.Equal(variant.GameObject.GetComponentsInChildren<ParallaxLayerLabel>(), level.parallax.parallaxLayers);
        // The spawned view shares its shadow sprite with the loaded template, so the sprite is
        // passed along by reference.
        Assert.Same(config.LevelVariant(_loads).enemyShadowSprite, variant.enemyShadowSprite);

        var timeline = _f.Runtime.LevelTimeline!;
        // The timeline in play must be a separate object from the configuration's, because its
        // stages are given the level's name. Writing that into the configuration would change data
        // that later levels read again.
        Assert.NotSame(config.levelTimelineConfig.levelTimeline, timeline);
        Assert.Equal(config.levelTimelineConfig.levelTimeline.StageDatas.Length, timeline.StageDatas.Length);
        Assert.All(timeline.StageDatas, stage => Assert.Equal(config.Name, stage.name));

        var call = Assert.Single(_towers.Calls);
        Assert.Same(level, call.Level);
        Assert.Same(config.enemyTowerConfigsList, call.Configs);
        // The factory for towers reads templates that are already loaded, so building the level
        // has to load the tower of each stage as well.
        Assert.All(call.Configs.towerConfigs, stage => Assert.NotNull(stage.enemyTower.Get(_loads)));
        Assert.Same(level.roadEffectsPool.RoadHitBulletEffectRoot, call.RoadEffectsRoot);
        Assert.Same(config.LevelVariant(_loads).enemyTowerShadowSprite, call.Shadow);
        // The very list returned by the tower factory is published in the runtime data, not a
        // copy.
        Assert.Same(_towers.Made, _f.Runtime.EnemyTowers);
    }

    [Fact]
    public void The_level_played_is_the_roadmaps_the_first_pass_plays_every_entry_and_later_passes_skip_the_unique_ones()
    {
        int count = _sequence.LevelsCount;
        // The shown number counts from 1 and the sequence from 0, so index unique is shown as
        // unique + 1. This is the first unique entry, so no entry before it is skipped in a later
        // pass.
        int unique = Enumerable.Range(0, count).First(i => _sequence.GetLevel(i).LevelType == LevelType.Unique);
        // Walks once round the sequence from the unique entry, wrapping at the end. With 5 levels
        // and the unique one at index 4 it looks at 4, 0, 1, 2, 3.
        int nextDefault = Enumerable.Range(unique, count).Select(i => i % count).First(i => _sequence.GetLevel(i).LevelType == LevelType.Default);

        _progress.LevelShowNumber = unique + 1;
        Create();
        Assert.Equal(_sequence.GetLevel(unique).LevelConfig, _f.Runtime.LevelConfig!.Name);

        // Adding the full count lands on the same entry in the second pass, where it must give way
        // to the next default level.
        _progress.LevelShowNumber = count + unique + 1;
        Create();
        Assert.Equal(_sequence.GetLevel(nextDefault).LevelConfig, _f.Runtime.LevelConfig!.Name);
    }

    /// <summary>
    /// The -1 means the number of levels in the sequence, which is known only once the content is
    /// read and so cannot stand in an attribute. A shown number of 3 passes through, while 1000 is
    /// cut to that count.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1000, -1)]
    public void Enemy_towers_are_scaled_for_the_shown_level_number_capped_by_the_levels_in_the_sequence(int shown, int expected)
    {
        _progress.LevelShowNumber = shown;
        Create();

        Assert.Equal(expected < 0 ? _sequence.LevelsCount : expected, _towers.Calls[0].ShowNumber);
    }

    /// <summary>
    /// Views are named by text in the content, so a misspelt name would otherwise surface only when
    /// that level is reached. The name is given as the assertion's message, so a failure says which
    /// one is missing.
    /// </summary>
    [Fact]
    public void Every_view_a_level_names_and_every_base_level_is_a_registered_template()
    {
        var sequences = Content.Read<LevelSequenceList>();
        var library = LevelConfigsLibrary.LoadedFor(Content, Content.Read<LevelRoadmapConfigList>(), sequences);
        foreach (var sequence in sequences.Data.Select(d => d.LevelSequence))
        {
            Assert.True(_catalogue.Exists(sequence.baseLevel), sequence.baseLevel);
            for (int i = 0; i < sequence.LevelsCount; i++)
            {
                var view = library.GetLevel(sequence.GetLevel(i).LevelConfig).LevelView.Reference.ToString();
                Assert.True(_catalogue.Exists(view), view);
            }
            // Boss levels have their own list and their own lookup in the library, so the loop
            // over ordinary levels does not reach them.
            for (int i = 0; i < sequence.BossLevelsCount; i++)
            {
                var view = library.GetBossLevel(sequence.GetBossLevel(i)).LevelView.Reference.ToString();
                Assert.True(_catalogue.Exists(view), view);
            }
        }
    }

    private LevelData Create()
    {
        _f.Host.Enter();
        var task = _factory.CreateLevel();
        // Loads need frames to complete, so the build is driven from here for at most ten. If it
        // fails, the message below carries the exception, and if it is merely unfinished, it says
        // so.
        for (int frame = 0; frame < 10 && !task.IsCompleted; frame++)
            _f.Frames(1);
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString() ?? "the level is still being built");
        return task.Result;
    }

    private sealed class FixedScene(Transform root) : ISceneService<RamparoGameSceneComponentsProvider>
    {
        public RamparoGameSceneComponentsProvider GameSceneComponentsProvider { get; } =
            root.GameObject.AddComponent(new RamparoGameSceneComponentsProvider { Root = root });
    }

    /// <summary>
    /// Takes the place of the real tower factory: it keeps the arguments for the tests to inspect
    /// and hands back one empty list that can be recognised by identity.
    /// </summary>
    private sealed class RecordingTowers : IEnemyTowerFactory
    {
        public List<(LevelData Level, EnemyTowerConfigsList Configs, int ShowNumber, Transform RoadEffectsRoot, Sprite? Shadow)> Calls { get; } = [];
        public List<EnemyTower> Made { get; } = [];

        public List<EnemyTower> CreateTowers(LevelData levelData, EnemyTowerConfigsList enemyTowerConfigs, int showNumber, Transform roadEffectsRoot, Sprite? shadowSprite)
        {
            Calls.Add((levelData, enemyTowerConfigs, showNumber, roadEffectsRoot, shadowSprite));
            return Made;
        }
    }
}
