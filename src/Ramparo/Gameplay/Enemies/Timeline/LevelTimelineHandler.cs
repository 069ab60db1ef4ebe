using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine;
using Ramparo.Engine.Async;
using Ramparo.Engine.Randomness;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Tools;
using Ramparo.Packages.Logging;

namespace Ramparo.Gameplay.Enemies.Timeline;

/// <summary>
/// Runs the spawn script of one stage at a time with three detached loops: the stage clock (each
/// physics step: the stage's progress and the pause between spawns read from its curve), the delay
/// spawns (a due timed special, else a kind drawn by the stage's weights, then the pause) and the
/// distance spawns (every 25 physics steps, a distance special on the tower's stretch of road). It
/// never builds an enemy: it hands enemy indices to the controller's spawn callback, which decides.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The handler's own field names, as the debug panel knows them.")]
public sealed class LevelTimelineHandler(IWaits waits, GameTime time, IRandomService random, Log.Gameplay log)
{
    /// <summary>Physics steps between two checks of the distance specials.</summary>
    public const int DistanceCheckSteps = 25;

    private readonly IWaits _waits = waits;
    private readonly GameTime _time = time;
    private readonly IRandomService _random = random;
    private readonly Log.Gameplay _log = log;

    private StageData _stageData = null!;
    private CancellationTokenSource? _cts;
    private SpecialEnemySpawner _specialEnemySpawner = null!;
    private Action<int> _spawnCallback = null!;
    private EnemiesController _enemiesController = null!;
    private CameraFollowService _cameraFollowService = null!;

    /// <summary>Raised once a stage when its progress reaches a half.</summary>
    public event Action? OnStageInMiddle;

    /// <summary>Raised on every physics step once the stage clock has reached the curve's last key.</summary>
    public event Action? OnStageTimeFinished;

    /// <summary>The stage's progress, 0 at its start and then on every physics step.</summary>
    public event Action<float>? OnStageProgressChanged;

    /// <summary>Seconds on the stage clock.</summary>
    public float curveTime;

    /// <summary>The stage clock over the stage's length, 0 to 1.</summary>
    public float stageProgress;

    /// <summary>The pause between two delay spawns, as the clock last read it from the curve.</summary>
    public float spawnDelay = 0.5f;

    /// <summary>Above 0 it replaces <see cref="spawnDelay"/>; −1 (off) until the debug panel sets it.</summary>
    public float debugSpawnDelay = -1f;

    public bool stageMiddleOverstepped;

    /// <summary>The stages the debug switch saved.</summary>
    public StageData[] savedStageDatas = [];

    /// <summary>The stage being run; null before the first.</summary>
    public StageData? CurrentStage => _stageData;

    public void Init(Action<int> spawnCallback, CameraFollowService cameraFollowService, EnemiesController enemiesController)
    {
        _spawnCallback = spawnCallback;
        _cameraFollowService = cameraFollowService;
        _enemiesController = enemiesController;
    }

    /// <summary>
    /// Starts stage <paramref name="currStage"/> of <paramref name="levelTimeline"/>: the clock at 0,
    /// a fresh special-spawn state, the previous stage's loops ended, and the three loops started,
    /// each running its first pass at once, so the stage's first spawn happens now.
    /// </summary>
    public void StartStage(LevelTimeline levelTimeline, int currStage)
    {
        stageMiddleOverstepped = false;
        curveTime = 0f;
        stageProgress = 0f;
        OnStageProgressChanged?.Invoke(0f);
        _stageData = levelTimeline.StageDatas[currStage];
        _specialEnemySpawner = new SpecialEnemySpawner(_stageData.specialSpawns, _time, LogDistanceSpawn);

        StopUpdate();
        _cts = new CancellationTokenSource();
        var token = _cts.Token;
        StageClock(token).Forget();
        DelaySpawns(token).Forget();
        DistanceSpawns(token).Forget();
    }

    /// <summary>Ends the running stage's loops; none calls back again, also not from a wait in progress.</summary>
    public void StopUpdate()
    {
        if (_cts is null)
            return;
        _cts.Cancel();
        _cts.Dispose();
        _cts = null;
    }

    /// <summary>Raises the middle event once a stage when <paramref name="progress"/> reaches a half.</summary>
    public void CheckStageMiddle(float progress)
    {
        if (progress < 0.5f || stageMiddleOverstepped)
            return;
        stageMiddleOverstepped = true;
        OnStageInMiddle?.Invoke();
    }

    /// <summary>
    /// The debug switch: on, every stage of <paramref name="levelTimeline"/> becomes its debug stage
    /// (the real ones saved first), off, the saved stages come back when there are as many; while
    /// the level plays the running stage follows the switch.
    /// </summary>
    public void SetDebugTimelineState(LevelTimeline levelTimeline, bool state, int currStage, bool isLevelPlaying)
    {
        if (state)
        {
            if (levelTimeline.debugStage is null)
                return;
            SaveStages(levelTimeline);
            for (int i = 0; i < levelTimeline.StageDatas.Length; i++)
                levelTimeline.StageDatas[i] = levelTimeline.debugStage;
            if (isLevelPlaying)
                _stageData = levelTimeline.debugStage;
            return;
        }
        if (savedStageDatas.Length != levelTimeline.StageDatas.Length)
            return;
        Array.Copy(savedStageDatas, levelTimeline.StageDatas, savedStageDatas.Length);
        if (isLevelPlaying)
            _stageData = levelTimeline.StageDatas[currStage];
    }

    public void SaveStages(LevelTimeline levelTimeline) => savedStageDatas = (StageData[])levelTimeline.StageDatas.Clone();

    private async Task StageClock(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            float length = _stageData.Length;
            curveTime += _time.FixedDeltaTime;
            stageProgress = length > 0f ? Math.Clamp(curveTime / length, 0f, 1f) : 1f;
            OnStageProgressChanged?.Invoke(stageProgress);
            if (curveTime >= length)
                OnStageTimeFinished?.Invoke();
            spawnDelay = _stageData.animationCurve.Evaluate(curveTime);
            CheckStageMiddle(stageProgress);
            await _waits.NextPhysicsStep(token);
        }
    }

    private async Task DelaySpawns(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            int index = _specialEnemySpawner.GetSpecialEnemy(_enemiesController.EnemiesList);
            if (index < 0)
                index = GameplayTools.GetRandomWeightedIndex(_stageData.enemiesProbability, _random);
            _spawnCallback(index);
            await _waits.Seconds(debugSpawnDelay > 0f ? debugSpawnDelay : spawnDelay, token);
        }
    }

    private async Task DistanceSpawns(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            int index = _specialEnemySpawner.GetSpecialEnemy(_cameraFollowService.TargetPos.X);
            if (index >= 0)
                _spawnCallback(index);
            for (int i = 0; i < DistanceCheckSteps; i++)
                await _waits.NextPhysicsStep(token);
        }
    }

    private void LogDistanceSpawn(int index, float min, float max) =>
        _log.Info("Spawn enemy {0} by distance <{1}/{2}>", index, min, max);
}
