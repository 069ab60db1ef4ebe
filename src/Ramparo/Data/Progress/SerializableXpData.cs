namespace Ramparo.Data.Progress;

/// <summary>The experience record under "XPDataKey": the experience within the current level and the level, 0 for a new player.</summary>
public sealed class SerializableXpData
{
    public float xpAmount;
    public int levelIndex;
}
