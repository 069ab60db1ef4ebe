namespace Ramparo.Feature.LootBox;

/// <summary>The rarity weights of the gear rolled while the shop's portal is at <see cref="Level"/>.</summary>
public sealed class LevelChanceData
{
    public required int Level;
    public required List<RarityChanceData> Chances;
}
