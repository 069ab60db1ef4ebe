namespace Ramparo.Engine.Content;

/// <summary>Helpers for records that check the records they hold.</summary>
public static class ContentFaults
{
    /// <summary>The faults of a held record, their fields moved under <paramref name="field"/> ("$.stages[2]").</summary>
    public static IEnumerable<ContentFault> Under(this IEnumerable<ContentFault> faults, string field) =>
        faults.Select(fault => fault with { Field = field + fault.Field[1..] });
}
