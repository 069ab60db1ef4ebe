using Ramparo.Gameplay.Core;
using Ramparo.GeneralServices.Audio;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>
/// The plain contact attack: no projectile and no cooldown. Each check, every tower body inside the
/// attack box takes the damage record; the attack clip moves the box, so the animation decides when
/// the blows land. Only a target's body collider counts, never its other colliders.
/// </summary>
public class DefaultEnemyAttacker : EnemyAttacker
{
    /// <summary>Hits every target body in the box; the list of targets is not read, the box alone decides.</summary>
    public override void Attack(List<Healthable> allEnemies)
    {
        InAttackNow = false;
        var contacts = GetContacts();
        if (contacts == null)
            return;
        for (int i = 0; i < contacts.Count; i++)
        {
            var collider = contacts[i];
            if (collider == null)
                continue;
            var target = collider.GetComponentInParent<Healthable>();
            if (target == null || !ReferenceEquals(target.DamageColliderComponent.DamageCollider, collider))
                continue;
            InAttackNow = true;
            target.TakeDamage(DamageData);
            if (SoundType != SoundType.None && target.HealthComponent.IsAlive.Value)
                AudioService.PlaySound(SoundType, 0f, false, MixerType.SFX);
        }
        if (IsTotalStoppable && InAttackNow && !FirstAttack)
        {
            FirstAttack = true;
            StopForGood();
        }
    }

    /// <summary>The enemy's hit sounds end with it.</summary>
    protected override void OnDestroy()
    {
        if (SoundType != SoundType.None)
            AudioService.TryStopSound(SoundType);
    }
}
