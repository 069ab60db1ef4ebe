/*
 * Numbers the weapon kinds from 1, leaving 0, the default value, for None.
 */
namespace Ramparo.Gameplay.Weapons;

public enum WeaponType
{
    None = 0,
    Saw = 1,
    FlameThrower = 2,
    MachineGun = 3,
}
