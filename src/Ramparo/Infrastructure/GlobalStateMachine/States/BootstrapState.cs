using Ramparo.Global;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Publisher;
using Ramparo.Feature.Roadmap;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Cameras;
using Ramparo.GeneralServices.Effects;
using Ramparo.Infrastructure.UI;
using Ramparo.Nexaro;
using Ramparo.UI;

namespace Ramparo.Infrastructure.GlobalStateMachine.States;

/// <summary>
/// Brings the global services up in their fixed order, waits for the publisher SDK (bounded), then
/// goes on to the warm-up. Entered once, by the project installer as its last step.
/// </summary>
public sealed class BootstrapState : GlobalFlowState
{
    [Inject] private readonly AppDataService _appDataService = null!;
    [Inject] private readonly ICameraService _cameraService = null!;
    [Inject] private readonly IUIFactory _uiFactory = null!;
    [Inject] private readonly IEffectsService _effectsService = null!;
    [Inject] private readonly IPanelService _panelService = null!;
    [Inject] private readonly RoadmapService _roadmapService = null!;
    [Inject] private readonly DebugService _debugService = null!;
    [Inject] private readonly IAudioService _audioService = null!;
    [Inject] private readonly Nexaro<NexaroGameConfig> _nexaro = null!;
    [Inject] private readonly GlobalFlowSettings _settings = null!;
    [Inject] private readonly GameTime _time = null!;
    [Inject] private readonly IEngineConsole _console = null!;
    [Inject] private readonly LoadingProgress _loading = null!;

    public override void Enter() => RunFlow(Boot);

    private async Task Boot()
    {
        _appDataService.CheckForNewVersion();
        _cameraService.Initialize();
        await _uiFactory.Initialize();
        _loading.Finish(LoadingStep.Interface);
        await _effectsService.Initialize();
        _loading.Finish(LoadingStep.Effects);
        await _panelService.GetPanel<LoadingGamePanel>(PanelName.LoadingGame);
        _loading.Finish(LoadingStep.LoadingScreen);
        await WaitForSdk();
        _loading.Finish(LoadingStep.Publisher);
        await _roadmapService.Initialize();
        _loading.Finish(LoadingStep.Roadmap);
        _debugService.Initialize();
        _audioService.Initialize();
        StateMachine.EnterState<WarmupState>();
    }

    /// <summary>
    /// The SDK reports itself initialised on its own. A stand-in that never does must not hold the
    /// game on the loading screen for ever: past the wait, the game goes on with every remote flag
    /// off and no adverts.
    /// </summary>
    private async Task WaitForSdk()
    {
        double deadline = _time.UnscaledTime + _settings.SdkWaitSeconds;
        await Waits.Until(() => _nexaro.IsInitialized || _time.UnscaledTime >= deadline);
        if (_nexaro.IsInitialized)
        {
            _nexaro.HideBanner();
            return;
        }
        _console.LogWarning($"The publisher SDK did not start within {_settings.SdkWaitSeconds:0.#} s: going on with every remote flag off and no adverts.");
    }
}
