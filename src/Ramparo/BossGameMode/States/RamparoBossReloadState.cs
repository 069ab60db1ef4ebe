using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>Shows the after-level advert, then loads the boss level again. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoBossReloadState : State
{
}
