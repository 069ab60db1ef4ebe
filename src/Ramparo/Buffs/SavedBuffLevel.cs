using Ramparo.Gameplay.Weapons;

namespace Ramparo.Buffs;

/// <summary>Where the next ability offer of one weapon type may come from.</summary>
public sealed class SavedBuffLevel
{
    public WeaponType weaponType;

    /// <summary>The lowest weapon level index whose evolution brings the type's next offer.</summary>
    public int levelIndex;
}
