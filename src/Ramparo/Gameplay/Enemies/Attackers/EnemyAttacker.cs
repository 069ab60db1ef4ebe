using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Data;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Movers;
using Ramparo.Gameplay.Enemies.Skins;
using Ramparo.GeneralServices.Audio;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>
/// How a regular enemy hurts the player's tower. Every attack check of the enemies controller asks
/// it to attack the tower's bodies; the kinds decide how (contact, laser, ram, shot, drop) and report
/// through <see cref="InAttackNow"/> whether they are attacking, which drives the attack animation.
/// The base holds the attack power, the contact damage record, the attack box and its query.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The attacker's own member names, as the enemy kinds know them.")]
public abstract class EnemyAttacker : Behaviour
{
    /// <summary>Physics layers whose colliders can be hit.</summary>
    public List<string> TargetLayers = [GamePhysicsLayers.PlayerTower];

    /// <summary>What the attack box's query accepts: the target layers, set by <see cref="Init"/>.</summary>
    public ContactFilter2D ContactFilter;

    /// <summary>The one result list every query of this attacker reuses.</summary>
    public List<Collider2D> ContactResults = [];

    public AttackDescription Description = null!;

    /// <summary>The description's attack box.</summary>
    public BaseAttackAreaComponent Area = null!;

    /// <summary>The description's hit sound.</summary>
    public SoundType SoundType;

    /// <summary>The controller's spawn function (enemy index, position, skin index → the enemy, or null when refused), given to enemies that summon others.</summary>
    public Func<int, Vector3, int, SimpleEnemy?>? ManuallySpawnEnemyCallback;

    /// <summary>The skin of the summoning enemy, handed to those it summons.</summary>
    public int CurrentSkinIndex;

    /// <summary>The total stop has happened.</summary>
    public bool FirstAttack;

    [Inject] protected readonly IAudioService AudioService = null!;

    /// <summary>A target body was hit (or, for some kinds, is in reach) in the last check.</summary>
    public bool InAttackNow { get; set; }

    /// <summary>The enemy freezes where it first hits, for the rest of its life.</summary>
    public bool IsTotalStoppable { get; set; }

    /// <summary>The attack power given at set-up; ranged attacks read it at each shot.</summary>
    public float AttackPower { get; private set; }

    /// <summary>The damage record of a contact hit: the attack power, with no point, weapon or booster.</summary>
    public DamageData DamageData { get; private set; }

    /// <summary>
    /// One attack check, every 3 frames: <paramref name="allEnemies"/> is the tower's blocks in their
    /// order, then the hero while he lives.
    /// </summary>
    public abstract void Attack(List<Healthable> allEnemies);

    /// <summary>Sets the attacker up once, from the enemy factory, with the kind's attack power and the variant's description.</summary>
    public virtual void Init(float attackPower, AttackDescription description)
    {
        DamageData = new DamageData(attackPower);
        Description = description;
        AttackPower = attackPower;
        if (description.attackAreaComponent == null)
            throw new InvalidOperationException($"The attack description of '{description.GameObject.Name}' has no attack box.");
        Area = description.attackAreaComponent;
        SoundType = description.SoundType;
        Area.Init();
        ContactFilter = ContactFilter2D.Layers(Host.Physics2D.Layers.GetMask([.. TargetLayers]));
        if (description.attackMode == AttackMode.additive)
            AdditiveComponent(description).Init(attackPower);
    }

    /// <summary>The colliders of the target layers inside the attack box, in <see cref="ContactResults"/>.</summary>
    public virtual List<Collider2D>? GetContacts()
    {
        var box = Area.GetArea;
        Host.Physics2D.OverlapBox(box.Center, box.Extents * 2f, Area.GetAngle, ContactFilter, ContactResults);
        return ContactResults;
    }

    /// <summary>
    /// Replaces the attack power and all that was made from it: the contact damage record and, in the
    /// additive mode, the extra attack's damage. Ranged attacks read the new power at their next shot.
    /// </summary>
    public void OverrideAttackPower(float newAttackPower)
    {
        AttackPower = newAttackPower;
        DamageData = new DamageData(newAttackPower);
        if (Description != null && Description.attackMode == AttackMode.additive)
            AdditiveComponent(Description).Init(newAttackPower);
    }

    /// <summary>Keeps the controller's spawn function and the skin the summoner wears, for the enemies it summons.</summary>
    public void SetCallbackForEnemiesSpawner(Func<int, Vector3, int, SimpleEnemy?> spawn, SkinRandomizer skinRandomizer)
    {
        ManuallySpawnEnemyCallback = spawn;
        CurrentSkinIndex = skinRandomizer.CurrentSkinIndex;
    }

    /// <summary>Freezes the enemy's body where it is, for good, and makes its mover report no velocity.</summary>
    protected void StopForGood()
    {
        var mover = GetComponent<EnemyMover>();
        if (mover == null)
            throw new InvalidOperationException($"Enemy '{Name}' has no mover to stop.");
        mover.GetRigidBody2D().Constraints = RigidbodyConstraints2D.FreezeAll;
        mover.SetStopper(true);
    }

    private static EnemyAdditiveAttackComponent AdditiveComponent(AttackDescription description)
    {
        var additive = description.additiveAttackComponent;
        if (additive == null)
            throw new InvalidOperationException($"The attack description of '{description.GameObject.Name}' is additive but has no additive attack.");
        return additive;
    }
}
