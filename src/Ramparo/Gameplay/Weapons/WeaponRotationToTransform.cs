/*
 * Each Step turns the weapon a little toward where the target is now; after DisableAiming, which
 * nothing here undoes, it turns toward +x instead, and after Dispose it does nothing.
 */
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Tools;

namespace Ramparo.Gameplay.Weapons;

/// <summary>Turns a weapon toward a point of the scene (its booster target) every physics step until it is disposed.</summary>
public sealed class WeaponRotationToTransform : IWeaponRotationToEntity
{
    private readonly Transform _ownTransform;
    private readonly Transform _currentTarget;
    private readonly float _smoothSpeed;
    private bool _resting;
    private bool _disposed;

    public WeaponRotationToTransform(Transform ownTransform, Transform currentTarget, float smoothSpeed)
    {
        _ownTransform = ownTransform;
        _currentTarget = currentTarget;
        _smoothSpeed = smoothSpeed;
    }

    public void DisableAiming() => _resting = true;

    public void Step()
    {
        if (_disposed || !WeaponRotation.IsLive(_ownTransform))
            return;
        // Rest is checked first, so a resting weapon turns back even when its target is gone; an
        // aiming one then keeps its angle.
        if (_resting)
            WeaponRotation.TurnToRest(_ownTransform, _smoothSpeed);
        else if (WeaponRotation.IsLive(_currentTarget))
            GameplayTools.RotateToTarget(_ownTransform, _currentTarget.Position, _smoothSpeed);
    }

    public void Dispose() => _disposed = true;
}
