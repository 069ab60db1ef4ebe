/*
 * Pins what a DamageData built from an amount alone reports for the rest, so that code reading a
 * hit without a source meets None values and a zero position.
 */
using System.Numerics;
using Ramparo.Data;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Data;

public sealed class DamageDataTests
{
    [Fact]
    public void A_hit_made_from_its_damage_alone_has_no_position_no_source_and_is_not_critical()
    {
        var hit = new DamageData(5);

        Assert.Equal(5f, hit.Damage);
        Assert.Equal(Vector2.Zero, hit.DamagePosition);
        Assert.Equal(WeaponType.None, hit.WeaponType);
        Assert.Equal(BoosterType.None, hit.BoosterType);
        Assert.False(hit.IsCritical);
    }
}
