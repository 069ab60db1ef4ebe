using Ramparo.Engine.Animation;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Gameplay.Characters;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// Drives a weapon's animator through the game's shared parameter names. When it starts it gives
/// the animator a speed drawn from [0.8, 1.2] and keeps it as the weapon's base speed, so guns on
/// one tower do not move in step.
/// </summary>
public class WeaponAnimator : BaseAnimator
{
    public const float MinSpeed = 0.8f;

    public const float MaxSpeed = 1.2f;

    /// <summary>The driven animator; when the template sets none, the animator of this object is taken at first use.</summary>
    public Animator? animator;

    [Inject] private readonly IRandomService _random = null!;

    private float _animatorBaseSpeed = 1f;

    /// <summary>The animator this drives.</summary>
    public override Animator Anim
    {
        get
        {
            if (animator == null)
            {
                animator = GetComponent<Animator>();
                if (animator == null)
                    throw new InvalidOperationException($"'{Name}' has no animator to drive.");
            }
            return animator;
        }
        set => animator = value;
    }

    /// <summary>The speed drawn at start, which <see cref="ReturnBaseSpeed"/> restores.</summary>
    public float BaseSpeed => _animatorBaseSpeed;

    public void OnGameStarted() => Anim.SetBool(StartGameID, true);

    public void DeactivateWeapon() => Anim.SetTrigger(DeactivateID);

    public void EnableWeapon() => Anim.SetTrigger(OnEnableID);

    public void DisableWeapon() => Anim.SetTrigger(OnDisableID);

    public void ResetBoosterTrigger() => Anim.ResetTrigger(BoosterID);

    public void UnifySpeed() => Anim.Speed = 1f;

    public void ReturnBaseSpeed() => Anim.Speed = _animatorBaseSpeed;

    protected override void Start()
    {
        _animatorBaseSpeed = _random.Range(MinSpeed, MaxSpeed);
        Anim.Speed = _animatorBaseSpeed;
    }
}
