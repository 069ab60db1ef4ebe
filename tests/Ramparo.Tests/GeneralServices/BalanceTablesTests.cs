/*
 * Checks how prices and block strength are looked up in balance tables. The services first pick a
 * table by the current balance version, with the version two table as the fallback, and then a row
 * by block count, level or weapon, with the first row as the fallback. Tests share a version
 * object, set to Version3 at the start, and a block store in memory; xUnit makes a new instance of
 * the class for each test, so neither carries over. The last test covers a separate formula, the
 * energy upgrade price.
 */
using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Data;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;
using Ramparo.Tests.Gameplay.Core;
using Ramparo.GeneralServices.Balance;
using Ramparo.Tests.Configs;

namespace Ramparo.Tests.GeneralServices;

public sealed class BalanceTablesTests
{
    /// <summary>
    /// Holds the version the services see. Tests may change it after a service has been built.
    /// </summary>
    private readonly FixedVersionBalance _version = new(VersionBalance.Version3);
    private readonly TowerSystemInteractionsService _blocks =
        new(PlayerKeys.BlocksDataKey, new MemoryKeyValueStore(), new RecordingConsole(), new NoLiveTower(), new FixedWeapons());

    /// <summary>Fills the stored build up to <paramref name="count"/> blocks.</summary>
    private void StoreBlocks(int count)
    {
        // Adds blocks until the stored count is reached, so a count already met adds nothing.
        while (_blocks.BlocksCount < count)
            _blocks.BlocksProgress.AddBlock(new BlockData(), BlockAttachPos.top);
    }

    /// <summary>Block prices 10 × (level + 1) for levels 0 to 5, plus <paramref name="offset"/>.</summary>
    private static PriceBlocksConfig Prices(int offset) =>
        new() { Data = [.. Enumerable.Range(0, 6).Select(level => new PriceBlockData { Level = level, Price = 10 * (level + 1) + offset })] };

    /// <summary>
    /// A null table makes an entry that names its version but has nothing to look up.
    /// </summary>
    private static PriceBlocksList PriceList(params (VersionBalance Version, PriceBlocksConfig? Table)[] entries) =>
        new() { Data = [.. entries.Select(e => new PriceBlocksData { Version = e.Version, PriceBlocksConfig = e.Table })] };

    private PriceBlocksService PriceService(PriceBlocksList list) => new(list, _version, _blocks);

    [Fact]
    public void A_version_without_a_table_uses_the_version_two_table()
    {
        // Version3 is selected but missing here. Version two stands last in this list and first in
        // the weapon list below, so picking a table by its position would fail one of the checks.
        var list = PriceList((VersionBalance.Version1, Prices(1)), (VersionBalance.Version2, Prices(2)));
        var upgrades = new UpgradeBlocksList
        {
            Data =
            [
                new UpgradeBlocksData { Version = VersionBalance.Version1, UpgradeBlocksConfig = new() { Data = [new() { Level = 1, Price = 5, HP = 50 }] } },
                new UpgradeBlocksData { Version = VersionBalance.Version2, UpgradeBlocksConfig = new() { Data = [new() { Level = 1, Price = 7, HP = 70 }] } },
            ],
        };
        var weapons = new WeaponPriceList
        {
            Data =
            [
                new WeaponPricesData { Version = VersionBalance.Version2, WeaponPriceConfig = new() { Data = [new() { Weapon = WeaponType.Saw, Price = 60 }] } },
                new WeaponPricesData { Version = VersionBalance.Version1, WeaponPriceConfig = new() { Data = [new() { Weapon = WeaponType.Saw, Price = 40 }] } },
            ],
        };

        // With no block stored the row is level 0: 10 × 1 plus the offset 2 of the version two
        // table.
        Assert.Equal(12, PriceService(list).GetPrice());
        Assert.Equal(7, new UpgradeBlocksService(upgrades, _version).GetPrice(1));
        Assert.Equal(70f, new UpgradeBlocksService(upgrades, _version).GetHP(1));
        Assert.Equal(60, new WeaponPriceService(weapons, _version).GetPrice(WeaponType.Saw));
    }

    [Fact]
    public void The_selected_version_wins_and_its_empty_entry_counts_as_absent()
    {
        var list = PriceList((VersionBalance.Version2, Prices(2)), (VersionBalance.Version3, Prices(3)));
        Assert.Equal(13, PriceService(list).GetPrice());

        // The first Version3 entry has no table, and the second one is not tried in its place: the
        // result is 12 from version two, not 13.
        var emptyEntry = PriceList((VersionBalance.Version3, null), (VersionBalance.Version3, Prices(3)), (VersionBalance.Version2, Prices(2)));
        Assert.Equal(12, PriceService(emptyEntry).GetPrice());
    }

    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(3, 40, 30)]
    [InlineData(5, 60, 50)]
    [InlineData(6, 10, 60)]
    [InlineData(40, 10, 10)]
    public void Block_prices_are_looked_up_by_the_stored_block_count_with_the_first_row_past_the_table(int blocks, int price, int sale)
    {
        // The price comes from the row whose level equals the block count and the sale from the
        // row one below. Three blocks give 40 and 30. Six are past the last level, 5, so the price
        // falls back to the first row's 10, while the sale still finds level 5 at 60. Forty blocks
        // send both to the first row.
        var service = PriceService(PriceList((VersionBalance.Version3, Prices(0))));
        StoreBlocks(blocks);

        Assert.Equal(price, service.GetPrice());
        Assert.Equal(sale, service.GetSale());
    }

    [Fact]
    public void Selling_with_no_block_asks_for_level_zero()
    {
        var service = PriceService(PriceList((VersionBalance.Version3, Prices(0))));

        // One below a count of 0 would be level -1, yet the result is 10, the price of level 0,
        // which is also the first row.
        Assert.Equal(10, service.GetSale());
    }

    [Theory]
    [InlineData(1, 100, 15f)]
    [InlineData(10, 1000, 150f)]
    [InlineData(0, 100, 15f)]
    [InlineData(11, 100, 15f)]
    [InlineData(-1, 100, 15f)]
    public void Block_levels_outside_the_upgrade_table_take_its_first_row(int level, int price, float hp)
    {
        // Rows run from level 1 to 10, with 100 and 15 per level. Level 10 gives 1000 and 150,
        // while 0, 11 and -1 find no row and get the first row's 100 and 15.
        var table = new UpgradeBlocksConfig { Data = [.. Enumerable.Range(1, 10).Select(l => new UpgradeBlockData { Level = l, Price = 100 * l, HP = 15f * l })] };
        var service = new UpgradeBlocksService(new UpgradeBlocksList { Data = [new() { Version = VersionBalance.Version3, UpgradeBlocksConfig = table }] }, _version);

        Assert.Equal(price, service.GetPrice(level));
        Assert.Equal(hp, service.GetHP(level));
    }

    [Fact]
    public void An_unlisted_weapon_costs_the_first_rows_price()
    {
        // The saw has no row, so it gets the 90 of the flamethrower, which stands first.
        var table = new WeaponPriceConfig { Data = [new() { Weapon = WeaponType.FlameThrower, Price = 90 }, new() { Weapon = WeaponType.MachineGun, Price = 120 }] };
        var service = new WeaponPriceService(new WeaponPriceList { Data = [new() { Version = VersionBalance.Version3, WeaponPriceConfig = table }] }, _version);

        Assert.Equal(120, service.GetPrice(WeaponType.MachineGun));
        Assert.Equal(90, service.GetPrice(WeaponType.Saw));
    }

    [Fact]
    public void A_list_with_neither_the_version_nor_version_two_and_an_empty_table_give_zero()
    {
        // With two blocks the Version1 table would give 31, so the 0 shows that it was not used.
        // The empty table has no first row to fall back on either.
        StoreBlocks(2);
        Assert.Equal(0, PriceService(PriceList((VersionBalance.Version1, Prices(1)))).GetPrice());
        Assert.Equal(0, PriceService(PriceList((VersionBalance.Version3, new PriceBlocksConfig { Data = [] }))).GetPrice());
    }

    [Fact]
    public void The_balance_version_is_read_anew_at_every_call()
    {
        // One service is kept across both changes of version, so a table remembered from the first
        // call would make the second check fail.
        var service = PriceService(PriceList((VersionBalance.Version1, Prices(1)), (VersionBalance.Version2, Prices(2))));
        _version.VersionBalance = VersionBalance.Version1;
        Assert.Equal(11, service.GetPrice());

        _version.VersionBalance = VersionBalance.Version2;
        Assert.Equal(12, service.GetPrice());
    }

    [Theory]
    [InlineData(1.5f, 100f, 2, 225)]
    [InlineData(1.5f, 100f, 1, 150)]
    [InlineData(1.6f, 60f, 3, 245)]
    public void The_energy_refill_upgrade_price_is_truncated(float coef, float cost, int level, int price)
    {
        // The cases follow the cost times the coefficient raised to the level: 100 × 1.5² = 225,
        // and 60 × 1.6³ = 245.76, which is cut to 245 and not rounded to 246.
        Assert.Equal(price, new EnergyConfig { MagicCoef = coef, Cost = cost }.GetUpgradePrice(level));
    }
}
