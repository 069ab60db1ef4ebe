using System.Numerics;
using Ramparo.Data;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Components;

/// <summary>
/// The single entry point of every hit on its object. A hit is ignored while the owner is
/// invulnerable or dead; otherwise it deals at most the remaining health, plays the view's hit
/// reaction when the owner survives and reports what it dealt through <see cref="OnDamageTaken"/>.
/// </summary>
public sealed class EntityDamageComponent : Component
{
    private const float NoPositionSquaredLength = 1e-10f;

    /// <summary>A hit that was taken: the damage actually dealt, where it landed, and the attacker's weapon and booster types.</summary>
    public event Action<DamageData>? OnDamageTaken;

    public required HealthComponent HealthComponent { get; init; }
    public required InvulnerabilityHandler InvulnerabilityHandler { get; init; }
    public required IHealthableView HealthableView { get; init; }
    public required Healthable Healthable { get; init; }

    public void TakeDamage(DamageData damageData)
    {
        if (InvulnerabilityHandler.IsInvulnerable || !HealthComponent.IsAlive.Value)
            return;

        float damage = ResolveDamage(damageData.Damage);
        HealthComponent.DealDamage(damage);
        if (HealthComponent.Health.Value > 0f)
            HealthableView.DamageEffect();

        var position = ResolvePosition(damageData.DamagePosition);
        var handlers = OnDamageTaken;
        if (handlers is null)
            return;
        handlers(new DamageData(damage)
        {
            DamagePosition = position,
            WeaponType = damageData.WeaponType,
            BoosterType = damageData.BoosterType,
        });
    }

    /// <summary>The damage a hit can deal: never more than the remaining health.</summary>
    public float ResolveDamage(float damage) => MathF.Min(damage, HealthComponent.Health.Value);

    /// <summary>The hit's point, or a random point of the body when the hit gave none (the zero vector).</summary>
    public Vector2 ResolvePosition(Vector2 damagePos) =>
        damagePos.LengthSquared() < NoPositionSquaredLength
            ? Healthable.DamageColliderComponent.GetRandomDamagePoint()
            : damagePos;

    protected override void OnDestroy() => OnDamageTaken = null;
}
