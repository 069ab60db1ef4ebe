using Ramparo.GeneralServices.Analytics;

namespace Ramparo.Data.Progress;

/// <summary>
/// The running level's progress: the stage being fought, how far the tower has rolled into it,
/// the enemies spawned, killed and on the scene, and whether the stage's enemy tower is up. The
/// mode's enemies controller drives it, one stage at a time: <see cref="StartNewStage"/>, distance
/// each physics step until <see cref="OnStageDistancePassed"/> raises the enemy tower, kills, the
/// enemy tower's death and <see cref="CompleteStage"/>, then <see cref="SetNextStage"/> or the win.
/// Kept in memory only; the clean-up states <see cref="Reset"/> it.
/// </summary>
public sealed class LevelProgressService(AnalyticsService analyticsService, GeneralProgressService generalProgressService)
{
    /// <summary>The distance of one stage, in world units.</summary>
    private const float DistancePerStage = 30f;

    private readonly AnalyticsService _analyticsService = analyticsService;
    private readonly GeneralProgressService _generalProgressService = generalProgressService;

    private float _currentPassedDistanceOnStage;
    private int _currentStageIndex;

    public event Action<int>? OnNewStageStarted;
    public event Action<int>? OnStageCompleted;
    public event Action? OnStageDistancePassed;
    public event Action? OnEnemyDestroyed;
    public event Action? OnLevelStarted;

    /// <summary>The current stage's enemy tower is up; the enemies controller sets it.</summary>
    public bool IsEnemyTowerActivated { get; set; }

    /// <summary>Stages of the running level: the level's number of enemy towers, set when it loads.</summary>
    public int AllStages { get; set; }

    /// <summary>Enemies on the scene now.</summary>
    public int CurrentEnemiesCount { get; set; }

    /// <summary>Enemies killed in the current stage.</summary>
    public int CurrentDestroyedEnemies { get; set; }

    /// <summary>Enemies spawned in the current stage.</summary>
    public int CurrentSpawnedEnemies { get; set; }

    /// <summary>How far into the current stage the tower has rolled, 0 to 1.</summary>
    public float StageProgress { get; private set; }

    public bool IsLastStageNow => _currentStageIndex >= AllStages - 1;

    public int LastStageIndex => AllStages - 1;

    /// <summary>The 0-based stage being fought; setting it starts that stage's progress at 0.</summary>
    public int CurrentStageIndex
    {
        get => _currentStageIndex;
        set
        {
            _currentStageIndex = value;
            StageProgress = 0f;
        }
    }

    /// <summary>How far through the whole level the tower is, 0 to 1; 0 while the level has no stages.</summary>
    public float LevelProgress
    {
        get
        {
            if (AllStages == 0)
                return 0f;
            float stageShare = 1f / AllStages;
            return (stageShare * StageProgress) + (stageShare * _currentStageIndex);
        }
    }

    public void InvokeLevelStarted() => OnLevelStarted?.Invoke();

    public void StartNewStage()
    {
        CurrentDestroyedEnemies = 0;
        CurrentSpawnedEnemies = 0;
        _currentPassedDistanceOnStage = 0f;
        OnNewStageStarted?.Invoke(_currentStageIndex);
        _generalProgressService.UpdateMaxReachedLogicalStage(_currentStageIndex);
        _analyticsService.OnNewStageStarted(_currentStageIndex);
    }

    /// <summary>
    /// Adds the distance rolled since the last call; a negative distance is ignored. Once the stage's
    /// distance is passed, every call announces it again, so the enemy tower can come up on the first.
    /// </summary>
    public void AddPassedDistance(float delta)
    {
        if (delta < 0f)
            return;
        _currentPassedDistanceOnStage += delta;
        StageProgress = MathF.Min(1f, _currentPassedDistanceOnStage / DistancePerStage);
        if (_currentPassedDistanceOnStage > DistancePerStage)
            OnStageDistancePassed?.Invoke();
    }

    /// <summary>A regular enemy died: announced first, then counted.</summary>
    public void DestroyEnemy()
    {
        OnEnemyDestroyed?.Invoke();
        CurrentDestroyedEnemies++;
    }

    public void CompleteStage()
    {
        OnStageCompleted?.Invoke(_currentStageIndex);
        _analyticsService.OnStageCompleted(_currentStageIndex);
    }

    /// <summary>The hero died in the current stage.</summary>
    public void FailedStage() => _analyticsService.OnStageFailed(_currentStageIndex);

    /// <summary>Moves on to the next stage, unless the current one is the level's last.</summary>
    public void SetNextStage()
    {
        if (IsLastStageNow)
            return;
        _currentStageIndex++;
        StageProgress = 0f;
    }

    public void Reset()
    {
        _currentPassedDistanceOnStage = 0f;
        CurrentSpawnedEnemies = 0;
        _currentStageIndex = 0;
        CurrentDestroyedEnemies = 0;
        StageProgress = 0f;
        IsEnemyTowerActivated = false;
    }
}
