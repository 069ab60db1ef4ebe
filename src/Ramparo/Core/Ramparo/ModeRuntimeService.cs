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

namespace Ramparo.Core.Ramparo;

/// <summary>
/// What the holders of both modes keep the same way: plain references to the running level's live
/// objects and the mode's panels, all empty until the mode's states and factories set them (a
/// destroyed level, tower or hero reads as none), and what the coin flights and the weapons read of
/// them. Each mode gives the running level's configuration and the coins-x2 offer's pause.
/// </summary>
public abstract class ModeRuntimeService : IRamparoRuntimeService, ICoinFlightRuntime, ILiveTowerProvider
{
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

    public abstract float DelayBeforeShowX2PopUp { get; }

    public abstract TowerConfig TowerConfig { get; }

    public abstract EnemyConfigList? EnemyConfigList { get; }

    public abstract RoadmapLevelConfig RoadmapLevelConfig { get; }

    public abstract WeaponConfigList WeaponConfigList { get; }

    public MusicSoundType AmbientMusic { get; set; }

    public SoundType AdditionalAmbient { get; set; }

    ILiveTower? ILiveTowerProvider.Tower => LiveTower;

    Transform? ICoinFlightRuntime.TowerTransform => LiveTower is { } tower ? tower.Transform : null;

    Transform? ICoinFlightRuntime.LastBlockTransform => LiveTower is { Blocks.List: [.., var last] } ? last.Transform : null;

    /// <summary>The tower while it exists: a destroyed one reads as none.</summary>
    private Tower? LiveTower
    {
        get
        {
            var tower = Tower;
            return tower != null ? tower : null;
        }
    }
}
