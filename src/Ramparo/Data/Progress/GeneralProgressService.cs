using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.Data.Progress;

/// <summary>
/// The player's place in the game: the next level of the sequence, the passes through it, the
/// shown level number, the stages passed, the furthest stage reached and the boss levels won.
/// </summary>
/// <remarks>
/// Level counts come from the current sequence at each use: the balance version can differ from
/// the one the game started with, and a count taken once would then point past the sequence.
/// </remarks>
public sealed class GeneralProgressService
{
    private readonly LevelSequenceService _levelSequenceService;
    private readonly IKeyValueStore _store;
    private readonly LegacyGeneralProgress _legacy;
    private readonly DataStorage<SerializableGeneralProgress> _storage;

    public GeneralProgressService(LevelSequenceService levelSequenceService, IKeyValueStore store, IEngineConsole console)
    {
        _levelSequenceService = levelSequenceService;
        _store = store;
        _legacy = new LegacyGeneralProgress(store);
        _storage = new DataStorage<SerializableGeneralProgress>(new SerializableGeneralProgress(), PlayerKeys.ClassicGeneralProgressKey, store, console, FaultOf);
    }

    /// <summary>What makes no sense in the stored record: a negative lap or stage count.</summary>
    public static string? FaultOf(SerializableGeneralProgress record) =>
        record.lap < 0 ? $"its lap is {record.lap}"
        : record.passedLogicalStagesPersistent < 0 ? $"its passed stages are {record.passedLogicalStagesPersistent}"
        : record.maxReachedLogicalStage < 0 ? $"its furthest stage is {record.maxReachedLogicalStage}"
        : null;

    /// <summary>Raised with the level index as stored, after every write of <see cref="LevelIndex"/>.</summary>
    public event Action<int>? OnLevelUpdate;

    public int LevelsCount => _levelSequenceService.Current().LevelsCount;
    public int BossLevelsCount => _levelSequenceService.Current().BossLevelsCount;

    /// <summary>The stored level position, not reduced by the sequence length.</summary>
    public int LevelGlobalIndex
    {
        get => _legacy.LevelIndex;
        set => _legacy.LevelIndex = value;
    }

    /// <summary>The position within the sequence; a write below 0 stores 0.</summary>
    public int LevelIndex
    {
        get
        {
            var stored = _legacy.LevelIndex;
            var count = LevelsCount;
            return count == 0 ? stored : Math.Max(0, stored % count);
        }
        set
        {
            var stored = Math.Max(0, value);
            _legacy.LevelIndex = stored;
            OnLevelUpdate?.Invoke(stored);
        }
    }

    public int LevelShowNumber
    {
        get => _legacy.LevelShowNumber;
        set => _legacy.LevelShowNumber = value;
    }

    /// <summary>
    /// The position in the endless run of levels of the level being played: the shown level number
    /// − 1, the entry the roadmap shows in progress. The level factory builds this position, so the
    /// played level and the roadmap agree on every pass.
    /// </summary>
    public int PlayedLevelPosition => Math.Max(0, LevelShowNumber - 1);

    public int Lap
    {
        get => _storage.SerializableData.lap;
        set => Write(record => record.lap = value);
    }

    public int PassedStagesPersistent
    {
        get => _storage.SerializableData.passedLogicalStagesPersistent;
        set => Write(record => record.passedLogicalStagesPersistent = value);
    }

    public int MaxReachedLogicalStage
    {
        get => _storage.SerializableData.maxReachedLogicalStage;
        set => Write(record => record.maxReachedLogicalStage = value);
    }

    public int BossLevelPassed
    {
        get => _store.GetInt(PlayerKeys.BossLevelIndexKey, 0);
        set => _store.SetInt(PlayerKeys.BossLevelIndexKey, value);
    }

    /// <summary>The position of the next boss level in the current sequence's boss levels.</summary>
    public int BossLevelIndex
    {
        get
        {
            var count = BossLevelsCount;
            return ((BossLevelPassed % count) + count) % count;
        }
    }

    public bool WasAnyBossPassed => BossLevelPassed > 0;

    public void SaveProgress(int stagesPassed) => PassedStagesPersistent += stagesPassed;

    /// <summary>Remembers a newly started stage when it lies beyond every stage started before.</summary>
    public void UpdateMaxReachedLogicalStage(int stageIndex)
    {
        var reached = PassedStagesPersistent + stageIndex;
        if (MaxReachedLogicalStage < reached)
            MaxReachedLogicalStage = reached;
    }

    private void Write(Action<SerializableGeneralProgress> change)
    {
        change(_storage.SerializableData);
        _storage.UpdatePrefs();
    }
}
