/*
 * Checks the two converters behind the weapon tables: one turns the rows of a single weapon into
 * its list of levels, the other turns a leveling row into matching entries for three weapons. Most
 * tests hand CSV text directly to ParseConfigCsvInline, while one goes through GetConfig to cover
 * the choice of sheet and the download from the fixture's served sheets. The leveling converter is
 * the stricter of the two, since it accepts neither an empty cell nor a missing column.
 */
using Ramparo.Configs;
using Ramparo.Gameplay.Weapons;
using Ramparo.Tools.Converters;

namespace Ramparo.Tools.Tests.Converters;

public sealed class WeaponConverterTests : IDisposable
{
    private const string Sheet = "weapons.csv";
    private const string Header = "Weapon,Start_Price,Evolution_Price,Upgrade_Coef_Price,Start_Attack_Power,Crit_Chance,Crit_Damage_Scale,Upgrade_Coef_Attack,Attack_Time,Reload_Time";
    /// <summary>
    /// Details_Cost is the fifth column, which is why the faults below name it with the letter E.
    /// </summary>
    private const string LevelingHeader = "Level,Saw_Leveling_Additional_Value,Flame_Leveling_Additional_Value,Machinegun_Leveling_Additional_Value,Details_Cost,Gears_Currency_Cost";

    private readonly SheetFixture _fixture = new();
    private readonly WeaponConverter _weapons;
    private readonly WeaponGlobalLevelingConverter _leveling;

    public WeaponConverterTests()
    {
        _weapons = new WeaponConverter(_fixture.Spreadsheet, _fixture.Http, _fixture.Console);
        _leveling = new WeaponGlobalLevelingConverter(_fixture.Spreadsheet, _fixture.Http, _fixture.Console);
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_rows_of_the_weapon_asked_for_become_its_levels_in_sheet_order()
    {
        // The Flame row holds text where a price belongs, yet the import succeeds, because the
        // number cells of other weapons' rows are not parsed. The quoted "1,3" and the plain 1.3
        // must give the same coefficient.
        var sheet = SheetFixture.Csv(
            Header,
            "Saw,32,200,\"1,3\",1,0.02,1.5,1.2,1,0",
            "Flame,not read,,,,,,,,",
            "Saw,96,560,1.3,3,0.05,2,1.25,0.8,0.4");

        var levels = _weapons.ParseConfigCsvInline(sheet, WeaponType.Saw, Sheet).Data;

        Assert.Equal([(32, 200, 1.3f), (96, 560, 1.3f)], levels.Select(l => (l.priceConfig.startPrice, l.priceConfig.evolutionPrice, l.priceConfig.upgradeCoef)));
        var attack = levels[1].attackConfig;
        Assert.Equal((3f, 0.05f, 2f, 1.25f, 0.8f, 0.4f), (attack.startAttackPower, attack.critChance, attack.critDamageScale, attack.upgradeCoef, attack.attackTime, attack.reloadTime));
    }

    /// <summary>
    /// The weapon word is checked before rows are filtered, so a misspelt weapon cannot silently
    /// vanish from the result. Start_Attack_Power ends up in a float field, but 2.5 is still
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("Flamethrower,1,1,1,1,0,1,1,1,0", "\"Weapon\" (A)")] // a word outside the three, though only saws are asked for
    [InlineData("Saw,1,1,1,2.5,0,1,1,1,0", "\"Start_Attack_Power\" (E)")] // attack power is read as a whole number
    public void A_bad_weapon_row_ends_the_import(string row, string column)
    {
        var refused = Assert.Throws<SheetImportException>(() => _weapons.ParseConfigCsvInline(SheetFixture.Csv(Header, row), WeaponType.Saw, Sheet));

        Assert.Equal((2, column), (refused.Row, refused.Column));
    }

    [Fact]
    public async Task The_weapon_sheet_of_a_version_is_downloaded_by_its_name()
    {
        // Version3 is asked for below, yet the sheet is registered under the Version2 name: the
        // later versions share it. A lookup by the Version3 name would not find this entry.
        _fixture.Spreadsheet.Sheets["WeaponsVersion2"] = "3002";
        _fixture.Sheets.Serve("3002", SheetFixture.Csv(Header, "Machinegun,5,6,1,7,0,1,1,1,0"));

        var levels = await _weapons.GetConfig(VersionBalance.Version3, WeaponType.MachineGun);

        Assert.Equal(7f, Assert.Single(levels.Data).attackConfig.startAttackPower);
        // The id registered for the name must arrive as the gid at the end of the query, and one
        // call makes one request.
        Assert.EndsWith("gid=3002", Assert.Single(_fixture.Sheets.Requested).Query);
    }

    [Fact]
    public void A_column_the_leveling_needs_and_the_sheet_lacks_ends_the_import_by_its_name()
    {
        var refused = Assert.Throws<SheetImportException>(() => _leveling.ParseConfigCsvInline(
            SheetFixture.Csv("Level,Saw_Leveling_Additional_Value,Flame_Leveling_Additional_Value,Machinegun_Leveling_Additional_Value,Gears_Currency_Cost", "1,0,0,0,5"), Sheet));

        // The column is named without a letter because it has no place in the header. The fault is
        // reported at row 2, the first data row, after the missing column has also been logged.
        Assert.Equal((2, "\"Details_Cost\"", "the sheet has no such column, and this table needs one"), (refused.Row, refused.Column, refused.Problem));
        Assert.Equal(["error: Not found value from key: Details_Cost"], _fixture.Console.Lines);
    }

    [Fact]
    public void A_leveling_row_is_one_level_of_each_weapon_sharing_the_level_and_costs()
    {
        // Blanks around the 4 are trimmed, whereas the "1 000" case below shows that blanks inside
        // a number are refused here.
        var level = Assert.Single(_leveling.ParseConfigCsvInline(SheetFixture.Csv(LevelingHeader, " 4 ,2,3,-1,20,50"), Sheet));

        // One row fans out into three entries: level 4 and the costs 20 and 50 are repeated, and
        // only the additional value differs. It may be negative.
        Assert.Equal(
            [(4, 2, 20, 50), (4, 3, 20, 50), (4, -1, 20, 50)],
            new[] { level.sawLevelingData, level.flameTowerLevelingData, level.machineGunLevelingData }.Select(d => (d.level, d.additionalValue, d.detailsCost, d.gearsCost)));
    }

    /// <summary>
    /// An empty cell would read as 0 through ParseExtension, and "1 000" would read as 1000. Here
    /// both are errors, as is 2.0 despite its whole value.
    /// </summary>
    [Theory]
    [InlineData("", "the cell is empty: every cell of the weapon leveling needs a whole number")]
    [InlineData("1 000", "\"1 000\" is not a whole number")]
    [InlineData("2.0", "\"2.0\" is not a whole number")]
    public void Every_leveling_cell_must_hold_a_whole_number_where_other_tables_would_read_0(string cell, string problem)
    {
        var refused = Assert.Throws<SheetImportException>(() => _leveling.ParseConfigCsvInline(SheetFixture.Csv(LevelingHeader, $"1,0,0,0,{cell},5"), Sheet));

        Assert.Equal((2, "\"Details_Cost\" (E)", problem), (refused.Row, refused.Column, refused.Problem));
    }
}
