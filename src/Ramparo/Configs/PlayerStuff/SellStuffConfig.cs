/*
 * Gives the sale pay-out row for a rarity from a table that is read from JSON and checked row by
 * row. Get relies on the table holding at least one row, which Faults demands.
 */
using Ramparo.Engine.Content;

namespace Ramparo.Configs.PlayerStuff;

/// <summary>The sale pay-outs, indexed by rarity index; a rarity past the end pays as the last row.</summary>
public sealed class SellStuffConfig : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/PlayerStuff/SellStuffConfig.json";

    public required List<SellStuffParameters> sellStuffParameters;

    /// <summary>The row of <paramref name="rarityIndex"/> clamped into the table.</summary>
    public SellStuffParameters Get(int rarityIndex) => sellStuffParameters[Math.Clamp(rarityIndex, 0, sellStuffParameters.Count - 1)];

    public IEnumerable<ContentFault> Faults()
    {
        // With no rows the upper limit in Get would be -1, below its lower limit 0, and Math.Clamp
        // would throw.
        if (sellStuffParameters.Count == 0)
            yield return new ContentFault("$.sellStuffParameters", "has no row: a sold item would pay nothing it could name");
        for (var i = 0; i < sellStuffParameters.Count; i++)
        {
            var row = sellStuffParameters[i];
            // Equal bounds pass, so 5 to 5 is a fixed pay-out, while 5 to 4 is a fault. Refusing
            // int.MaxValue keeps dustMax + 1 within int.
            if (row.dustMin < 0 || row.dustMax < row.dustMin || row.dustMax == int.MaxValue)
                yield return new ContentFault($"$.sellStuffParameters[{i}].dustMax", $"dust must run from 0 or more up to a maximum not below it, not {row.dustMin} to {row.dustMax}");
            if (row.designsMin < 0 || row.designsMax < row.designsMin || row.designsMax == int.MaxValue)
                yield return new ContentFault($"$.sellStuffParameters[{i}].designsMax", $"designs must run from 0 or more up to a maximum not below it, not {row.designsMin} to {row.designsMax}");
        }
    }
}
