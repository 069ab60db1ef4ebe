using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.Audio;
using Ramparo.Gameplay.Weapons.Projectiles;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// The machine gun: it aims like every aiming weapon and fires physics bullets from its emitter
/// through each attack phase of <c>AttackTime</c> × f seconds, resting <c>ReloadTime</c> × f seconds
/// between them (f its speed factor). While its booster runs, the booster's own emitter fires and
/// the cycle waits; one reload time after the booster it starts again.
/// </summary>
public sealed class MachineGunWeapon : DistanceWeapon
{
    /// <summary>The gun's bullet emitter; set by the template.</summary>
    public BulletsHolder _bullets = null!;

    [Inject] private readonly IAudioService _audioService = null!;

    private WeaponRotationAnimation _weaponRotationAnimation = null!;
    private CancellationTokenSource? _attackCts;
    private int _soundCount;

    public BulletsHolder BulletsHolder => _bullets;

    /// <summary>Listens to the booster and sets the emitter up for this gun, silent until an attack phase enables it.</summary>
    public override void InitAttack()
    {
        base.InitAttack();
        _bullets.Init(this, RoadEffectsParent);
        _bullets.Enabled = false;
    }

    public override void StartAttackFlow()
    {
        _attackCts?.Cancel();
        _attackCts = new CancellationTokenSource();
        AttackFlow(_attackCts.Token).Forget();
    }

    public override void EndAttackFlow() => _attackCts?.Cancel();

    /// <summary>Everything stops at once: routines, the cycle, the rocking (back to rest), the emitter and the gun's sound.</summary>
    public override void ForceDeactivate()
    {
        StopAllRoutines();
        _attackCts?.Cancel();
        _weaponRotationAnimation.ResetWeaponRotationToDefault();
        _bullets.Deactivate();
        _soundCount = 0;
        _audioService.ResetMachineGun();
    }

    /// <summary>Rocking back to rest, for an animation event of the booster.</summary>
    public void OnBoosterFlow() => _weaponRotationAnimation.ResetWeaponRotationToDefault();

    protected override void Awake()
    {
        base.Awake();
        _weaponRotationAnimation = GetComponent<WeaponRotationAnimation>()
            ?? throw new InvalidOperationException($"Machine gun '{Name}' has no rocking on its object.");
    }

    protected override void OnBoosterComponentStarted()
    {
        _boosterEnable = true;
        EndAttackFlow();
        _weaponRotationAnimation.ResetWeaponRotationToDefault();
        CountInSound();
    }

    protected override void OnBoosterComponentFinished()
    {
        UncountFromSound();
        _boosterEnable = false;
        InvokeActionAfterDelay(StartAttackFlow, WeaponStats.ReloadTime.Value * SpeedRandomFactor);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _attackCts?.Cancel();
        while (_soundCount > 0)
            UncountFromSound();
    }

    private async Task AttackFlow(CancellationToken token)
    {
        _weaponRotationAnimation.WeaponRotationOnAttack(token);
        while (true)
        {
            if (token.IsCancellationRequested)
            {
                _weaponRotationAnimation.Stop();
                return;
            }

            _bullets.Enabled = true;
            CountInSound();
            WeaponAnimator.SetAttackBoolean(true);
            await WaitPhase(WeaponStats.AttackTime.Value, token);
            UncountFromSound();
            if (this == null)
                return;

            _bullets.Enabled = false;
            WeaponAnimator.SetAttackBoolean(false);
            await WaitPhase(WeaponStats.ReloadTime.Value, token);
            if (this == null)
                return;
        }
    }

    private void CountInSound()
    {
        _audioService.AddAttackingMachineGuns();
        _soundCount++;
    }

    /// <summary>
    /// Takes one of the gun's counts out of the sound's count: the attack phase and the booster
    /// each count the gun once, and a gun never takes out more than it put in.
    /// </summary>
    private void UncountFromSound()
    {
        if (_soundCount == 0)
            return;
        _soundCount--;
        _audioService.RemoveAttackingMachineGuns();
    }
}
