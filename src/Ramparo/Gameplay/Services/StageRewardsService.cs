using Ramparo.Configs.Levels;
using Ramparo.Data;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.Packages.Logging;

namespace Ramparo.Gameplay.Services;

/// <summary>
/// Keeps the claim state of the running level's stage rewards under <see cref="StorageKey"/>: a
/// stage completed in a fight becomes claimable, and its rewards are paid once, at the next
/// pre-level screen after a defeat or with the level's rewards at the win. The state survives
/// defeats and restarts; the win and the debug panel's level jump reset it.
/// </summary>
public sealed class StageRewardsService(LevelProgressService levelProgressService, IKeyValueStore store, IEngineConsole console, Log.Gameplay log) : IStageRewardsService
{
    public const string StorageKey = PlayerKeys.ClassicLevelStageRewardsKey;

    public const string NoCacheMessage = "Cached stage data is null";

    private readonly LevelProgressService _levelProgressService = levelProgressService;
    private readonly IKeyValueStore _store = store;
    private readonly IEngineConsole _console = console;
    private readonly Log.Gameplay _log = log;
    private LevelStageRewardsConfig? _levelStageRewardsConfig;
    private DataStorage<List<StageData>>? _storage;
    private bool _observing;

    /// <summary>The cached claim state, one entry a configured stage; null before <see cref="Initialize"/> and after <see cref="Reset"/>.</summary>
    public IReadOnlyList<StageData>? CachedStageData => _storage?.SerializableData;

    public void Initialize(LevelStageRewardsConfig levelStageRewardsConfig)
    {
        _levelStageRewardsConfig = levelStageRewardsConfig;
        var fresh = levelStageRewardsConfig.StageRewards.Select(s => new StageData { Stage = s.Stage }).ToList();
        _storage = new DataStorage<List<StageData>>(fresh, StorageKey, _store, _console);
    }

    public void StartObserve()
    {
        if (_observing)
            return;
        _levelProgressService.OnStageCompleted += OnStageCompleted;
        _observing = true;
    }

    public void StopObserve()
    {
        _levelProgressService.OnStageCompleted -= OnStageCompleted;
        _observing = false;
    }

    public void Reset()
    {
        _storage = null;
        _store.DeleteKey(StorageKey);
    }

    public List<LevelStageRewards> ClaimRewards()
    {
        var result = new List<LevelStageRewards>();
        if (_storage is null)
            return result;
        foreach (var entry in _storage.SerializableData)
        {
            if (!entry.CanClaim || entry.IsClaimed)
                continue;
            var configured = Configured(entry.Stage);
            if (configured is not null)
                result.Add(configured);
            entry.IsClaimed = true;
        }
        _storage.UpdatePrefs();
        return result;
    }

    public bool ContainsReward(int stageIndex)
    {
        if (Configured(stageIndex) is null)
            return false;
        if (_storage is null)
        {
            _log.Error(NoCacheMessage);
            return false;
        }
        return Cached(stageIndex) is { IsClaimed: false };
    }

    /// <summary>A stage with no cached entry (a stored list written for another level) shows no reward.</summary>
    public bool GetRewardState(int index) => Cached(index) is { IsClaimed: false };

    private void OnStageCompleted(int stageIndex)
    {
        if (_storage is null)
            return;
        if (Cached(stageIndex) is { } entry)
            entry.CanClaim = true;
        _storage.UpdatePrefs();
    }

    private LevelStageRewards? Configured(int stage) =>
        _levelStageRewardsConfig?.StageRewards.FirstOrDefault(s => s.Stage == stage);

    private StageData? Cached(int stage) => _storage?.SerializableData.FirstOrDefault(s => s.Stage == stage);
}
