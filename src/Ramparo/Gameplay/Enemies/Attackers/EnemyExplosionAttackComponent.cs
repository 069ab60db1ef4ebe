using System.Diagnostics.CodeAnalysis;
using Ramparo.Data;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Enemies.Components;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>
/// A blast, each time its object is switched on: a flash, and every body within
/// <see cref="_damageRadius"/> takes the enemy's attack power times <see cref="_damageFactor"/>; a
/// body marked <see cref="DeadlyFriendlyFire"/> is killed outright.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public sealed class EnemyExplosionAttackComponent : EnemyAdditiveAttackComponent
{
    /// <summary>Sorting order of the blast's flash, in front of the fight.</summary>
    public const int FlashSortingOrder = -50;

    [Inject] private readonly IInstantiator _container = null!;

    public float _damageRadius;

    public float _damageFactor = 1f;

    /// <summary>Made (not pooled) at the blast; it takes itself down.</summary>
    public ObjectTemplate? _flashTemplate;

    /// <summary>What the blast can reach.</summary>
    public ContactFilter2D _contactFilter;

    private readonly List<Collider2D> _contactResults = [];

    protected override void OnEnable()
    {
        if (_flashTemplate != null)
        {
            var flash = _container.Instantiate(_flashTemplate);
            flash.Transform.Position = Transform.Position;
            var group = flash.GetComponent<SortingGroup>();
            if (group != null)
                group.SortingOrder = FlashSortingOrder;
        }
        Host.Physics2D.OverlapCircle(Transform.Position, _damageRadius, _contactFilter, _contactResults);
        for (int i = 0; i < _contactResults.Count; i++)
        {
            var collider = _contactResults[i];
            if (!TowerBodies.IsBody(collider, out var target))
                continue;
            if (collider.GetComponent<DeadlyFriendlyFire>() != null)
                target.ForceKill();
            else
                target.TakeDamage(new DamageData(_damageValue * _damageFactor));
        }
    }
}
