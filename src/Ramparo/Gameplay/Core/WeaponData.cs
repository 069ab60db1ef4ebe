using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.Core;

/// <summary>The weapon on one block of the stored build: its type, evolution level and stage within the level.</summary>
public sealed class WeaponData
{
    public WeaponType weaponType;

    /// <summary>The evolution level: the index into the weapon type's level configurations.</summary>
    public int level;

    /// <summary>The upgrade stage within the level, 0 to <see cref="BlocksProgress.MaxStagesCount"/> − 1.</summary>
    public int stage;
}
