using Ramparo.Data.PlayerStuff;

namespace Ramparo.Configs.PlayerStuff;

/// <summary>The designs of one gear type, one per rarity, indexed by rarity index 0 to 7.</summary>
public sealed class PlayerStuffConfigList
{
    public required PlayerStuffType stuffType;
    public required List<PlayerStuffConfig> configs;
}
