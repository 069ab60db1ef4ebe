namespace Ramparo.Infrastructure.StateMachine;

/// <summary>An automatic change from one state type to another, taken when permitted.</summary>
public interface ITransition
{
    Type FromState { get; }
    Type ToState { get; }
    bool GetPermission();
}
