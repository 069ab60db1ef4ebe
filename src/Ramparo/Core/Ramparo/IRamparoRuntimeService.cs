using Ramparo.Gameplay.Characters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.PlayerTower;
using Ramparo.GeneralServices.Audio;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Enemies.Timeline;
using Ramparo.Gameplay.Enemies.Towers;
using Ramparo.Gameplay.Level;
using Ramparo.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Core.Ramparo;

/// <summary>
/// The running level's live objects and the mode's panels, one holder per mode scene: the setters,
/// which only the mode's states and the level factory use. Everything else reads the holder
/// through <see cref="IReadOnlyRamparoRuntime"/>. It holds
/// references only: nothing here is created, owned or destroyed by the holder, and nothing is
/// cleared when a level is taken down, so between the clean-up and the next level's build the
/// level's references point at destroyed objects. The configuration shortcuts are valid once the
/// level factory has set the level's configuration.
/// </summary>
public interface IRamparoRuntimeService : IReadOnlyRamparoRuntime
{
    new Tower? Tower { get; set; }

    new List<EnemyTower> EnemyTowers { get; set; }

    new LevelTimeline? LevelTimeline { get; set; }

    new CameraFollow? CameraFollowComponent { get; set; }

    new BaseWindow? PreLevelPanel { get; set; }

    new RamparoGamePanel? GamePanel { get; set; }

    new CoinsFlightPanel? CoinsFlightPanel { get; set; }

    new PlayerOnTower? Player { get; set; }

    new FinalCurtainUI? FinalCurtain { get; set; }

    new LevelData? CurrentLvl { get; set; }

    new BaseEnemiesController? CurrentEnemiesController { get; set; }

    new LevelMode LevelMode { get; set; }

    new SortingOrdersObserver? SortingOrdersObserver { get; set; }

    new MusicSoundType AmbientMusic { get; set; }

    new SoundType AdditionalAmbient { get; set; }
}
