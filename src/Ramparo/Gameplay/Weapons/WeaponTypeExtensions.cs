/*
 * Maps a weapon type to display text with a switch; None gives "Undefined", and a number outside
 * the enum throws instead of reaching a screen.
 */
namespace Ramparo.Gameplay.Weapons;

public static class WeaponTypeExtensions
{
    /// <summary>The weapon's name as screens show it.</summary>
    public static string WeaponToString(this WeaponType weaponType) => weaponType switch
    {
        WeaponType.None => "Undefined",
        WeaponType.Saw => "Saw",
        WeaponType.FlameThrower => "Flamethrower",
        WeaponType.MachineGun => "Machine Gun",
        _ => throw new ArgumentOutOfRangeException(nameof(weaponType), weaponType, null),
    };
}
