using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Data;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Blocks;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Enemies.Bosses;

/// <summary>
/// A boss's contact damage: on every attack check, each tower body inside the attack collider (which
/// the attack clips move or switch on) takes the boss's damage record. It also carries the boss's
/// ranged part or minion spawner and the controller's spawn function for the minions.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The attacker's own member names, as the boss templates know them.")]
public class BossAttacker : Behaviour
{
    /// <summary>The attack collider, animated by the attack clips.</summary>
    public Collider2D attackArea = null!;

    /// <summary>A hit effect played on each target hit; none when null.</summary>
    public WeaponAttackEffectComponent? effectComponent;

    /// <summary>The ranged part or minion spawner; none when null.</summary>
    public BossDistanceAttackComponent? distanceAttackComponent;

    /// <summary>The layer of the bodies it hits.</summary>
    public string TargetLayer = GamePhysicsLayers.PlayerTower;

    /// <summary>What the attack collider's query accepts: the player's tower's layer, set by <see cref="Init"/>.</summary>
    public ContactFilter2D contactFilter;

    /// <summary>The one result list every query reuses.</summary>
    public List<Collider2D> ContactResults = [];

    /// <summary>The last attack's targets: the hero, then the blocks in order.</summary>
    public List<Healthable> AllEnemies = [];

    /// <summary>The controller's spawn function (enemy index, position, skin index → the minion, or null when refused).</summary>
    public Func<int, Vector3, int, SimpleEnemy?>? ManuallySpawnEnemyCallback;

    /// <summary>A hit has landed.</summary>
    public bool InAttackNow { get; set; }

    /// <summary>The attack power given at set-up.</summary>
    public float AttackPower { get; private set; }

    /// <summary>The contact damage record: the attack power, with no point, weapon or booster.</summary>
    public DamageData DamageData { get; private set; }

    /// <summary>
    /// One attack check: the targets are listed anew (the hero, then the blocks), then every tower
    /// body inside the attack collider takes the damage record; a collider that is not its owner's
    /// body counts for nothing.
    /// </summary>
    public virtual void Attack(List<Block> blocksList, Healthable towerPlayerOnTower)
    {
        AllEnemies.Clear();
        AllEnemies.Add(towerPlayerOnTower);
        AllEnemies.AddRange(blocksList);
        GetContacts();
        foreach (var collider in ContactResults)
        {
            var target = collider.GetComponentInParent<Healthable>();
            if (target == null || !ReferenceEquals(target.DamageColliderComponent.DamageCollider, collider))
                continue;
            InAttackNow = true;
            target.TakeDamage(DamageData);
            if (effectComponent != null)
                effectComponent.Attack(target);
        }
    }

    /// <summary>Sets the attacker up once, from the boss's set-up, with the boss's attack.</summary>
    public virtual void Init(float attackPower)
    {
        AttackPower = attackPower;
        DamageData = new DamageData(attackPower);
        AllEnemies = new List<Healthable>(7);
        contactFilter = ContactFilter2D.Layers(Host.Physics2D.Layers.GetMask([GamePhysicsLayers.PlayerTower]));
        if (distanceAttackComponent != null)
        {
            var boss = GetComponent<BaseBoss>()
                ?? throw new InvalidOperationException($"The ranged part of '{Name}' needs a boss on the attacker's object.");
            distanceAttackComponent.Init(boss);
        }
    }

    /// <summary>The tower's colliders inside the attack collider, in <see cref="ContactResults"/>; none while it is switched off.</summary>
    public List<Collider2D> GetContacts()
    {
        attackArea.Overlap(contactFilter, ContactResults);
        return ContactResults;
    }

    /// <summary>A minion of the level's enemy <paramref name="enemyLevelIndex"/> at <paramref name="spawnPos"/> in a random skin; null when refused or when the boss has no spawn function.</summary>
    public SimpleEnemy? SpawnEnemiesManually(int enemyLevelIndex, Vector3 spawnPos) =>
        ManuallySpawnEnemyCallback?.Invoke(enemyLevelIndex, spawnPos, -1);
}
