using Ramparo.Core.Ramparo.States;
using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo;

/// <summary>
/// The main mode's machine, built in the "Game" scene's container. Once started it pumps itself:
/// every frame its transitions and per-frame step, every physics step its physics step, until its
/// token is cancelled.
/// </summary>
public sealed class RamparoStateMachine : SelfPumpingStateMachine
{
    public RamparoStateMachine(DiContainer container, IWaits waits, IExceptionSink sink) : base(container, waits, sink)
    {
        Add<RamparoBootstrapState>();
        Add<RamparoChooseGameModeState>();
        Add<RamparoLoadLevelState>();
        Add<RamparoPreLevelState>();
        Add<RamparoStartLevelState>();
        Add<RamparoGameLoopState>();
        Add<RamparoChooseWinResultState>();
        Add<RamparoDefeatState>();
        Add<RamparoTotalWinState>();
        Add<RamparoCleanupAndReloadState>();
        Add<RamparoReloadState>();
        Add<RamparoOnlyCleanupState>();
        Add<RamparoDebugRestartState>();
    }
}
