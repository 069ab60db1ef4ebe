using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Rendering;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>
/// A shooting enemy's attacker: it deals no contact damage itself. It is in attack while a collider
/// of the target layers is in its box (its firing range) and there are targets, and keeps the
/// targets of the last check for its ranged component, which the attack clip fires.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The attacker's own member names, as the enemy templates set them.")]
public sealed class ShootableEnemyAttacker : EnemyAttacker
{
    /// <summary>The shooter's sorting group; its bullets draw above it. Set by the template.</summary>
    public SortingGroup sortingGroup = null!;

    /// <summary>The targets of the last check: the blocks in order, then the hero while he lives.</summary>
    public List<Healthable> AllEnemies { get; private set; } = [];

    public override void Init(float attackPower, AttackDescription description)
    {
        AllEnemies = new List<Healthable>(10);
        base.Init(attackPower, description);
        if (description.distanceAttackComponent != null)
            description.distanceAttackComponent.Init(this);
    }

    public override void Attack(List<Healthable> allEnemies)
    {
        AllEnemies.Clear();
        AllEnemies.AddRange(allEnemies);
        var contacts = GetContacts();
        if (contacts == null || contacts.Count == 0)
        {
            InAttackNow = false;
            return;
        }
        InAttackNow = AllEnemies.Count > 0;
        if (IsTotalStoppable && AllEnemies.Count > 0 && !FirstAttack)
        {
            FirstAttack = true;
            StopForGood();
        }
    }

    /// <summary>Summons enemy <paramref name="enemyLevelIndex"/> at <paramref name="spawnPos"/> in this enemy's skin, through the controller's spawn.</summary>
    public void SpawnEnemiesManually(int enemyLevelIndex, Vector3 spawnPos)
    {
        var spawn = ManuallySpawnEnemyCallback
            ?? throw new InvalidOperationException($"Enemy '{Name}' summons others but was given no spawn function: its variant must be marked as a spawner.");
        spawn(enemyLevelIndex, spawnPos, CurrentSkinIndex);
    }
}
