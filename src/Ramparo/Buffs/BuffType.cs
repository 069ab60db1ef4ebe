namespace Ramparo.Buffs;

/// <summary>
/// The kinds of weapon abilities. Gear items reuse the first two for their effect: health raises
/// the hero's maximum health, damage the power of the hero's gun or grenade.
/// </summary>
public enum BuffType
{
    health = 0,
    damage = 1,
    addSawBooster = 2,
    addBullet = 3,
    burningEffect = 4,
    boosterPrice = 5,
    attackCooldown = 6,
    enemyPush = 7,
    attackRadius = 8,
    attackDuration = 9,
}
