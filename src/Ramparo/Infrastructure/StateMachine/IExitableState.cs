namespace Ramparo.Infrastructure.StateMachine;

/// <summary>Every state: left when the machine changes state or is stopped.</summary>
public interface IExitableState
{
    void Exit();
}
