using Ramparo.Engine.Animation;
using Ramparo.Engine.Scenes;

namespace Ramparo.Extensions;

/// <summary>
/// Watches the animator on its object and says when its state machine is left: when the state
/// "Comics1" is left, or when the object stops running (it is switched off or destroyed) while
/// the observer watches. The engine's animators have no nested state machines, so those are the
/// two ways out.
/// </summary>
public sealed class AnimatorStateMachineObserver : Behaviour
{
    public const string ObservedStateName = "Comics1";

    private Animator? _animator;
    private bool _watching;

    public event Action? OnStateMachineExitEvent;

    protected override void OnEnable()
    {
        _animator = GameObject.GetComponent<Animator>();
        if (_animator == null)
            return;
        _animator.StateExited += OnStateExit;
        _watching = true;
    }

    protected override void OnDisable()
    {
        if (!_watching)
            return;
        _watching = false;
        _animator!.StateExited -= OnStateExit;
        OnStateMachineExitEvent?.Invoke();
    }

    private void OnStateExit(string state, int layer)
    {
        if (state == ObservedStateName)
            OnStateMachineExitEvent?.Invoke();
    }
}
