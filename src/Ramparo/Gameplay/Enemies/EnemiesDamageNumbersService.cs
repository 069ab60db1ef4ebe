using System.Numerics;

namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// Hands the damage numbers of hit enemies to the damage-numbers view. Every frame of the fight the
/// enemies controller lets it count a frame on each enemy's (or the boss's) throttle and point the
/// throttle at this service.
/// </summary>
public sealed class EnemiesDamageNumbersService
{
    private readonly Action<Vector3, int, bool> _numberEffectCalled;

    public EnemiesDamageNumbersService() => _numberEffectCalled = NumberEffectCalled;

    /// <summary>A number to show: world position, damage and whether the hit was critical.</summary>
    public event Action<Vector3, int, bool>? OnNumberEffectCalled;

    /// <summary>Points every enemy's throttle at this service (replacing any earlier handler) and counts one frame on it.</summary>
    public void UpdateEffects(IReadOnlyList<IDamageNumberTarget> enemiesList)
    {
        for (int i = 0; i < enemiesList.Count; i++)
            UpdateEffects(enemiesList[i]);
    }

    /// <summary>The same for one target, the boss.</summary>
    public void UpdateEffects(IDamageNumberTarget boss)
    {
        var effect = boss.DamageNumberEffect;
        effect.OnDamageTaken = _numberEffectCalled;
        effect.AddFrame();
    }

    public void NumberEffectCalled(Vector3 position, int damage, bool critical) =>
        OnNumberEffectCalled?.Invoke(position, damage, critical);
}
