using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// The turning part of an aiming weapon. It turns toward its target one physics step at a time and
/// keeps a chosen enemy for one second of scaled time (unless that enemy dies first), so a weapon
/// does not jump between enemies at every refresh. At most one turn runs at a time.
/// </summary>
public sealed class SmoothRotation : Behaviour
{
    /// <summary>Seconds of scaled time a chosen enemy is kept.</summary>
    public const float TargetLockSeconds = 1f;

    private IWeaponRotationToEntity? _weaponRotationToEntity;
    private Healthable? _healthable;
    private bool _lockRunning;
    private double _lockStartTime;

    /// <summary>Whether a chosen enemy is still kept.</summary>
    public bool IsTargetLocked => _lockRunning && Host.Time.Time - _lockStartTime < TargetLockSeconds;

    /// <summary>The enemy whose death ends the aim, or null.</summary>
    public Healthable? LockedTarget => _healthable;

    /// <summary>
    /// Turns toward <paramref name="target"/>'s body and keeps it for a second. While an enemy is
    /// kept, or without a target, the aim goes on unchanged.
    /// </summary>
    public void SetTarget(Healthable? target, float speed)
    {
        if (IsTargetLocked || target == null)
            return;

        StopListening();
        _healthable = target;
        target.OnDied += OnTargetDied;
        _lockRunning = true;
        _lockStartTime = Host.Time.Time;

        Replace(new WeaponRotationToEntity(Transform, target, speed));
    }

    /// <summary>Turns toward <paramref name="target"/>, a new turn at every call and no lock; without a target the aim goes on.</summary>
    public void SetTarget(Transform? target, float speed)
    {
        if (target == null)
            return;
        Replace(new WeaponRotationToTransform(Transform, target, speed));
    }

    /// <summary>Stops turning; the weapon stays where it points.</summary>
    public void StopAiming()
    {
        _weaponRotationToEntity?.Dispose();
        _weaponRotationToEntity = null;
    }

    /// <summary>The running turn goes back to rest, facing +x; without one nothing happens.</summary>
    public void DisableAiming() => _weaponRotationToEntity?.DisableAiming();

    protected override void FixedUpdate() => _weaponRotationToEntity?.Step();

    protected override void OnDestroy()
    {
        StopListening();
        StopAiming();
    }

    private void Replace(IWeaponRotationToEntity rotation)
    {
        _weaponRotationToEntity?.Dispose();
        _weaponRotationToEntity = rotation;
    }

    private void OnTargetDied()
    {
        StopListening();
        StopAiming();
        _lockRunning = false;
    }

    private void StopListening()
    {
        var watched = _healthable;
        _healthable = null;
        // A destroyed enemy has already dropped its listeners.
        if (watched != null)
            watched.OnDied -= OnTargetDied;
    }
}
