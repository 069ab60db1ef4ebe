using Ramparo.Gameplay.Enemies.Looks;

namespace Ramparo.Gameplay.Enemies.Templates;

/// <summary>
/// The attack of every regular enemy kind, by the kind's name: the spitter lobs toxic globs, the
/// steam tank lobs iron shells, the gear drone fires straight mint bolts, the mammoth and the
/// xenostalker ram, the laser saucer burns with a beam and the two bombers hang over the road and
/// drop onto the tower; every other kind hits what it touches.
/// </summary>
public static class EnemyAttackKits
{
    private static readonly Dictionary<string, EnemyAttackKit> Kits = new(StringComparer.Ordinal)
    {
        ["ZombieSpitter"] = new(EnemyAttackStyle.Shot) { Lobbed = true, Range = 6f, BulletSprite = EnemyAttackSprites.Spit, Splash = EnemyAttackSprites.Toxic, Drools = true },
        ["SteamTank"] = new(EnemyAttackStyle.Shot) { Lobbed = true, Range = 7f, BulletSprite = EnemyAttackSprites.Shell, Splash = EnemyAttackSprites.Toxic },
        ["GearDrone"] = new(EnemyAttackStyle.Shot) { ShotSpeed = 9f, Range = 7f, BulletSprite = EnemyAttackSprites.Bolt, Splash = EnemyAttackSprites.Mint },
        ["Mammoth"] = new(EnemyAttackStyle.Ram),
        ["Xenostalker"] = new(EnemyAttackStyle.Ram),
        ["LaserSaucer"] = new(EnemyAttackStyle.Laser),
        ["ClockBomber"] = new(EnemyAttackStyle.Suicide),
        ["SporeBomber"] = new(EnemyAttackStyle.Suicide),
    };

    /// <summary>The attack of kind <paramref name="kind"/>; a plain contact attack for a kind not listed.</summary>
    public static EnemyAttackKit Of(string kind) => Kits.TryGetValue(kind, out var kit) ? kit : EnemyAttackKit.Contact;
}
