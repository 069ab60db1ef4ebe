using Ramparo.Engine.Content;

namespace Ramparo.Feature.LootBox;

/// <summary>
/// The gear portal's levels: one row per level with the gear rolls that fill its bar (only a
/// row's <see cref="LootBoxData.Level"/> and <see cref="LootBoxProgress.MaxValue"/> are read). A
/// table without rows, a level below 1, a level given twice or a bar of less than one roll is
/// refused.
/// </summary>
public sealed class LootBoxLevelProgressConfig : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/LootBoxLevelProgressConfig.json";

    public required List<LootBoxData> LootBoxProgressData;

    public IEnumerable<ContentFault> Faults()
    {
        if (LootBoxProgressData.Count == 0)
            yield return new ContentFault("$.LootBoxProgressData", "gives no portal level: the portal would have no top level");
        var seen = new HashSet<int>();
        for (var i = 0; i < LootBoxProgressData.Count; i++)
        {
            var row = LootBoxProgressData[i];
            if (row.Level < 1)
                yield return new ContentFault($"$.LootBoxProgressData[{i}].Level", $"a portal level is 1 or more, not {row.Level}");
            else if (!seen.Add(row.Level))
                yield return new ContentFault($"$.LootBoxProgressData[{i}].Level", $"level {row.Level} is given twice");
            if (row.Progress.MaxValue < 1)
                yield return new ContentFault($"$.LootBoxProgressData[{i}].Progress.MaxValue", $"a bar is filled by 1 roll or more, not {row.Progress.MaxValue}");
        }
    }
}
