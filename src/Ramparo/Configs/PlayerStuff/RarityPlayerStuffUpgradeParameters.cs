using System.Text.Json.Serialization;

namespace Ramparo.Configs.PlayerStuff;

/// <summary>
/// A gear design's name, description and effect numbers at one rarity. The effect is
/// <see cref="startEffect"/> times <see cref="upEffectMultiplierByRarity"/> per rarity step above
/// common, times <see cref="upEffectCoefByLvl"/> per level above 1.
/// </summary>
public sealed class RarityPlayerStuffUpgradeParameters
{
    public required string stuffName;
    public required string description;
    public required float startEffect;
    public required float upEffectCoefByLvl;
    public required float upEffectMultiplierByRarity;

    /// <summary>The rarity display table; every gear design shares the one in its own file, linked in when the gear lists are read.</summary>
    [JsonIgnore]
    public RarityConfigsList configsList = null!;
}
