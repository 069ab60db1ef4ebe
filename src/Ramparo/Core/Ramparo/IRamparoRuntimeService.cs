using Ramparo.Feature.Roadmap;
using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.GeneralServices.Audio;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Enemies.Timeline;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Core.Ramparo;

/// <summary>
/// The running level's live objects and the mode's panels, one holder per mode scene. The mode's
/// states and factories set them; screens, services and the debug panel read them. It holds
/// references only: nothing here is created, owned or destroyed by the holder, and nothing is
/// cleared when a level is taken down, so between the clean-up and the next level's build the
/// level's references point at destroyed objects. The configuration shortcuts are valid once the
/// level factory has set the level's configuration.
/// </summary>
public interface IRamparoRuntimeService
{
    /// <summary>The player's tower of the running level; null before the first is built, and reads null once it is destroyed.</summary>
    Tower? Tower { get; set; }

    /// <summary>The running level's enemy towers, one per stage, in stage order.</summary>
    List<EnemyTower> EnemyTowers { get; set; }

    /// <summary>The running level's copy of the stage timeline.</summary>
    LevelTimeline? LevelTimeline { get; set; }

    /// <summary>The camera follow added to the main camera for the running level; reads null once it is destroyed.</summary>
    CameraFollow? CameraFollowComponent { get; set; }

    /// <summary>The mode's pre-level screen (in the main mode the window that carries the pre-level panel).</summary>
    BaseWindow? PreLevelPanel { get; set; }

    RamparoGamePanel? GamePanel { get; set; }

    CoinsFlightPanel? CoinsFlightPanel { get; set; }

    /// <summary>The hero on the running level's tower; reads null once it is destroyed.</summary>
    PlayerOnTower? Player { get; set; }

    /// <summary>The full-screen curtain of the level transitions.</summary>
    FinalCurtainUI? FinalCurtain { get; set; }

    /// <summary>Seconds after a defeat before the coins-x2 offer.</summary>
    float DelayBeforeShowX2PopUp => 2.25f;

    /// <summary>The level object of the running level; null before the first is built, and reads null once it is destroyed.</summary>
    LevelData? CurrentLvl { get; set; }

    /// <summary>The mode's enemies controller, put here before every level.</summary>
    BaseEnemiesController? CurrentEnemiesController { get; set; }

    LevelMode LevelMode { get; set; }

    /// <summary>The mode's sorting-order observer, made by the bootstrap state and started by every fight.</summary>
    SortingOrdersObserver? SortingOrdersObserver { get; set; }

    // pending: BoostersConfigList, get: from the running level's configuration, as it arrives

    /// <summary>The running level's player tower, read from its configuration on every call; valid once the load-level state has linked it.</summary>
    TowerConfig TowerConfig { get; }

    /// <summary>The running level's regular enemy kinds, read from its configuration on every call; none for a level without them.</summary>
    EnemyConfigList? EnemyConfigList { get; }

    /// <summary>The running level's roadmap entry, read from its configuration on every call.</summary>
    RoadmapLevelConfig RoadmapLevelConfig { get; }

    /// <summary>The running level's weapon configurations, read from its configuration on every call.</summary>
    WeaponConfigList WeaponConfigList { get; }

    /// <summary>Music of the running level's fight; <see cref="MusicSoundType.None"/> for none.</summary>
    MusicSoundType AmbientMusic { get; set; }

    /// <summary>The creature sound repeated through the running level's fight; <see cref="SoundType.None"/> for none.</summary>
    SoundType AdditionalAmbient { get; set; }
}
