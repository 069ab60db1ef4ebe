using Ramparo.Engine.Async;
using Ramparo.GeneralServices.Ads;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>
/// Between two levels: a rewarded advert still loading is abandoned, the after-level interstitial
/// is asked for without waiting for it, and 0.2 s later the next level is chosen. The wait ends
/// quietly when the machine's token is cancelled, so a mode left meanwhile loads nothing.
/// </summary>
public class RamparoReloadState(IRewardedAdverts rewardedAdverts, IInterstitialAdverts interstitialAdverts, IWaits waits) : State
{
    public const float DELAY_BEFORE_NEXT_LEVEL = 0.2f;

    private readonly IRewardedAdverts _rewardedAdverts = rewardedAdverts;
    private readonly IInterstitialAdverts _interstitialAdverts = interstitialAdverts;
    private readonly IWaits _waits = waits;

    public override void Enter() => Reload(StateMachine.CancellationToken.Token).Forget();

    private async Task Reload(CancellationToken token)
    {
        // pending: the camera offset reset, the game panel hidden and its boosters bar disposed
        // and reset, as the camera follow and the game panel arrive
        _rewardedAdverts.StopLoadingRewarded();
        _interstitialAdverts.ShowInterstitial(NexaroInterstitial.AFTER_LEVEL, null);
        await _waits.Seconds(DELAY_BEFORE_NEXT_LEVEL, token);
        StateMachine.EnterState<RamparoChooseGameModeState>();
    }
}
