/*
 * Holds the boosters' configured numbers and looks them up by type with a linear scan. Faults
 * walks the same list and yields one fault per broken rule, so a single entry can report several.
 * Get does not rely on that check: with duplicates it returns the earlier entry.
 */
using Ramparo.Engine.Content;

namespace Ramparo.Gameplay.Boosters;

/// <summary>The boosters' balance, at most one entry per booster type.</summary>
public sealed class BoostersConfigList : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/BoostersConfigList.json";

    public required List<BoosterConfig> list;

    /// <summary>The first entry of the type, or null when the list has none.</summary>
    public BoosterConfig? Get(BoosterType boosterType)
    {
        foreach (var config in list)
        {
            if (config.BoosterType == boosterType)
                return config;
        }
        return null;
    }

    public IEnumerable<ContentFault> Faults()
    {
        // Created anew for each enumeration, so a repeated check starts with no types seen.
        var seen = new HashSet<BoosterType>();
        for (int i = 0; i < list.Count; i++)
        {
            var config = list[i];
            var at = $"$.list[{i}]";
            // Undefined types and None never reach the set, so two None entries give two "not a
            // booster" faults and no duplicate fault.
            if (config.BoosterType == BoosterType.None || !Enum.IsDefined(config.BoosterType))
                yield return new ContentFault($"{at}._boosterType", $"{config.BoosterType} is not a booster");
            else if (!seen.Add(config.BoosterType))
                yield return new ContentFault($"{at}._boosterType", $"{config.BoosterType} already has an entry; a type has one at most");
            if (config.attackPowers.Length == 0)
                yield return new ContentFault($"{at}.attackPowers", "the booster has no damage for any weapon level");
            // An empty array skips this loop; powers of [5, -1] fault only attackPowers[1], and 0
            // passes.
            for (int level = 0; level < config.attackPowers.Length; level++)
            {
                if (config.attackPowers[level] < 0)
                    yield return new ContentFault($"{at}.attackPowers[{level}]", "a booster's damage cannot be below 0");
            }
            if (config.price < 0)
                yield return new ContentFault($"{at}.price", "a price cannot be below 0");
            if (string.IsNullOrWhiteSpace(config.preview))
                yield return new ContentFault($"{at}.preview", "the booster's button has no sprite");
        }
    }
}
