namespace Ramparo.Gameplay.Weapons.Configs;

/// <summary>A weapon type's pictures and its evolution levels; the index of a level entry is the weapon's level.</summary>
public sealed class WeaponConfig
{
    /// <summary>Sprite names of the type's pictures in the ability window, the screens and the evolution button.</summary>
    public required string previewForBuffWindow;

    public required string preview;
    public required string iconForEvoWeaponButton;

    public WeaponType weaponType;
    public required List<WeaponLevelConfig> weaponLevelsConfigs;

    /// <summary>The last valid level.</summary>
    public int MaxLevel => weaponLevelsConfigs.Count - 1;

    /// <summary>The entry of <paramref name="weaponLevel"/>; a level past the end gives the last entry.</summary>
    public WeaponLevelConfig GetLevel(int weaponLevel) => weaponLevelsConfigs[Math.Clamp(weaponLevel, 0, MaxLevel)];
}
