using Ramparo.Buffs;
using Ramparo.Gameplay.Stats;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Projectiles;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>
/// The machine gun's extra-bullet ability: the gun's own emitter fires the level's extra barrels
/// besides its first, and the gun's attack power takes the level's multiplier, replacing an
/// earlier level's.
/// </summary>
public sealed class MachineGunIncrementBulletsCountBuff : WeaponChangeMechanismBuff
{
    private MachineGunExtraBulletData _data = null!;

    public override void Initialize(BuffData data) => _data = Expect<MachineGunExtraBulletData>(data);

    public override void ApplyBuff()
    {
        var gun = InParents<MachineGunWeapon>();
        var emitter = gun.BulletsHolder;
        emitter.ReplaceMechanism(new MultipleBulletsShootingMechanism(emitter.BulletShootingMechanismData, _data.BulletsCount + 1));
        gun.AttackPower.AddModifier(new WeaponDamageFromMachineGunExtraBulletModifier(_data.DamageBuff));
    }
}
