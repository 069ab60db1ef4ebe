using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.Boosters;

/// <summary>Each weapon's booster and back: saw, flamethrower and machine gun have one each; the grenade has no weapon.</summary>
public static class WeaponBoostersConverter
{
    public static WeaponType ToWeaponType(BoosterType boosterType) => boosterType switch
    {
        BoosterType.SawBoost => WeaponType.Saw,
        BoosterType.FlamethrowerBoost => WeaponType.FlameThrower,
        BoosterType.MachineGunBoost => WeaponType.MachineGun,
        _ => throw new ArgumentOutOfRangeException(nameof(boosterType), boosterType, null),
    };

    public static BoosterType ToBoosterID(WeaponType weaponType) => weaponType switch
    {
        WeaponType.Saw => BoosterType.SawBoost,
        WeaponType.FlameThrower => BoosterType.FlamethrowerBoost,
        WeaponType.MachineGun => BoosterType.MachineGunBoost,
        _ => throw new ArgumentOutOfRangeException(nameof(weaponType), weaponType, null),
    };
}
