/*
 * Pins the display name of each weapon type it lists and the conversion between weapon types and
 * weapon boosters, then the values that have no counterpart.
 */
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Gameplay.Boosters;

public sealed class WeaponNamesAndBoostersTests
{
    [Theory]
    [InlineData(WeaponType.None, "Undefined")]
    [InlineData(WeaponType.Saw, "Saw")]
    [InlineData(WeaponType.FlameThrower, "Flamethrower")]
    [InlineData(WeaponType.MachineGun, "Machine Gun")]
    public void Each_weapon_has_its_display_name(WeaponType type, string name) => Assert.Equal(name, type.WeaponToString());

    [Theory]
    [InlineData(BoosterType.SawBoost, WeaponType.Saw)]
    [InlineData(BoosterType.FlamethrowerBoost, WeaponType.FlameThrower)]
    [InlineData(BoosterType.MachineGunBoost, WeaponType.MachineGun)]
    public void Each_weapon_booster_maps_to_its_weapon_and_back(BoosterType booster, WeaponType weapon)
    {
        // Both directions are checked from one row, so a pair changed in one conversion and not in
        // the other fails here.
        Assert.Equal(weapon, WeaponBoostersConverter.ToWeaponType(booster));
        Assert.Equal(booster, WeaponBoostersConverter.ToBoosterID(weapon));
    }

    /// <summary>
    /// None has a display name but no booster, and Grenade is a booster without a weapon, so both
    /// must throw. The cast 7 compiles like any enum number, which leaves the refusal to run time.
    /// </summary>
    [Fact]
    public void A_value_without_a_counterpart_is_a_programming_error_naming_its_parameter()
    {
        Assert.Equal("weaponType", Assert.Throws<ArgumentOutOfRangeException>(() => ((WeaponType)7).WeaponToString()).ParamName);
        Assert.Equal("boosterType", Assert.Throws<ArgumentOutOfRangeException>(() => WeaponBoostersConverter.ToWeaponType(BoosterType.Grenade)).ParamName);
        Assert.Equal("boosterType", Assert.Throws<ArgumentOutOfRangeException>(() => WeaponBoostersConverter.ToWeaponType(BoosterType.None)).ParamName);
        Assert.Equal("weaponType", Assert.Throws<ArgumentOutOfRangeException>(() => WeaponBoostersConverter.ToBoosterID(WeaponType.None)).ParamName);
    }
}
