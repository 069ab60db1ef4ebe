using Ramparo.GeneralServices.Ads;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>The last enemy tower fell: a rewarded advert still loading is abandoned, the fight screen's top group hidden and the win is played.</summary>
public class RamparoChooseWinResultState(IRamparoRuntimeService runtimeService, IRewardedAdverts nexaroService) : State
{
    private readonly IRamparoRuntimeService _runtimeService = runtimeService;
    private readonly IRewardedAdverts _nexaroService = nexaroService;

    public override void Enter()
    {
        _nexaroService.StopLoadingRewarded();
        if (_runtimeService.GamePanel != null)
            _runtimeService.GamePanel.TopUIVisible(false);
        StateMachine.EnterState<RamparoTotalWinState>();
    }
}
