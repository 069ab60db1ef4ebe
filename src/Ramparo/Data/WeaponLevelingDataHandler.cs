using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Data;

/// <summary>
/// The global level of each weapon type under "WeaponLevelingDataKey" + the type's name, 1 for a
/// new player. The weapon-leveling service owns one and raises the level; nothing is announced here.
/// </summary>
public sealed class WeaponLevelingDataHandler(IKeyValueStore store)
{
    private readonly PerTypeStoreInt<WeaponType> _levels = new(store, PlayerKeys.WeaponLevelingDataKey, 1);

    public int GetGlobalWeaponLevel(WeaponType type) => _levels.Get(type);

    public void SetGlobalWeaponLevel(WeaponType type, int level) => _levels.Set(type, level);
}
