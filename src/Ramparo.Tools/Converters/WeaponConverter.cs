using Ramparo.Configs;
using Ramparo.Engine;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.Tools.Configs;

namespace Ramparo.Tools.Converters;

/// <summary>
/// A balance version's weapon levels: the sheet lists the levels of every weapon, one row a level
/// led by its weapon's word, and the converter keeps the rows of the weapon asked for, in sheet
/// order. A row of another weapon is dropped after its word is read, so a word outside the three
/// ends the import whatever weapon is asked for.
/// </summary>
public sealed class WeaponConverter(BalanceSpreadsheet spreadsheet, HttpClient http, IEngineConsole console)
    : SheetConverter(spreadsheet, http, console)
{
    private const string DEVELOPMENT_VERSION_1_SHEET = "WeaponsVersion1";
    private const string DEVELOPMENT_VERSION_2_SHEET = "WeaponsVersion2";

    public async Task<WeaponContainer> GetConfig(VersionBalance version, WeaponType weaponType, CancellationToken cancellation = default)
    {
        var data = CreateGoogleDownloadData(version);
        var text = await DownloadData(data, cancellation).ConfigureAwait(false);
        return ParseConfigToObject(text, weaponType, data.GetSheetUrl());
    }

    public ImportGoogleTableData CreateGoogleDownloadData(VersionBalance version) =>
        VersionSheet(version, DEVELOPMENT_VERSION_1_SHEET, DEVELOPMENT_VERSION_2_SHEET);

    public WeaponContainer ParseConfigToObject(string text, WeaponType weaponType, string source) =>
        ParseConfigCsvInline(text, weaponType, source);

    public WeaponContainer ParseConfigCsvInline(string text, WeaponType weaponType, string source) =>
        ParseConfigCsvInline(text, weaponType, source, null);

    /// <summary>As <see cref="ParseConfigCsvInline(string, WeaponType, string)"/>; <paramref name="sheetRows"/>, when given, receives the sheet row of each level kept.</summary>
    public WeaponContainer ParseConfigCsvInline(string text, WeaponType weaponType, string source, List<int>? sheetRows)
    {
        var container = new WeaponContainer();
        ReadSheet(text, source, row =>
        {
            if (ParseRecord(row, weaponType) is { } level)
            {
                container.Data.Add(level);
                sheetRows?.Add(row.Number);
            }
            return true;
        });
        return container;
    }

    /// <summary>The row's level, or null for a row of another weapon, whose other cells are not read.</summary>
    public static WeaponData? ParseRecord(SheetRow row, WeaponType weaponType)
    {
        if (row.Read("Weapon", WeaponWords.Parse) != weaponType)
            return null;
        var priceConfig = new WeaponUpgradePriceConfig
        {
            startPrice = row.Read("Start_Price", ParseExtension.TryParseToInt),
            evolutionPrice = row.Read("Evolution_Price", ParseExtension.TryParseToInt),
            upgradeCoef = row.Read("Upgrade_Coef_Price", ParseExtension.TryParseToFloat),
        };
        var attackConfig = new WeaponUpgradeAttackConfig
        {
            startAttackPower = row.Read("Start_Attack_Power", ParseExtension.TryParseToInt),
            critChance = row.Read("Crit_Chance", ParseExtension.TryParseToFloat),
            critDamageScale = row.Read("Crit_Damage_Scale", ParseExtension.TryParseToFloat),
            upgradeCoef = row.Read("Upgrade_Coef_Attack", ParseExtension.TryParseToFloat),
            attackTime = row.Read("Attack_Time", ParseExtension.TryParseToFloat),
            reloadTime = row.Read("Reload_Time", ParseExtension.TryParseToFloat),
        };
        return new WeaponData { priceConfig = priceConfig, attackConfig = attackConfig };
    }
}
