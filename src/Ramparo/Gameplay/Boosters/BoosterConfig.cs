using System.Text.Json.Serialization;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// One booster type's balance: its damage for each level of the weapon that carries it, its base
/// price in energy, and the picture of its button on the boosters bar.
/// </summary>
public sealed class BoosterConfig
{
    [JsonInclude]
    [JsonPropertyName("_boosterType")]
    private BoosterType _boosterType;

    /// <summary>The booster's damage by weapon level: entry i for a weapon at level i, the first for level 0.</summary>
    public required int[] attackPowers;

    /// <summary>The base price in energy, before the booster-price abilities.</summary>
    public required int price;

    /// <summary>The sprite of the booster's button.</summary>
    public required string preview;

    [JsonIgnore]
    public BoosterType BoosterType
    {
        get => _boosterType;
        init => _boosterType = value;
    }
}
