using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// A block weapon that aims: at every refresh it turns toward its booster target while its booster
/// runs, else toward an enemy from the front of the list, else it stops turning where it is.
/// </summary>
public abstract class DistanceWeapon : BlockWeapon
{
    /// <summary>The turning part; set by the template.</summary>
    public SmoothRotation smoothRotation = null!;

    /// <summary>What the weapon aims at while its booster runs; set by the template.</summary>
    public Transform boosterTarget = null!;

    /// <summary>Whether the weapon's booster is running.</summary>
    protected bool _boosterEnable;

    private TargetResolver _targetResolver = null!;
    private WeaponTargetsController _weaponTargetsController = null!;
    private bool _hooked;

    /// <summary>Listens to the booster's start and end.</summary>
    public override void InitAttack()
    {
        if (_hooked)
            return;
        BoosterComponent.BoosterStarted += OnBoosterComponentStarted;
        BoosterComponent.BoosterFinished += OnBoosterComponentFinished;
        _hooked = true;
    }

    public override void UpdateAvailableTargets(List<Healthable> allEnemies)
    {
        _weaponTargetsController.UpdateEnemies(allEnemies);
        var targetType = _targetResolver.ResolveTarget(_boosterEnable, allEnemies);
        _weaponTargetsController.ApplyTarget(targetType);
    }

    /// <summary>The level is won: the attack ends, the weapon plays its deactivation and turns back to rest.</summary>
    public override void DeactivateWeaponAnimation()
    {
        EndAttackFlow();
        WeaponAnimator.DeactivateWeapon();
        smoothRotation.DisableAiming();
    }

    protected virtual void OnBoosterComponentStarted() => _boosterEnable = true;

    protected virtual void OnBoosterComponentFinished() => _boosterEnable = false;

    protected override void Awake()
    {
        base.Awake();
        _weaponTargetsController = new WeaponTargetsController(smoothRotation, boosterTarget, Random);
        _targetResolver = new TargetResolver();
    }

    protected override void OnDestroy()
    {
        if (_hooked && BoosterComponent != null)
        {
            BoosterComponent.BoosterStarted -= OnBoosterComponentStarted;
            BoosterComponent.BoosterFinished -= OnBoosterComponentFinished;
        }
        _hooked = false;
        base.OnDestroy();
    }
}
