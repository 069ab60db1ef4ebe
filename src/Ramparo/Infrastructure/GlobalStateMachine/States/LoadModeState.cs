using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Infrastructure.GameModes;
using Ramparo.Infrastructure.Scene;
using Ramparo.Infrastructure.UI;
using Ramparo.UI;
using ModeMachine = Ramparo.Infrastructure.StateMachine.StateMachine;

namespace Ramparo.Infrastructure.GlobalStateMachine.States;

/// <summary>
/// What the three load states share: load the mode's scene, wait until its installer has
/// registered and confirmed the mode's machine, give the machine a fresh token; and on exit, tear
/// the mode down once, however often Exit is called.
/// </summary>
public abstract class LoadModeState : GlobalFlowState
{
    [Inject] protected ISceneLoader SceneLoader { get; private set; } = null!;
    [Inject] protected IGameModesService GameModes { get; private set; } = null!;
    [Inject] protected IPanelService PanelService { get; private set; } = null!;
    [Inject] private LoadingProgress Loading { get; set; } = null!;

    private bool _modeRunning;

    protected abstract string SceneName { get; }

    /// <summary>The mode's machine as the registry holds it now.</summary>
    protected abstract ModeMachine? Machine { get; }

    public sealed override void Enter()
    {
        _modeRunning = true;
        RunFlow(StartMode);
    }

    public sealed override void Exit()
    {
        if (!_modeRunning)
            return;
        _modeRunning = false;
        LeaveMode();
    }

    private async Task StartMode()
    {
        await SceneLoader.LoadSceneFromAsset(SceneName);
        await Waits.Until(() => Machine is not null);
        await Waits.Until(() => Machine!.Initialized);
        var machine = Machine!;
        machine.SetupNewToken();
        Loading.Finish(LoadingStep.Mode);
        await Started(machine);
    }

    /// <summary>The mode's own steps once its machine has its token.</summary>
    protected abstract Task Started(ModeMachine machine);

    /// <summary>The mode's own clean-up when another global state is entered.</summary>
    protected abstract void LeaveMode();

    protected void UnloadModeScene() => SceneLoader.UnloadSceneFromCached(SceneName).Forget();
}
