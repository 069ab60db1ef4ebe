using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.Connection;
using Ramparo.Infrastructure.UI;
using Ramparo.UI;

namespace Ramparo.Infrastructure.GlobalStateMachine.States;

/// <summary>A state for trying the bad-connection form by hand; nothing enters it in play.</summary>
public sealed class TestState : GlobalFlowState
{
    [Inject] private readonly IPanelService _panelService = null!;
    [Inject] private readonly ConnectionChecker _connectionChecker = null!;

    public override void Enter() => RunFlow(Test);

    private async Task Test()
    {
        _panelService.DestroyPanel<LoadingGamePanel>();
        await Waits.Seconds(1f);
        _connectionChecker.ShowBadConnection();
    }
}
