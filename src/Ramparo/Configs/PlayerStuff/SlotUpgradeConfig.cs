using Ramparo.Engine.Content;

namespace Ramparo.Configs.PlayerStuff;

/// <summary>
/// The price of raising a gear slot, in dust and in designs of its type, indexed by the slot's
/// current level (index 0 is never reached: slots start at level 1). Past the end of a table the
/// price grows by its step every <see cref="stepsBeforeUp"/> levels.
/// </summary>
public sealed class SlotUpgradeConfig : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/PlayerStuff/SlotUpgradeConfig.json";

    public required int[] DustNeedToUpgradePerLevel;
    public required int[] DesignsNeedToUpgradePerLevel;
    public required int stepsBeforeUp;
    public required int dustUpgradeStep;
    public required int designsUpgradeStep;

    public IEnumerable<ContentFault> Faults()
    {
        foreach (var fault in TableFaults(nameof(DustNeedToUpgradePerLevel), DustNeedToUpgradePerLevel))
            yield return fault;
        foreach (var fault in TableFaults(nameof(DesignsNeedToUpgradePerLevel), DesignsNeedToUpgradePerLevel))
            yield return fault;
        if (stepsBeforeUp < 0)
            yield return new ContentFault("$.stepsBeforeUp", $"must be 0 (prices stop at the table's end) or more, not {stepsBeforeUp}");
        if (dustUpgradeStep < 0)
            yield return new ContentFault("$.dustUpgradeStep", $"must be 0 or more, not {dustUpgradeStep}");
        if (designsUpgradeStep < 0)
            yield return new ContentFault("$.designsUpgradeStep", $"must be 0 or more, not {designsUpgradeStep}");
    }

    private static IEnumerable<ContentFault> TableFaults(string name, int[] table)
    {
        if (table.Length < 2)
            yield return new ContentFault("$." + name, "must price at least level 1 (index 0 is never reached)");
        for (var i = 1; i < table.Length; i++)
        {
            if (table[i] < 0)
                yield return new ContentFault($"$.{name}[{i}]", $"a price must be 0 or more, not {table[i]}");
        }
    }
}
