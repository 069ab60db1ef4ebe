using Ramparo.Global;
using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.Infrastructure.GlobalRuntime;
using Ramparo.Infrastructure.UI;
using Ramparo.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Infrastructure.GlobalStateMachine.States;

/// <summary>
/// Renders the warm-up object for three frames, makes the final curtain (hidden), then starts the
/// story on a first run with the story switched on, otherwise the main mode.
/// </summary>
public sealed class WarmupState : GlobalFlowState
{
    [Inject] private readonly IGlobalFactory _globalFactory = null!;
    [Inject] private readonly IPanelService _panelService = null!;
    [Inject] private readonly IGlobalRuntimeService _globalRuntimeService = null!;
    [Inject] private readonly RemoteConfigsService _remoteConfigsService = null!;
    [Inject] private readonly LoadingProgress _loading = null!;

    public override void Enter() => RunFlow(Warmup);

    private async Task Warmup()
    {
        await _globalFactory.SpawnWarmupController().Initialize();
        var curtain = await _panelService.GetPanel<FinalCurtainUI>(PanelName.FinalCurtain);
        curtain.HideImmediately();
        _loading.Finish(LoadingStep.WarmUp);
        if (_globalRuntimeService.IsStoryWasShown || !_remoteConfigsService.StartStoryEnabled)
            StateMachine.EnterState<LoadRamparoState>();
        else
            StateMachine.EnterState<LoadStoryState>();
    }
}
