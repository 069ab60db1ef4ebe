using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>
/// A ranged blow without a projectile: at the clip's shot event every tower body inside its own area
/// takes the attacker's damage record, marked by a one-shot effect on it. The clip also calls
/// <see cref="PlayAttackParticle"/> by name for the blow's look.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public sealed class EnemyDistanceNoShotAttackComponent : EnemyDistanceAttackComponent
{
    /// <summary>Sorting order of the effect on a struck body, in front of the tower.</summary>
    public const int HitEffectSortingOrder = -100;

    [Inject] private readonly IInstantiator _container = null!;

    /// <summary>The area the blow reaches.</summary>
    public BaseAttackAreaComponent attackAreaComponent = null!;

    public ParticleSystem[] attackParticles = [];

    /// <summary>Made (not pooled) on every struck body; it takes itself down.</summary>
    public ObjectTemplate? onHitEffectTemplate;

    private readonly List<Collider2D> _contactResults = [];

    public override void Init(ShootableEnemyAttacker shootableAttacker)
    {
        attackAreaComponent.Init();
        base.Init(shootableAttacker);
    }

    /// <summary>With targets, every tower body in the area takes the attacker's damage record and shows the hit effect.</summary>
    public override void ShotEvent()
    {
        if (_shootableAttacker.AllEnemies.Count == 0)
            return;
        var area = attackAreaComponent.GetArea;
        Host.Physics2D.OverlapBox(area.Center, area.Extents * 2f, attackAreaComponent.GetAngle, _shootableAttacker.ContactFilter, _contactResults);
        for (int i = 0; i < _contactResults.Count; i++)
        {
            var collider = _contactResults[i];
            if (!TowerBodies.IsBody(collider, out var target))
                continue;
            if (onHitEffectTemplate != null)
                MarkHit(target);
            target.TakeDamage(_shootableAttacker.DamageData);
        }
    }

    /// <summary>Called by name from the attack clip's event: plays every attack particle.</summary>
    public void PlayAttackParticle()
    {
        foreach (var particle in attackParticles)
            particle.Play();
    }

    private void MarkHit(Healthable target)
    {
        var effect = _container.Instantiate(onHitEffectTemplate!);
        effect.Transform.Position = target.Transform.Position;
        var group = effect.GetComponent<SortingGroup>();
        if (group != null)
            group.SortingOrder = HitEffectSortingOrder;
    }
}
