using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Tools;

namespace Ramparo.Gameplay.Weapons;

/// <summary>Turns a weapon toward an enemy's body every physics step until it is disposed or the weapon is gone.</summary>
public sealed class WeaponRotationToEntity : IWeaponRotationToEntity
{
    private readonly Transform _ownTransform;
    private readonly Healthable _currentTarget;
    private readonly float _smoothSpeed;
    private bool _resting;
    private bool _disposed;

    public WeaponRotationToEntity(Transform ownTransform, Healthable currentTarget, float smoothSpeed)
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
        if (_resting)
        {
            WeaponRotation.TurnToRest(_ownTransform, _smoothSpeed);
            return;
        }
        // An enemy taken away without dying (a cleared level) leaves the weapon where it points.
        if (_currentTarget == null)
            return;
        var point = _currentTarget.DamageColliderComponent.DamageableTransform.Position;
        GameplayTools.RotateToTarget(_ownTransform, point, _smoothSpeed);
    }

    public void Dispose() => _disposed = true;
}
