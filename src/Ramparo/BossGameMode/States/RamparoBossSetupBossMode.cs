using Ramparo.Infrastructure.StateMachine;

namespace Ramparo.BossGameMode.States;

/// <summary>Prepares the boss mode before its first level. Its flow arrives with the mode's levels; until then entering it does nothing.</summary>
public class RamparoBossSetupBossMode : State
{
}
