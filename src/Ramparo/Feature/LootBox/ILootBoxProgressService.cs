namespace Ramparo.Feature.LootBox;

/// <summary>The shop portal's progress, as the gear give-out reads it.</summary>
public interface ILootBoxProgressService
{
    /// <summary>The stored portal state, read anew on every access; a fresh level-1 record when nothing is stored.</summary>
    LootBoxData ActualData { get; }
}
