using Ramparo.Engine.Content;

namespace Ramparo.Configs.Levels;

/// <summary>The level sequences of every balance version.</summary>
public sealed class LevelSequenceList : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/LevelSequenceList.json";

    public required List<LevelSequenceContainer> Data;

    /// <summary>The sequence of <paramref name="version"/>; the first listed sequence when the version has none.</summary>
    public LevelSequence Current(VersionBalance version)
    {
        foreach (var container in Data)
        {
            if (container.Version == version)
                return container.LevelSequence;
        }
        return Data[0].LevelSequence;
    }

    public IEnumerable<ContentFault> Faults()
    {
        if (Data.Count == 0)
            yield return new ContentFault("$.Data", "no level sequence is listed");
        for (var i = 0; i < Data.Count; i++)
        {
            foreach (var fault in Data[i].LevelSequence.Faults())
                yield return fault with { Field = $"$.Data[{i}].LevelSequence{fault.Field[1..]}" };
        }
    }
}
