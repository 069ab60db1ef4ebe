using System.Numerics;
using Ramparo.Data;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Level;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// A booster's projectile (the saw, and the base of the grenade) as its launcher sets it off: the
/// damage it carries, the direction it leaves in, the speed of whatever threw it, where its road
/// hits go and the camera's shakes.
/// </summary>
public class BoosterTemplate : Behaviour
{
    // pending: the launch, the flight, the hits and the end of the projectile, as the booster projectiles arrive

    private DamageData _damageData = new(0f);
    private float _attackPower;
    private Vector2 _weaponVector;
    private Vector2 _sourceVelocity;
    private Transform? _roadEffectsParent;
    private ShakeCameraService? _shakeCameraService;

    /// <summary>The hit every enemy gets: the attack power, no position, no weapon or booster, not critical.</summary>
    public DamageData DamageData => _damageData;

    public float AttackPower => _attackPower;

    /// <summary>The launch direction, of length 1, or zero when none was given.</summary>
    public Vector2 WeaponVector => _weaponVector;

    public Vector2 SourceVelocity => _sourceVelocity;

    public Transform? RoadEffectsParent => _roadEffectsParent;

    public ShakeCameraService? ShakeCameraService => _shakeCameraService;

    public void Init(float attackPower, Vector2 weaponTransformRight, Vector2 sourceVelocity, Transform roadEffectsParent, ShakeCameraService shakeCameraService)
    {
        _weaponVector = weaponTransformRight.Length() > 0.00001f ? Vector2.Normalize(weaponTransformRight) : Vector2.Zero;
        _attackPower = attackPower;
        _sourceVelocity = sourceVelocity;
        _roadEffectsParent = roadEffectsParent;
        _shakeCameraService = shakeCameraService;
        _damageData = new DamageData(attackPower);
    }
}
