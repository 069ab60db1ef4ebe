using Ramparo.Configs.Levels;
using Ramparo.Engine.Scenes;
using Ramparo.Feature.Roadmap;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Enemies.Timeline;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.GeneralServices.Audio;
using Ramparo.UI;
using Ramparo.UI.CoinFlight;
using Ramparo.UI.Panels;

namespace Ramparo.BossGameMode.Services;

/// <summary>
/// The boss mode's holder of the running level's live objects, one per "RamparoBossMode" scene
/// container. Plain references, all empty until the boss states and the boss level factory set
/// them; the configuration shortcuts read the running boss level. The boss mode keeps no music,
/// ambience or sorting observer here, and its coins-x2 offer does not wait.
/// </summary>
public sealed class RamparoBossRuntimeService : IRamparoBossRuntimeService, ICoinFlightRuntime, ILiveTowerProvider
{
    private PlayerOnTower? _player;
    private LevelData? _currentLvl;

    public BossLevelConfig? LevelConfig { get; set; }

    public GameRewardsPanel? RewardPanel { get; set; }

    public RewardData? RewardDataToShow { get; set; }

    public Tower? Tower { get; set; }

    public List<EnemyTower> EnemyTowers { get; set; } = [];

    public LevelTimeline? LevelTimeline { get; set; }

    public CameraFollow? CameraFollowComponent { get; set; }

    public BaseWindow? PreLevelPanel { get; set; }

    public RamparoGamePanel? GamePanel { get; set; }

    public CoinsFlightPanel? CoinsFlightPanel { get; set; }

    public PlayerOnTower? Player
    {
        get => _player != null ? _player : null;
        set => _player = value;
    }

    public FinalCurtainUI? FinalCurtain { get; set; }

    /// <summary>0: the boss mode's defeat offers its coins-x2 advert without the main mode's pause.</summary>
    public float DelayBeforeShowX2PopUp => 0f;

    public LevelData? CurrentLvl
    {
        get => _currentLvl != null ? _currentLvl : null;
        set => _currentLvl = value;
    }

    public BaseEnemiesController? CurrentEnemiesController { get; set; }

    public LevelMode LevelMode { get; set; }

    /// <summary>Always null: the boss fight keeps its sorting observer to itself.</summary>
    public SortingOrdersObserver? SortingOrdersObserver { get; set; }

    public TowerConfig TowerConfig => RunningLevel.towerConfig.Asset;

    /// <summary>The minions' kinds of a boss level that has them; null for a plain boss level and before a level is set.</summary>
    public EnemyConfigList? EnemyConfigList => LevelConfig is BossWithEnemiesLevelConfig withEnemies ? withEnemies.SimpleEnemiesList : null;

    public RoadmapLevelConfig RoadmapLevelConfig => RunningLevel.roadmapConfig;

    public WeaponConfigList WeaponConfigList => RunningLevel.weaponConfigList.Asset;

    /// <summary>Never set in the boss mode.</summary>
    public MusicSoundType AmbientMusic { get; set; }

    /// <summary>Never set in the boss mode.</summary>
    public SoundType AdditionalAmbient { get; set; }

    ILiveTower? ILiveTowerProvider.Tower => LiveTower;

    Transform? ICoinFlightRuntime.TowerTransform => LiveTower is { } tower ? tower.Transform : null;

    Transform? ICoinFlightRuntime.LastBlockTransform => LiveTower is { Blocks.List: [.., var last] } ? last.Transform : null;

    BaseWindow? ICoinFlightRuntime.GamePanel => GamePanel;

    private Tower? LiveTower
    {
        get
        {
            var tower = Tower;
            return tower != null ? tower : null;
        }
    }

    private BossLevelConfig RunningLevel =>
        LevelConfig ?? throw new InvalidOperationException("The boss level's configuration is read before the boss level factory has set it.");
}
