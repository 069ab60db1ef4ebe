namespace Ramparo.Data.PlayerStuff;

/// <summary>One fixed gear item of an item reward: its type and its rarity index (0 to 7).</summary>
public sealed class StuffEditorData
{
    public PlayerStuffType stuffType;
    public int rarityIndex;
}
