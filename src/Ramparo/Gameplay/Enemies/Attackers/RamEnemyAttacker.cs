using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Physics;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>
/// A ram: it runs on at its walker's pace until its box first touches a tower body, then stands
/// there for good and hits every body in its box on every check, silently.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The attacker's own field names.")]
public sealed class RamEnemyAttacker : EnemyAttacker
{
    private SimpleEnemy _simpleEnemy = null!;
    private readonly List<Collider2D> _colliders = [];
    private bool _isRamRun = true;

    /// <summary>The colliders on the object of its body collider.</summary>
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>Still running at the tower; false from its first hit on.</summary>
    public bool IsRamRun => _isRamRun;

    public override void Attack(List<Healthable> allEnemies)
    {
        InAttackNow = false;
        var contacts = GetContacts();
        if (contacts == null)
            return;
        for (int i = 0; i < contacts.Count; i++)
        {
            if (!TowerBodies.IsBody(contacts[i], out var target))
                continue;
            if (_isRamRun)
            {
                _isRamRun = false;
                StopForGood();
            }
            InAttackNow = true;
            target.TakeDamage(DamageData);
        }
    }

    protected override void Start()
    {
        _simpleEnemy = GetComponent<SimpleEnemy>()
            ?? throw new InvalidOperationException($"The ram '{Name}' has no {nameof(SimpleEnemy)} on its object.");
        var body = _simpleEnemy.DamageColliderComponent.DamageCollider;
        _colliders.Clear();
        if (body != null)
            body.GameObject.GetComponents(_colliders);
        _isRamRun = true;
    }
}
