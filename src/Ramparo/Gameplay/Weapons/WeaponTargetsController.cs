using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// Turns an aiming weapon toward what the resolver chose. An enemy is drawn from the first half of
/// the list (the first one when there are fewer than four), so the weapons of one tower spread
/// over the front enemies.
/// </summary>
public sealed class WeaponTargetsController
{
    /// <summary>Share of the remaining angle closed per physics step toward the booster target.</summary>
    public const float BoosterSmoothSpeed = 0.2f;

    /// <summary>Share of the remaining angle closed per physics step toward an enemy.</summary>
    public const float EnemySmoothSpeed = 0.03f;

    private readonly SmoothRotation _smoothRotation;
    private readonly Transform _boosterTarget;
    private readonly IRandomService _random;
    private List<Healthable> _allEnemies = [];

    public WeaponTargetsController(SmoothRotation smoothRotation, Transform boosterTarget, IRandomService random)
    {
        _smoothRotation = smoothRotation;
        _boosterTarget = boosterTarget;
        _random = random;
    }

    /// <summary>Keeps this refresh's enemies.</summary>
    public void UpdateEnemies(List<Healthable> allEnemies) => _allEnemies = allEnemies;

    public void ApplyTarget(TargetType targetType)
    {
        switch (targetType)
        {
            case TargetType.Booster:
                _smoothRotation.SetTarget(_boosterTarget, BoosterSmoothSpeed);
                break;
            case TargetType.Enemy:
                int index = _random.Range(0, _allEnemies.Count / 2);
                _smoothRotation.SetTarget(_allEnemies[index], EnemySmoothSpeed);
                break;
            case TargetType.None:
                _smoothRotation.StopAiming();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(targetType), targetType, null);
        }
    }
}
