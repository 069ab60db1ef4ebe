/*
 * Holds the weapon boosters' evolution balance and checks it in two passes: first for upgradable
 * boosters without an entry, then through the entries themselves. Faults is an iterator, so the
 * checks run only as its result is enumerated, and one pass can report several faults.
 */
using Ramparo.Engine.Content;

namespace Ramparo.Gameplay.Boosters;

/// <summary>The weapon boosters' evolution balance, one entry for each of the three.</summary>
public sealed class UpgradeBoosterConfigList : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/UpgradeBoosterConfigList.json";

    public required List<UpgradeBoosterConfig> configs;

    public IEnumerable<ContentFault> Faults()
    {
        // The loop over the entries below cannot notice an absent one, so this one starts from the
        // required types.
        foreach (var type in BoostersUpgradeService.UpgradableBoosters)
        {
            if (!configs.Exists(c => c.BoosterType == type))
                yield return new ContentFault("$.configs", $"{type} has no evolution entry");
        }
        for (int i = 0; i < configs.Count; i++)
        {
            var config = configs[i];
            var at = $"$.configs[{i}]";
            // FindIndex gives the first match, so with one type at indexes 0 and 2 only index 2 is
            // reported.
            if (Array.IndexOf(BoostersUpgradeService.UpgradableBoosters, config.BoosterType) < 0)
                yield return new ContentFault($"{at}._boosterType", $"{config.BoosterType} has no evolution; only the weapons' boosters have one");
            else if (configs.FindIndex(c => c.BoosterType == config.BoosterType) != i)
                yield return new ContentFault($"{at}._boosterType", $"{config.BoosterType} already has an entry");
            if (config.startDamage <= 0)
                yield return new ContentFault($"{at}.startDamage", "the damage must start above 0");
            // The negated comparison also rejects NaN, which a plain "< 1" would let through;
            // exactly 1 passes.
            if (!(config.damageUpCoefPerStage >= 1f))
                yield return new ContentFault($"{at}.damageUpCoefPerStage", "a stage cannot lower the damage: the factor must be at least 1");
            if (!(config.curveScaleValue > 0f) || !(config.curveScaleCoef > 0f))
                yield return new ContentFault($"{at}.curveScaleValue", "the level curve's value and factor must be above 0");
            if (string.IsNullOrWhiteSpace(config.preview))
                yield return new ContentFault($"{at}.preview", "the booster has no sprite");
        }
    }
}
