using Ramparo.BossGameMode.States;
using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode;

/// <summary>
/// The boss mode's machine, built in the "RamparoBossMode" scene's container; it pumps itself like
/// the main mode's machine once started.
/// </summary>
public sealed class RamparoBossStateMachine : SelfPumpingStateMachine
{
    public RamparoBossStateMachine(DiContainer container, IWaits waits, IExceptionSink sink) : base(container, waits, sink)
    {
        Add<RamparoBossBootstrapState>();
        Add<RamparoBossCleanupAndLoadLevelState>();
        Add<RamparoBossConfirmInitializationState>();
        Add<RamparoBossDefeatState>();
        Add<RamparoBossGameLoopState>();
        Add<RamparoBossLoadLevelState>();
        Add<RamparoBossPreLevelState>();
        Add<RamparoBossSetupBossMode>();
        Add<RamparoBossStartLevelState>();
        Add<RamparoBossTotalWinState>();
        Add<RamparoBossReloadState>();
        Add<RamparoBossCleanupState>();
    }
}
