using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.Core.Ramparo.States;

/// <summary>Picks how the next level is played. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoChooseGameModeState : State
{
}
