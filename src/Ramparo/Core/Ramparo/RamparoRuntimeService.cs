using Ramparo.Configs.Levels;
using Ramparo.Feature.Roadmap;
using Ramparo.GeneralServices.Audio;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Enemies.Timeline;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.Engine.Scenes;
using Ramparo.UI;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Panels;

namespace Ramparo.Core.Ramparo;

/// <summary>
/// The main mode's holder of the running level's live objects, one per "Game" scene container.
/// Plain references, all empty until the mode's states and factories set them.
/// </summary>
public sealed class RamparoRuntimeService : IRamparoMainRuntimeService, ICoinFlightRuntime, ILiveTowerProvider
{
    public const float DELAY_BEFORE_SHOW_X2_POP_UP = 2.25f;

    private PlayerOnTower? _player;
    private LevelData? _currentLvl;

    public Tower? Tower { get; set; }

    public List<EnemyTower> EnemyTowers { get; set; } = [];

    public LevelTimeline? LevelTimeline { get; set; }

    public CameraFollow? CameraFollowComponent { get; set; }

    public LevelData? CurrentLvl
    {
        get => _currentLvl != null ? _currentLvl : null;
        set => _currentLvl = value;
    }

    public BaseEnemiesController? CurrentEnemiesController { get; set; }

    public LevelMode LevelMode { get; set; }

    public BaseWindow? PreLevelPanel { get; set; }

    public RamparoGamePanel? GamePanel { get; set; }

    public CoinsFlightPanel? CoinsFlightPanel { get; set; }

    public PlayerOnTower? Player
    {
        get => _player != null ? _player : null;
        set => _player = value;
    }

    public FinalCurtainUI? FinalCurtain { get; set; }

    public SortingOrdersObserver? SortingOrdersObserver { get; set; }

    public RamparoLevelConfig? LevelConfig { get; set; }

    public float DelayBeforeShowX2PopUp => DELAY_BEFORE_SHOW_X2_POP_UP;

    // pending: BoostersConfigList, as the level configuration gets it

    public TowerConfig TowerConfig => RunningLevel.towerConfig.Asset;

    public EnemyConfigList? EnemyConfigList => RunningLevel.SimpleEnemiesList;

    public RoadmapLevelConfig RoadmapLevelConfig => RunningLevel.roadmapConfig;

    public WeaponConfigList WeaponConfigList => RunningLevel.weaponConfigList.Asset;

    public MusicSoundType AmbientMusic { get; set; }

    public SoundType AdditionalAmbient { get; set; }

    ILiveTower? ILiveTowerProvider.Tower => LiveTower;

    Transform? ICoinFlightRuntime.TowerTransform => LiveTower is { } tower ? tower.Transform : null;

    Transform? ICoinFlightRuntime.LastBlockTransform => LiveTower is { Blocks.List: [.., var last] } ? last.Transform : null;

    BaseWindow? ICoinFlightRuntime.GamePanel => GamePanel;

    /// <summary>The tower while it exists: a destroyed one reads as none.</summary>
    private Tower? LiveTower
    {
        get
        {
            var tower = Tower;
            return tower != null ? tower : null;
        }
    }

    private RamparoLevelConfig RunningLevel =>
        LevelConfig ?? throw new InvalidOperationException("The level's configuration is read before the level factory has set it.");
}
