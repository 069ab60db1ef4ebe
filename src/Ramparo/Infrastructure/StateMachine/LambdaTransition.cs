namespace Ramparo.Infrastructure.StateMachine;

/// <summary>A transition whose permission is a function.</summary>
public sealed class LambdaTransition(Type fromState, Type toState, Func<bool> permission) : Transition(fromState, toState)
{
    private readonly Func<bool> _permission = permission;

    public override bool GetPermission() => _permission();
}
