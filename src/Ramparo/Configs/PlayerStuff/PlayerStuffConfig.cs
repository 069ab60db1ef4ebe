using System.Text.Json.Serialization;
using Ramparo.Buffs;
using Ramparo.Engine.Rendering;

namespace Ramparo.Configs.PlayerStuff;

/// <summary>
/// One gear design at one rarity: what its effect raises, its numbers, and the sprites of its
/// cell, of the large hero preview and of what it puts on the hero (named as the atlas names them).
/// </summary>
public sealed class PlayerStuffConfig
{
    /// <summary><see cref="BuffType.health"/> raises the hero's maximum health; <see cref="BuffType.damage"/> the gun's or the grenade's power.</summary>
    public required BuffType buffType;

    public required RarityPlayerStuffUpgradeParameters rarityParameters;
    public required string iconPreview;
    public required string onBigPlayerPreview;

    /// <summary>The sprites put on the hero, one for each renderer of the part this gear dresses.</summary>
    public required List<string> gameplaySprites;

    /// <summary>The sprites <see cref="gameplaySprites"/> names, linked in from the game's atlas at start-up.</summary>
    [JsonIgnore]
    public List<Sprite> GameplaySkin = [];
}
