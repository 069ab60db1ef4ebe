using Ramparo.Configs.Levels;
using Ramparo.Data.Progress;

namespace Ramparo.Feature.Roadmap;

/// <summary>
/// The roadmap's data: the first thousand positions of the current level sequence, each with its
/// level. Built once at boot; the roadmap window reads it.
/// </summary>
public sealed class RoadmapService(LevelSequenceService levelSequenceService)
{
    /// <summary>Positions the roadmap lists.</summary>
    public const int RoadmapLength = 1000;

    private readonly LevelSequenceService _levelSequenceService = levelSequenceService;
    private LevelContainer[] _entries = [];

    public IReadOnlyList<LevelContainer> Entries => _entries;

    public bool IsInitialized { get; private set; }

    public Task Initialize()
    {
        var sequence = _levelSequenceService.Current();
        var entries = new LevelContainer[RoadmapLength];
        for (int position = 0; position < RoadmapLength; position++)
            entries[position] = sequence.GetLevel(position);
        _entries = entries;
        IsInitialized = true;
        return Task.CompletedTask;
    }
}
