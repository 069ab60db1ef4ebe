namespace Ramparo.Gameplay.Boosters;

/// <summary>One weapon booster's evolution in the stored record: its stage within its level, and its level.</summary>
public sealed class UpgradeBoosterData
{
    /// <summary>The booster; named as the stored record names it.</summary>
    public BoosterType _boosterType;

    /// <summary>The stage within the level, 0 for a new level; above 4 the level's stages are complete.</summary>
    public int stageIndex;

    /// <summary>The evolution level, from 0.</summary>
    public int levelIndex;
}
