namespace Ramparo.Configs.PlayerStuff;

/// <summary>What selling one item of a rarity pays: dust and designs of its type, each drawn between its bounds, both included.</summary>
public sealed class SellStuffParameters
{
    public required int dustMin;
    public required int dustMax;
    public required int designsMin;
    public required int designsMax;
}
