using Ramparo.Engine.Async;
using Ramparo.Gameplay.Level;
using Ramparo.GeneralServices.Ads;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// Between two levels: the camera goes back to rest, the fight screen is hidden with its boosters
/// bar emptied and reset, a rewarded advert still loading is abandoned, the after-level interstitial
/// is asked for without waiting for it, and 0.2 s later the next level is chosen. The wait ends
/// quietly when the machine's token is cancelled, so a mode left meanwhile loads nothing.
/// </summary>
public class RamparoReloadState(
    CameraFollowService cameraFollowService,
    IRamparoRuntimeService runtimeService,
    IRewardedAdverts rewardedAdverts,
    IInterstitialAdverts interstitialAdverts,
    IWaits waits) : State
{
    public const float DELAY_BEFORE_NEXT_LEVEL = 0.2f;

    private readonly CameraFollowService _cameraFollowService = cameraFollowService;
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly IRewardedAdverts _rewardedAdverts = rewardedAdverts;
    private readonly IInterstitialAdverts _interstitialAdverts = interstitialAdverts;
    private readonly IWaits _waits = waits;

    public override void Enter() => Reload(StateMachine.CancellationToken.Token).Forget();

    private async Task Reload(CancellationToken token)
    {
        _cameraFollowService.ResetCameraOffset();
        var gamePanel = _runtimeService.GamePanel;
        if (gamePanel != null)
        {
            gamePanel.Hide();
            gamePanel.BoostersPanel.Dispose();
            gamePanel.BoostersPanel.ResetButtons();
        }
        _rewardedAdverts.StopLoadingRewarded();
        _interstitialAdverts.ShowInterstitial(NexaroInterstitial.AFTER_LEVEL, null);
        await _waits.Seconds(DELAY_BEFORE_NEXT_LEVEL, token);
        StateMachine.EnterState<RamparoChooseGameModeState>();
    }
}
