using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tools.Converters;

/// <summary>The weapon names the weapon sheets use.</summary>
public static class WeaponWords
{
    /// <summary>The sheet's word of a block weapon.</summary>
    public static string Word(WeaponType weaponType) => weaponType switch
    {
        WeaponType.Saw => "Saw",
        WeaponType.FlameThrower => "Flame",
        WeaponType.MachineGun => "Machinegun",
        _ => throw new ArgumentOutOfRangeException(nameof(weaponType), weaponType, "Only block weapons have a word on the sheets."),
    };

    /// <summary>"Saw", "Flame" or "Machinegun", exactly.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Any other text, the empty cell included.</exception>
    public static WeaponType Parse(string text) => text switch
    {
        "Saw" => WeaponType.Saw,
        "Flame" => WeaponType.FlameThrower,
        "Machinegun" => WeaponType.MachineGun,
        _ => throw new ArgumentOutOfRangeException(nameof(text), $"\"{text}\" is not a weapon: the sheet's weapons are Saw, Flame and Machinegun"),
    };
}
