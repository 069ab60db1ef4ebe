namespace Ramparo.Buffs;

/// <summary>A mode's stored abilities: the owned ones, where each weapon type's next offer may come from, and the reroll flag.</summary>
public sealed class SerializableBuffServiceData
{
    public List<BuffSavedData> currentLevelBuffs = [];

    public List<SavedBuffLevel> savedBuffsOffers = [];

    public bool buffsWasRerolled;
}
