using Ramparo.Engine.Scenes;
using Ramparo.Extensions;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// The health values of something that can be hit. Each value is observable and every assignment is
/// announced, also one that leaves it unchanged; the health bar listens to them. Once health reaches
/// 0 the owner is dead for good: nothing sets <see cref="IsAlive"/> true again.
/// </summary>
public sealed class HealthComponent : Component
{
    private readonly NotifiedProperty<bool> _isAlive = new();
    private readonly NotifiedProperty<float> _health = new();
    private readonly NotifiedProperty<float> _currentFullHealth = new();
    private readonly NotifiedProperty<float> _defaultFullHealth = new();

    public HealthComponent()
    {
        _isAlive.Value = true;
    }

    /// <summary>True until health reaches 0.</summary>
    public IReadonlyProperty<bool> IsAlive => _isAlive;

    /// <summary>The current health; 0 until initialised.</summary>
    public IReadonlyProperty<float> Health => _health;

    /// <summary>The current maximum.</summary>
    public IReadonlyProperty<float> CurrentFullHealth => _currentFullHealth;

    /// <summary>The maximum given at initialisation: the base of percentage raises.</summary>
    public IReadonlyProperty<float> DefaultFullHealth => _defaultFullHealth;

    /// <summary>Sets the health, the current maximum and the default maximum, in that order; a dead owner stays dead.</summary>
    public void InitHealth(float health) => SetAll(health);

    /// <summary>As <see cref="InitHealth"/>: a boss sets its spawned minions' health with it.</summary>
    public void OverrideHealth(float health) => SetAll(health);

    /// <summary>Sets the current maximum, then the health, to <paramref name="maxHealth"/>; the default maximum stays.</summary>
    public void SetMaxHealth(float maxHealth)
    {
        _currentFullHealth.Value = maxHealth;
        _health.Value = maxHealth;
    }

    /// <summary>Lowers the health, never below 0; reaching exactly 0 ends the owner's life.</summary>
    public void DealDamage(float damage)
    {
        float left = _health.Value - damage;
        _health.Value = left <= 0f ? 0f : left;
        if (_health.Value == 0f)
            _isAlive.Value = false;
    }

    /// <summary>
    /// Raises the maximum by a percentage of the default maximum, then heals by a percentage of the
    /// new maximum, never above it.
    /// </summary>
    public void ApplyHealthBuff(float maxHealthPercents, float healPercents)
    {
        _currentFullHealth.Value += maxHealthPercents / 100f * _defaultFullHealth.Value;
        _health.Value += healPercents / 100f * _currentFullHealth.Value;
        if (_health.Value >= _currentFullHealth.Value)
            _health.Value = _currentFullHealth.Value;
    }

    private void SetAll(float health)
    {
        _health.Value = health;
        _currentFullHealth.Value = health;
        _defaultFullHealth.Value = health;
    }
}
