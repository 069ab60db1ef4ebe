using Ramparo.Engine.Injection;
using Ramparo.Infrastructure.GlobalStateMachine.States;
using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Infrastructure.GlobalStateMachine;

/// <summary>
/// Carries the run from start-up into a game mode and from mode to mode. Nothing pumps it: each
/// state's Enter starts its own flow, and a mode is left only by entering another global state.
/// </summary>
public sealed class GameStateMachine : ContainerStateMachine
{
    public GameStateMachine(DiContainer container)
        : base(container)
    {
        Add<BootstrapState>();
        Add<WarmupState>();
        Add<LoadRamparoState>();
        Add<LoadBossModeState>();
        Add<LoadStoryState>();
        Add<TestState>();
    }
}
