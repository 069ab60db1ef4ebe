using Ramparo.Engine.Content;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Feature.LootBox;

/// <summary>
/// The shop portal's odds: the rarity weights of every portal level, which every randomly rolled
/// gear item of the game uses, and the three bands of the weapon-details roll. A level without a
/// rarity that can come up, an item rarity outside common to eternal, or fewer than three bands
/// is refused.
/// </summary>
public sealed class LootBoxChancesConfig : IContentFile, ICheckedContent
{
    /// <summary>The weapon-details roll reads exactly this many bands.</summary>
    public const int WeaponDetailsBands = 3;

    public static string ContentPath => "Configs/LootBoxChancesConfig.json";

    public required List<LevelChanceData> LevelChancesList;
    public required List<WeaponDetailsChance> WeaponDetailsChances;

    public IEnumerable<ContentFault> Faults()
    {
        if (LevelChancesList.Count == 0)
            yield return new ContentFault("$.LevelChancesList", "gives no portal level: gear could not be rolled");
        for (var i = 0; i < LevelChancesList.Count; i++)
        {
            var chances = LevelChancesList[i].Chances;
            var field = $"$.LevelChancesList[{i}].Chances";
            if (!chances.Exists(c => c.DropChance > 0f))
                yield return new ContentFault(field, "has no rarity with a chance above 0: a roll would have nothing to give");
            for (var c = 0; c < chances.Count; c++)
            {
                if (chances[c].Rarity is < ItemRarity.Common or > ItemRarity.Eternal)
                    yield return new ContentFault($"{field}[{c}].Rarity", $"an item is common to eternal, not {chances[c].Rarity}");
                if (!(chances[c].DropChance >= 0f) || float.IsInfinity(chances[c].DropChance))
                    yield return new ContentFault($"{field}[{c}].DropChance", $"must be 0 or more, not {chances[c].DropChance}");
            }
        }

        if (WeaponDetailsChances.Count < WeaponDetailsBands)
            yield return new ContentFault("$.WeaponDetailsChances", $"needs {WeaponDetailsBands} bands, not {WeaponDetailsChances.Count}");
        for (var i = 0; i < WeaponDetailsChances.Count; i++)
        {
            var band = WeaponDetailsChances[i];
            if (band.WeaponType == WeaponType.None)
                yield return new ContentFault($"$.WeaponDetailsChances[{i}].WeaponType", "names no weapon");
            if (band.Range.y <= band.Range.x || band.Range.x < 0)
                yield return new ContentFault($"$.WeaponDetailsChances[{i}].Range", $"must give at least one amount from x (0 or more) up to but excluding y, not {band.Range}");
        }
    }
}
