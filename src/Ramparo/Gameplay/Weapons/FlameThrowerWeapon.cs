using System.Numerics;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// The flamethrower: it aims like the machine gun and burns every enemy body in its flame every
/// second frame through each attack phase of <c>AttackTime</c> × f seconds, resting
/// <c>ReloadTime</c> × f seconds between them (f its speed factor). Its booster widens the flame
/// and burns at full heat until the booster ends; one reload time later the cycle starts again.
/// A running attack (<see cref="IsBurning"/>) hands over to the next only once it has closed.
/// </summary>
public sealed class FlameThrowerWeapon : AreaWeapon
{
    /// <summary>The turning part; set by the template.</summary>
    public SmoothRotation smoothRotation = null!;

    /// <summary>What the flame sweeps while the booster runs; set by the template.</summary>
    public Transform boosterTarget = null!;

    /// <summary>The width of the flame's box while the booster runs.</summary>
    public float _boosterColliderSize = 9f;

    [Inject] private readonly IAudioService _audioService = null!;

    private bool _boosterEnable;
    private TargetResolver _targetResolver = null!;
    private WeaponTargetsController _weaponTargetsController = null!;
    private WeaponRotationAnimation _weaponRotationAnimation = null!;
    private FlameThrowerEffects _flameThrowerEffects = null!;
    private FlameThrowerSpriteEffects? _spriteEffects;
    private CancellationTokenSource? _attackCts;
    private CancellationTokenSource? _boosterToken;
    private AreaWeaponAttack? _attack;
    private Vector2 _cachedAttackSize;
    private bool _hooked;
    private int _soundCount;

    /// <summary>Whether flame damage is being dealt, by the cycle or the booster.</summary>
    public bool IsBurning => _attack != null;

    /// <summary>Whether the booster runs: the flame then sweeps the booster target.</summary>
    public bool BoosterRunning => _boosterEnable;

    /// <summary>Listens to the booster, then limits the flame to the enemies' layers.</summary>
    public override void InitAttack()
    {
        if (!_hooked)
        {
            BoosterComponent.BoosterStarted += OnBoosterComponentStarted;
            BoosterComponent.BoosterFinished += OnBoosterComponentFinished;
            _hooked = true;
        }
        base.InitAttack();
    }

    public override void UpdateAvailableTargets(List<Healthable> allEnemies)
    {
        _weaponTargetsController.UpdateEnemies(allEnemies);
        _weaponTargetsController.ApplyTarget(_targetResolver.ResolveTarget(_boosterEnable, allEnemies));
    }

    /// <summary>The level is won: the flamethrower plays its deactivation and turns back to rest; its cycle goes on.</summary>
    public override void DeactivateWeaponAnimation()
    {
        WeaponAnimator.DeactivateWeapon();
        smoothRotation.DisableAiming();
    }

    public override void StartAttackFlow()
    {
        _attackCts?.Cancel();
        _attackCts = new CancellationTokenSource();
        AttackFlow(_attackCts.Token).Forget();
    }

    /// <summary>The cycle ends after closing its current phase.</summary>
    public override void EndAttackFlow() => _attackCts?.Cancel();

    /// <summary>Everything stops at once: routines, the damage, the booster flame, the cycle, and the rocking goes back to rest.</summary>
    public override void ForceDeactivate()
    {
        StopAllRoutines();
        _attack = null;
        _boosterToken?.Cancel();
        _attackCts?.Cancel();
        _weaponRotationAnimation.ResetWeaponRotationToDefault();
    }

    protected override void Awake()
    {
        base.Awake();
        _weaponTargetsController = new WeaponTargetsController(smoothRotation, boosterTarget, Random);
        _targetResolver = new TargetResolver();
        _weaponRotationAnimation = Required<WeaponRotationAnimation>();
        _flameThrowerEffects = Required<FlameThrowerEffects>();
        _spriteEffects = GetComponent<FlameThrowerSpriteEffects>();
    }

    protected override void Update() => _attack?.Step();

    protected override void OnDestroy()
    {
        _attackCts?.Cancel();
        _boosterToken?.Cancel();
        if (_hooked && BoosterComponent != null)
        {
            BoosterComponent.BoosterStarted -= OnBoosterComponentStarted;
            BoosterComponent.BoosterFinished -= OnBoosterComponentFinished;
        }
        _hooked = false;
        while (_soundCount > 0)
            UncountFromSound();
        base.OnDestroy();
    }

    private async Task AttackFlow(CancellationToken token)
    {
        // An earlier cycle or the booster may still be burning: it closes first.
        try
        {
            await Host.Waits.While(() => _attack != null, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        _weaponRotationAnimation.WeaponRotationOnAttack(token);
        while (true)
        {
            if (token.IsCancellationRequested)
            {
                _weaponRotationAnimation.Stop();
                return;
            }

            FlameOn();
            _attack = new AreaWeaponAttack(AttackLogic);
            WeaponAnimator.SetAttackBoolean(true);
            CountInSound();
            await WaitPhase(WeaponStats.AttackTime.Value, token);
            UncountFromSound();
            _attack = null;
            if (this == null)
                return;

            WeaponAnimator.SetAttackBoolean(false);
            FlameOff();
            await WaitPhase(WeaponStats.ReloadTime.Value, token);
            if (this == null)
                return;
        }
    }

    private void OnBoosterComponentStarted()
    {
        EndAttackFlow();
        _cachedAttackSize = AreaWeaponCollider.ColliderSize;
        AreaWeaponCollider.SetSize(new Vector2(_boosterColliderSize, _cachedAttackSize.Y));
        _boosterEnable = true;
        _boosterToken?.Cancel();
        _boosterToken = new CancellationTokenSource();
        BoosterFlow(_boosterToken.Token).Forget();
    }

    private void OnBoosterComponentFinished()
    {
        _boosterEnable = false;
        _boosterToken?.Cancel();
        AreaWeaponCollider.SetSize(_cachedAttackSize);
        InvokeActionAfterDelay(StartAttackFlow, WeaponStats.ReloadTime.Value * SpeedRandomFactor);
    }

    private async Task BoosterFlow(CancellationToken token)
    {
        // The cancelled cycle closes its attack phase first; a cancellation cuts the wait short.
        try
        {
            await Host.Waits.While(() => _attack != null, token);
        }
        catch (OperationCanceledException)
        {
        }

        _weaponRotationAnimation.ResetWeaponRotationToDefault();
        _flameThrowerEffects.Play();
        if (_spriteEffects != null)
            _spriteEffects.ForceSet();
        _attack = new AreaWeaponAttack(AttackLogic);
        WeaponAnimator.SetAttackBoolean(true);
        CountInSound();

        try
        {
            await Host.Waits.Until(() => token.IsCancellationRequested, CancellationToken.None);
        }
        finally
        {
            UncountFromSound();
            _attack = null;
            if (this != null)
            {
                WeaponAnimator.SetAttackBoolean(false);
                FlameOff();
            }
        }
    }

    private void FlameOn()
    {
        _flameThrowerEffects.Play();
        if (_spriteEffects != null)
            _spriteEffects.Play();
    }

    private void FlameOff()
    {
        _flameThrowerEffects.Stop();
        if (_spriteEffects != null)
            _spriteEffects.Stop();
    }

    private void CountInSound()
    {
        _audioService.AddAttackingFlamethrower();
        _soundCount++;
    }

    /// <summary>Takes one of the flamethrower's counts out of the flame sound's count, never more than it put in.</summary>
    private void UncountFromSound()
    {
        if (_soundCount == 0)
            return;
        _soundCount--;
        _audioService.RemoveAttackingFlamethrower();
    }

    private T Required<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"Flamethrower '{Name}' has no {typeof(T).Name} on its object.");
}
