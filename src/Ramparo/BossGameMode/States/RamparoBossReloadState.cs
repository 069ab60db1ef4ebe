using Ramparo.BossGameMode.Services;
using Ramparo.Engine.Async;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Ads;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>
/// Between two attempts at the boss: the camera goes back to rest, the fight screen is hidden with
/// its boosters bar reset, a rewarded advert still loading is abandoned, the after-level
/// interstitial is asked for without waiting, energy starts again from 0, and 0.2 s later the same
/// boss level is built again.
/// </summary>
public class RamparoBossReloadState(
    CameraFollowService cameraFollowService,
    IRamparoBossRuntimeService runtimeService,
    IRewardedAdverts rewardedAdverts,
    IInterstitialAdverts interstitialAdverts,
    ResourceSpawnService resourceSpawnService,
    IWaits waits) : State
{
    public const float DELAY_BEFORE_NEXT_LEVEL = 0.2f;

    private readonly CameraFollowService _cameraFollowService = cameraFollowService;
    private readonly IRamparoBossRuntimeService _runtimeService = runtimeService;
    private readonly IRewardedAdverts _rewardedAdverts = rewardedAdverts;
    private readonly IInterstitialAdverts _interstitialAdverts = interstitialAdverts;
    private readonly ResourceSpawnService _resourceSpawnService = resourceSpawnService;
    private readonly IWaits _waits = waits;
    private readonly EntryFlowToken _flow = new();

    public override void Enter() => Reload(_flow.Renew(StateMachine.CancellationToken)).Forget();

    public override void Exit() => _flow.Cancel();

    private async Task Reload(CancellationToken token)
    {
        _cameraFollowService.ResetCameraOffset();
        var gamePanel = _runtimeService.GamePanel;
        if (gamePanel != null)
        {
            gamePanel.Hide();
            gamePanel.BoostersPanel.ResetButtons();
        }
        _rewardedAdverts.StopLoadingRewarded();
        _interstitialAdverts.ShowInterstitial(NexaroInterstitial.AFTER_LEVEL_BOSS, null);
        _resourceSpawnService.ResetProgress();
        await _waits.Seconds(DELAY_BEFORE_NEXT_LEVEL, token);
        StateMachine.EnterState<RamparoBossLoadLevelState>();
    }
}
