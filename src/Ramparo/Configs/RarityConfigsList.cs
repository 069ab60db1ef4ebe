using Ramparo.Engine.Content;

namespace Ramparo.Configs;

/// <summary>
/// The rarity display table, indexed by rarity from common (0) to eternal (7). The gear shows an
/// item as its rarity's name, a blank and its design's name, in the rarity's colour on the
/// rarity's background; the weapons use the same table.
/// </summary>
public sealed class RarityConfigsList : IContentFile, ICheckedContent
{
    /// <summary>The rarities an item can have: 0 to 7.</summary>
    public const int RaritiesCount = 8;

    public static string ContentPath => "Configs/RarityConfigsList.json";

    public required RarityConfig[] configs;

    /// <summary>The entry at <paramref name="index"/> clamped into the table.</summary>
    public RarityConfig GetConfig(int index) => configs[Math.Clamp(index, 0, configs.Length - 1)];

    public IEnumerable<ContentFault> Faults()
    {
        if (configs.Length != RaritiesCount)
            yield return new ContentFault("$.configs", $"must give the {RaritiesCount} rarities from common to eternal, not {configs.Length}");
        for (var i = 0; i < configs.Length; i++)
        {
            if (!IsColour(configs[i].colorHex))
                yield return new ContentFault($"$.configs[{i}].color", $"\"{configs[i].colorHex}\" is not a colour of the form #RRGGBB or #RRGGBBAA");
            if (string.IsNullOrWhiteSpace(configs[i].name))
                yield return new ContentFault($"$.configs[{i}].name", "a rarity needs a display name");
        }
    }

    private static bool IsColour(string text)
    {
        try
        {
            _ = Engine.Rendering.Color.FromHex(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
