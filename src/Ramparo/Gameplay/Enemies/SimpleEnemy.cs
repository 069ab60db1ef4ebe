using System.Diagnostics.CodeAnalysis;
using Ramparo.Data;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Animation;
using Ramparo.Gameplay.Enemies.Attackers;
using Ramparo.Gameplay.Enemies.Components;
using Ramparo.Gameplay.Enemies.Configs;
using Ramparo.Gameplay.Enemies.Movers;

namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// A regular enemy: one creature on a road that closes in on the player's tower and hurts its
/// blocks and the hero. The shell (this body with its health, mover, attacker and animator) is the
/// same for many kinds; the kind's <see cref="WarriorVariant"/> inside it brings the look, the
/// colliders and the tuning. The enemies controller moves it every physics step and lets it attack
/// every 3 frames; once dead it does neither, and its object goes a little later. Never pooled. The
/// enemies that summon others hand back the ones they made as these.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The enemy's own field names, as the enemy factory and the controllers know them.")]
public abstract class SimpleEnemy : Healthable, IDamageNumberTarget
{
    /// <summary>Counted frames between two floating damage numbers of one enemy.</summary>
    public const int DamageNumberFramesDelay = 20;

    /// <summary>The drawing band of its road (1 to 4); the controller sorts by it. Set by the factory.</summary>
    public int RoadNumber;

    /// <summary>Its animator wrapper; set by the shell's template.</summary>
    public EnemyAnimator enemyAnimator = null!;

    /// <summary>Its locomotion; set by the shell's template.</summary>
    public EnemyMover mover = null!;

    /// <summary>Its attack; set by the shell's template.</summary>
    public EnemyAttacker enemyAttacker = null!;

    /// <summary>The kind it was built from (kill coins read its numbers); set by the factory.</summary>
    public EnemyConfig enemyConfig = null!;

    /// <summary>The kind's body inside the shell; set by the factory.</summary>
    public WarriorVariant WarriorVariant = null!;

    /// <summary>Its burning and other long hit effects; fetched by <see cref="InitHealth"/>.</summary>
    public LongDamageEffectComponent longDamageEffectComponent = null!;

    /// <summary>Seconds between its death and the destruction of its object.</summary>
    public float _timeToDestroyAfterDeath;

    private readonly Action _onMoverDeath;

    protected SimpleEnemy() => _onMoverDeath = OnMoverDeath;

    /// <summary>The throttle of its floating damage numbers, made by <see cref="InitHealth"/>.</summary>
    public DamageNumberEffect DamageNumberEffect { get; private set; } = null!;

    /// <summary>
    /// Sets the health once, from the factory: the health values and the view, a damage-number
    /// throttle that shows the first hit at once, the burning effects placed on this enemy, and the
    /// mover's stop at death.
    /// </summary>
    public override void InitHealth(float health)
    {
        base.InitHealth(health);
        DamageNumberEffect = new DamageNumberEffect();
        DamageNumberEffect.Init(this, DamageNumberFramesDelay);
        longDamageEffectComponent = GetComponent<LongDamageEffectComponent>()
            ?? throw new InvalidOperationException($"Enemy '{Name}' has no {nameof(LongDamageEffectComponent)}.");
        longDamageEffectComponent.Init(Transform);
        OnDied += _onMoverDeath;
    }

    /// <summary>Every hit: the damage component applies it, then the throttle may show its number.</summary>
    public override void TakeDamage(DamageData damageData)
    {
        base.TakeDamage(damageData);
        DamageNumberEffect.Handle(damageData);
    }

    /// <summary>
    /// Death: the listeners hear of it and the death sound plays, the death clip starts, the body
    /// stops taking hits, the burning effects go back, and the object goes after its delay.
    /// </summary>
    public override void DiedAction()
    {
        base.DiedAction();
        enemyAnimator.Death();
        var body = DamageColliderComponent.DamageCollider;
        if (body != null)
            body.Enabled = false;
        longDamageEffectComponent.Cleanup();
        GameObject.Destroy(_timeToDestroyAfterDeath);
    }

    /// <summary>One attack check, every 3 frames, against the tower's blocks in order and then the hero while he lives.</summary>
    public abstract void AttackCheck(List<Healthable> allEnemies);

    /// <summary>One movement step, every physics step.</summary>
    public abstract void Move();

    /// <summary>Aborts a running attack: the attack clip and the attacker's flag are off.</summary>
    public void ResetAttack()
    {
        enemyAnimator.SetAttackBoolean(false);
        enemyAttacker.InAttackNow = false;
    }

    /// <summary>Moves the enemy to x = <paramref name="xPos"/>, keeping its height.</summary>
    public void SetStartPosition(float xPos) => Transform.Position = Transform.Position with { X = xPos };

    /// <summary>Hands the chance of a frozen height to the body's freeze component, when it has one.</summary>
    public void SetFreezeYPositionProbability(float probability)
    {
        var freeze = GetComponent<FreezeYComponent>();
        if (freeze != null)
            freeze.SetProbability(probability);
    }

    public void SetTotalStoppable(bool isTotalStoppable) => enemyAttacker.IsTotalStoppable = isTotalStoppable;

    public void SetTimeToDestroy(float time) => _timeToDestroyAfterDeath = time;

    protected override void OnDestroyed() => OnDied -= _onMoverDeath;

    private void OnMoverDeath() => mover.OnDeath();
}
