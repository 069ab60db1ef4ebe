using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>Builds the boss level with the player's tower and hero. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoBossLoadLevelState : State
{
}
