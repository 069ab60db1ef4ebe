using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Gameplay.Core;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// A block weapon that hurts everything in its attack area: the flamethrower and the saw. Only an
/// enemy's body counts, so an enemy is hit at most once per pass, and never through its attack
/// area or triggers alone.
/// </summary>
public abstract class AreaWeapon : BlockWeapon
{
    // The layers an area attack reaches: the three roads, the enemy towers and the flyers.
    private static readonly string[] EnemyLayers = [
        GamePhysicsLayers.EnemyRoad1,
        GamePhysicsLayers.EnemyRoad2,
        GamePhysicsLayers.EnemyRoad3,
        GamePhysicsLayers.EnemyTower,
        GamePhysicsLayers.EnemyFlying,
    ];

    private readonly List<Collider2D> _contactResults = [];
    private ContactFilter2D _contactFilter2D;
    private AreaWeaponCollider _areaWeaponCollider = null!;

    /// <summary>The weapon's attack area.</summary>
    public AreaWeaponCollider AreaWeaponCollider => _areaWeaponCollider;

    /// <summary>Limits the area's query to the enemies' layers.</summary>
    public override void InitAttack() =>
        _contactFilter2D = ContactFilter2D.Layers(Host.Physics2D.Layers.GetMask(EnemyLayers));

    /// <summary>One pass of the area attack: every enemy body in the area takes a hit with no point.</summary>
    public void AttackLogic()
    {
        int count = _areaWeaponCollider.AttackCollider.Overlap(_contactFilter2D, _contactResults);
        for (int i = 0; i < count; i++)
        {
            var collider = _contactResults[i];
            var enemy = collider.GetComponentInParent<Healthable>();
            if (enemy != null && ReferenceEquals(enemy.DamageColliderComponent.DamageCollider, collider))
                ApplyDamage(enemy, Vector2.Zero);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        var areaCollider = GetComponent<AreaWeaponCollider>();
        if (areaCollider == null)
            throw new InvalidOperationException($"Area weapon '{Name}' has no attack area on its object.");
        _areaWeaponCollider = areaCollider;
    }
}
