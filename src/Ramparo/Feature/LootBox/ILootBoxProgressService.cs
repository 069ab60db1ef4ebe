namespace Ramparo.Feature.LootBox;

/// <summary>
/// The gear portal's level and bar, kept in the store only: every read parses the stored record
/// anew and every change writes it whole, so the two modes' instances always agree.
/// </summary>
public interface ILootBoxProgressService
{
    /// <summary>The stored portal state, a new object on every read; the level-1 record when nothing is stored. Changing it changes nothing.</summary>
    LootBoxData ActualData { get; }

    /// <summary>Counts <paramref name="rollsCount"/> gear rolls toward the bar, at most one level up per call, and saves.</summary>
    void UpdateProgress(int rollsCount);

    /// <summary>Whether the portal's guaranteed first item was given; setting it saves the whole record.</summary>
    bool IsGivenFirstGreenItem { get; set; }

    /// <summary>The highest portal level of the progress table.</summary>
    int MaxLevel { get; }
}
