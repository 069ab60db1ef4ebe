using System.Numerics;

namespace Ramparo.Gameplay.Enemies;

/// <summary>Hands the damage numbers of hit enemies to the damage-numbers view.</summary>
public sealed class EnemiesDamageNumbersService
{
    /// <summary>A number to show: world position, damage and whether the hit was critical.</summary>
    public event Action<Vector3, int, bool>? OnNumberEffectCalled;

    public void NumberEffectCalled(Vector3 position, int damage, bool critical) =>
        OnNumberEffectCalled?.Invoke(position, damage, critical);
}
