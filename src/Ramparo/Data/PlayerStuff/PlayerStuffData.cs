using Newtonsoft.Json;
using Ramparo.Configs.PlayerStuff;
using Ramparo.Gameplay.Tools;

namespace Ramparo.Data.PlayerStuff;

/// <summary>
/// One gear item, with the fields the inventory stores, in their stored order. Items are distinct
/// objects and are told apart by identity, never by their values.
/// </summary>
public sealed class PlayerStuffData
{
    /// <summary>The item's design at its rarity; bound when the inventory is read or the item made, never stored.</summary>
    [JsonIgnore]
    public PlayerStuffConfig Config = null!;

    public PlayerStuffType stuffType;

    /// <summary>The item's level, 1 at the lowest; all items of a type share their slot's level.</summary>
    public int levelNum = 1;

    /// <summary>The item is equipped.</summary>
    public bool isApplied;

    /// <summary>Stored and always 0.</summary>
    public int count;

    /// <summary>The rarity, from common (0) to eternal (7); also the index of its design in its type's list.</summary>
    public int rarityIndex;

    /// <summary>What the item adds to the hero, from its design's numbers, its rarity and its level.</summary>
    [JsonIgnore]
    public int Effect
    {
        get
        {
            var numbers = Config.rarityParameters;
            return GameplayTools.PlayerStuffEffectFormula(numbers.startEffect, numbers.upEffectCoefByLvl, numbers.upEffectMultiplierByRarity, levelNum, rarityIndex);
        }
    }
}
