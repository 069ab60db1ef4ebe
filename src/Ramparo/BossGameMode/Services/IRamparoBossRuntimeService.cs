using Ramparo.Configs.Levels;
using Ramparo.Core.Ramparo;
using Ramparo.UI.Panels;

namespace Ramparo.BossGameMode.Services;

/// <summary>
/// The boss mode's holder of the running level: everything the shared holder keeps, so that the
/// services of both modes work unchanged in the boss scene, and the boss level's configuration,
/// its reward window and the damage-stage rewards a defeat leaves for the next pre-level screen.
/// </summary>
public interface IRamparoBossRuntimeService : IRamparoRuntimeService
{
    /// <summary>The boss pre-level panel on the pre-level window's object; null when the window carries none.</summary>
    RamparoBossPreLevelPanel? BossPreLevelPanel
    {
        get
        {
            var window = PreLevelPanel;
            if (window == null)
                return null;
            var panel = window.GetComponent<RamparoBossPreLevelPanel>();
            return panel != null ? panel : null;
        }
    }

    /// <summary>The running boss level; set by the boss level factory.</summary>
    BossLevelConfig? LevelConfig { get; set; }

    /// <summary>The boss mode's reward window.</summary>
    GameRewardsPanel? RewardPanel { get; set; }

    /// <summary>The damage-stage rewards of the last defeat, for the next pre-level screen to show; null when there is nothing to show.</summary>
    RewardData? RewardDataToShow { get; set; }
}
