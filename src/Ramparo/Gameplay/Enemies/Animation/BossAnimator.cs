using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Level;

namespace Ramparo.Gameplay.Enemies.Animation;

/// <summary>
/// A boss's animator wrapper: one trigger and one state per attack, named "attack" and the attack's
/// index ("attack0" to "attack2"), the "idle" trigger, the legs' "speedMultiplier" and the "death"
/// flag. States are read on the first layer. The jump clip shakes the camera through
/// <see cref="BossJumpShakeCamera"/>.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The wrapper's own field names, as the boss templates know them.")]
public class BossAnimator : Behaviour
{
    public const string AttackState = "attack";

    /// <summary>The legs' speed shown for a step of one unit to the left.</summary>
    public const float LegsSpeedPerUnit = -10000f;

    // The attack names the bosses use, made once so that asking for them each step allocates nothing.
    private static readonly string[] AttackStates = [AttackName(0), AttackName(1), AttackName(2)];

    private readonly int _idleState = Animator.StringToHash("idle");
    private readonly int _speedMultiplierID = Animator.StringToHash("speedMultiplier");
    private readonly int _deathID = Animator.StringToHash("death");
    private Animator _animator = null!;

    /// <summary>The camera shakes of the running level; the boss sets it when it is set up.</summary>
    public ShakeCameraService? _shakeCameraService;

    /// <summary>The animator on this object.</summary>
    protected Animator Anim => _animator;

    /// <summary>Starts attack <paramref name="stateIndex"/>.</summary>
    public void SetAttackState(int stateIndex) => _animator.SetTrigger(AttackStateName(stateIndex));

    public bool IsAttackStateNow(int stateIndex) => IsInStateNow(AttackStateName(stateIndex));

    /// <summary>Whether the first layer's current state is <paramref name="state"/>.</summary>
    public bool IsInStateNow(string state) => _animator.GetCurrentState(0).IsName(state);

    public bool IsInTransition() => _animator.IsInTransition(0);

    public void SetIdleState() => _animator.SetTrigger(_idleState);

    /// <summary>
    /// Shows the boss's last step on its legs: a step of one ten-thousandth of a unit to the left gives
    /// "speedMultiplier" 1. A controller without that parameter keeps its legs as they are.
    /// </summary>
    public void SetLegsSpeed(float distanceDelta)
    {
        if (_animator.HasParameter(_speedMultiplierID))
            _animator.SetFloat(_speedMultiplierID, distanceDelta * LegsSpeedPerUnit);
    }

    /// <summary>Sets the death flag and lets the death start at once.</summary>
    public void PlayDeath()
    {
        _animator.SetBool(_deathID, true);
        _animator.Update(0f);
    }

    public void SetShakeCameraService(ShakeCameraService service) => _shakeCameraService = service;

    /// <summary>Called by name from the jump clip's event; nothing in code calls it.</summary>
    public void BossJumpShakeCamera()
    {
        if (_shakeCameraService == null)
            throw new InvalidOperationException($"Boss '{Name}' jumped before it was given the level's camera shakes.");
        _shakeCameraService.BossJumpShake();
    }

    protected override void Awake()
    {
        var animator = GetComponent<Animator>();
        if (animator == null)
            throw new InvalidOperationException($"Boss animator '{Name}' has no animator on its object.");
        _animator = animator;
        _animator.SetBool(_deathID, false);
    }

    private static string AttackStateName(int stateIndex) =>
        (uint)stateIndex < (uint)AttackStates.Length ? AttackStates[stateIndex] : AttackName(stateIndex);

    private static string AttackName(int stateIndex) => AttackState + stateIndex.ToString(CultureInfo.InvariantCulture);
}
