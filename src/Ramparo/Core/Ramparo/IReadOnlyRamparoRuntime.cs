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
/// The read-only face of the mode's runtime holder (<see cref="IRamparoRuntimeService"/>): the
/// running level's live objects and the mode's panels, for the screens, services and tools that
/// only read them. It holds
/// references only: nothing here is created, owned or destroyed by the holder, and nothing is
/// cleared when a level is taken down, so between the clean-up and the next level's build the
/// level's references point at destroyed objects. The configuration shortcuts are valid once the
/// level factory has set the level's configuration.
/// </summary>
public interface IReadOnlyRamparoRuntime
{
    /// <summary>The player's tower of the running level; null before the first is built, and reads null once it is destroyed.</summary>
    Tower? Tower { get; }

    /// <summary>The running level's enemy towers, one per stage, in stage order.</summary>
    List<EnemyTower> EnemyTowers { get; }

    /// <summary>The running level's copy of the stage timeline.</summary>
    LevelTimeline? LevelTimeline { get; }

    /// <summary>The camera follow added to the main camera for the running level; reads null once it is destroyed.</summary>
    CameraFollow? CameraFollowComponent { get; }

    /// <summary>The mode's pre-level screen (in the main mode the window that carries the pre-level panel).</summary>
    BaseWindow? PreLevelPanel { get; }

    RamparoGamePanel? GamePanel { get; }

    CoinsFlightPanel? CoinsFlightPanel { get; }

    /// <summary>The hero on the running level's tower; reads null once it is destroyed.</summary>
    PlayerOnTower? Player { get; }

    /// <summary>The full-screen curtain of the level transitions.</summary>
    FinalCurtainUI? FinalCurtain { get; }

    /// <summary>Seconds after a defeat before the coins-x2 offer.</summary>
    float DelayBeforeShowX2PopUp => 2.25f;

    /// <summary>The level object of the running level; null before the first is built, and reads null once it is destroyed.</summary>
    LevelData? CurrentLvl { get; }

    /// <summary>The mode's enemies controller, put here before every level.</summary>
    BaseEnemiesController? CurrentEnemiesController { get; }

    LevelMode LevelMode { get; }

    /// <summary>The mode's sorting-order observer, made by the bootstrap state and started by every fight.</summary>
    SortingOrdersObserver? SortingOrdersObserver { get; }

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
    MusicSoundType AmbientMusic { get; }

    /// <summary>The creature sound repeated through the running level's fight; <see cref="SoundType.None"/> for none.</summary>
    SoundType AdditionalAmbient { get; }
}
