using System.Diagnostics.CodeAnalysis;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Buffs;

/// <summary>One owned ability in the stored record.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The stored record's field names.")]
public sealed class BuffSavedData
{
    /// <summary>The ability's <see cref="BuffConfig.ID"/>.</summary>
    public string _id = string.Empty;

    public WeaponType _weaponType;

    public BuffType _buffType;

    /// <summary>The owned level index.</summary>
    public int _lvlIndex;
}
