using Ramparo.GeneralServices.Audio;
using Ramparo.Gameplay.Enemies;
using Ramparo.Gameplay.Level;
using Ramparo.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Core.Ramparo;

/// <summary>
/// The main mode's holder of the running level's live objects, one per "Game" scene container.
/// Plain references, all empty until the mode's states and factories set them.
/// </summary>
public sealed class RamparoRuntimeService : IRamparoMainRuntimeService
{
    public const float DELAY_BEFORE_SHOW_X2_POP_UP = 2.25f;

    // pending: Tower, EnemyTowers, LevelTimeline, CameraFollowComponent, CurrentLvl

    public BaseEnemiesController? CurrentEnemiesController { get; set; }

    public LevelMode LevelMode { get; set; }

    public BaseWindow? PreLevelPanel { get; set; }

    public RamparoGamePanel? GamePanel { get; set; }

    public CoinsFlightPanel? CoinsFlightPanel { get; set; }

    // pending: Player

    public FinalCurtainUI? FinalCurtain { get; set; }

    // pending: SortingOrdersObserver, LevelConfig and its shortcuts

    public float DelayBeforeShowX2PopUp => DELAY_BEFORE_SHOW_X2_POP_UP;

    public MusicSoundType AmbientMusic { get; set; }

    public SoundType AdditionalAmbient { get; set; }
}
