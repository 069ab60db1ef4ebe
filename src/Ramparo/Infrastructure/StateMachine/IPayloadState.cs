namespace Ramparo.Infrastructure.StateMachine;

/// <summary>A state entered with a payload record.</summary>
public interface IPayloadState : IExitableState
{
    void Enter(IPayloadStateData data);
}
