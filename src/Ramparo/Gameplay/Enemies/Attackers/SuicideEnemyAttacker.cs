using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Components;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Enemies.Animation;
using Ramparo.Gameplay.Enemies.Components;
using Ramparo.Gameplay.Enemies.Templates;
using Ramparo.Global;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>
/// The attacker of an enemy hanging on a rope over the road: once the tower's first target is
/// within 1.3 of it (or past it) it lets go and falls; whatever its box touches first, a tower body
/// or the middle road's ground, makes it explode and die, and a touched body takes its damage
/// record. Killed while hanging, it drops its rope without exploding.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The attacker's own field names, as the enemy templates set them.")]
public sealed class SuicideEnemyAttacker : EnemyAttacker
{
    /// <summary>How close in x the first target comes before the enemy lets go.</summary>
    public const float DropDistance = 1.3f;

    /// <summary>The rope hangs this far right of the body's collider.</summary>
    public static readonly Vector2 RopeOffset = new(0.08f, 0f);

    /// <summary>The rope draws this far behind the enemy once it lets go.</summary>
    public const int DetachedRopeOrderOffset = -20;

    [Inject] private readonly IInstantiator _container = null!;

    public ParticleSystem _explosionParticle = null!;

    public ObjectTemplate _hangRopeTemplate = null!;

    private SimpleEnemy _suicideEnemy = null!;
    private HangRope? _hangRope;
    private bool _isFalling;

    /// <summary>It has let go of its rope (or lost it at its death).</summary>
    public bool IsFalling => _isFalling;

    /// <summary>The live rope, until it is gone.</summary>
    public HangRope? Rope => _hangRope == null ? null : _hangRope;

    public override void Init(float attackPower, AttackDescription description)
    {
        base.Init(attackPower, description);
        ContactFilter = ContactFilter.WithLayerMask(ContactFilter.LayerMask | (1 << Host.Physics2D.Layers.Layer(GamePhysicsLayers.Road2)));
        _suicideEnemy = GetComponent<SimpleEnemy>()
            ?? throw new InvalidOperationException($"The hanging enemy '{Name}' has no {nameof(SimpleEnemy)} on its object.");
        _suicideEnemy.OnDied += HideRope;
        var body = BodyCollider();
        var rope = _container.Instantiate(_hangRopeTemplate, body.Transform);
        rope.Transform.Position = body.Transform.Position + RopeOffset;
        rope.Transform.Rotation = 0f;
        _hangRope = rope.GetComponent<HangRope>()
            ?? throw new InvalidOperationException($"The rope template '{_hangRopeTemplate.Name}' has no {nameof(HangRope)}.");
        var ropeSprite = _suicideEnemy.WarriorVariant.skinRandomizer.GetSprite(0);
        if (ropeSprite != null)
            _hangRope.SetSprite(ropeSprite);
    }

    public override void Attack(List<Healthable> allEnemies)
    {
        InAttackNow = false;
        var contacts = GetContacts();
        if (contacts != null)
        {
            for (int i = 0; i < contacts.Count; i++)
            {
                var collider = contacts[i];
                if (collider == null)
                    continue;
                if (collider.GameObject.CompareTag(GameTags.MiddleRoad))
                {
                    InAttackNow = true;
                }
                else if (TowerBodies.IsBody(collider, out var target))
                {
                    InAttackNow = true;
                    target.TakeDamage(DamageData);
                }
            }
        }
        if (InAttackNow)
        {
            _explosionParticle.Transform.Position = BodyCollider().Transform.Position;
            _explosionParticle.Play();
            _suicideEnemy.ForceKill();
        }
        if (allEnemies.Count > 0 && Transform.Position.X - allEnemies[0].Transform.Position.X < DropDistance && !_isFalling)
            Drop();
    }

    /// <summary>Lets go of the rope: the rope falls behind and fades away. Also the enemy's death handler.</summary>
    public void HideRope()
    {
        _isFalling = true;
        if (_hangRope == null)
            return;
        _hangRope.Transform.SetParent(null, worldPositionStays: true);
        var group = GetComponent<SortingGroupComponent>();
        _hangRope.SetSortingOrder((group == null ? 0 : group.SortingOrder) + DetachedRopeOrderOffset);
        _hangRope.HideRope();
    }

    /// <summary>The enemy lets go: the walk and base poses give way to the fall, and gravity takes the body.</summary>
    private void Drop()
    {
        HideRope();
        var animator = _suicideEnemy.WarriorVariant.animator;
        Silence(animator, EnemyAnimator.LegsLayer);
        Silence(animator, "base");
        animator.CrossFade(EnemyAnimatorControllers.FallState, 0.1f);
        _suicideEnemy.mover.GetRigidBody2D().IsKinematic = false;
    }

    private static void Silence(Animator animator, string layer)
    {
        int index = animator.GetLayerIndex(layer);
        if (index >= 0)
            animator.SetLayerWeight(index, 0f);
    }

    private Collider2D BodyCollider() =>
        _suicideEnemy.DamageColliderComponent.DamageCollider
            ?? throw new InvalidOperationException($"The hanging enemy '{Name}' has no body collider.");
}
