using Ramparo.GeneralServices.Ads;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>The last enemy tower fell: a rewarded advert still loading is abandoned and the win is played.</summary>
public class RamparoChooseWinResultState(IRewardedAdverts nexaroService) : State
{
    private readonly IRewardedAdverts _nexaroService = nexaroService;

    public override void Enter()
    {
        _nexaroService.StopLoadingRewarded();
        // pending: the game panel's top group hidden, as the game panel arrives
        StateMachine.EnterState<RamparoTotalWinState>();
    }
}
