/*
 * Checks the progress inside one level: distance through a stage, moving between stages, enemy
 * counts, the events raised on the way and the analytics written to a file. A level runs as
 * InvokeLevelStarted, then for each stage StartNewStage, distance and enemies, and CompleteStage
 * or FailedStage, with SetNextStage between two stages. The constructor wires real services over a
 * temporary folder and records raised events as strings in _raised, so the tests can compare their
 * order. A stage is 30 units long in these expectations.
 */
using System.Text.Json;
using Ramparo.Configs.Levels;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Analytics;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.Nexaro;

namespace Ramparo.Tests.Data;

public sealed class LevelProgressServiceTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly Nexaro<NexaroGameConfig> _nexaro;
    private readonly GeneralProgressService _progress;
    private readonly LevelProgressService _level;
    private readonly List<string> _raised = [];

    public LevelProgressServiceTests()
    {
        var console = new RecordingConsole();
        _nexaro = new Nexaro<NexaroGameConfig>(new GameHost(new FailingSink()), _data.Path, console, TimeProvider.System);
        NexaroApp.Init(_nexaro, NexaroSettings.Load(new Resources(ContentFolder.BesideExecutable())));
        var sequences = new LevelSequenceService(ContentFolder.BesideExecutable().Read<LevelSequenceList>(), new RemoteConfigsService(_nexaro));
        // The level service and the analytics share this object, so setting PassedStagesPersistent
        // in a test shifts the stage numbers that both report.
        _progress = new GeneralProgressService(sequences, new MemoryKeyValueStore(), console);
        _level = new LevelProgressService(new AnalyticsService(_nexaro, _progress), _progress);
        _level.OnNewStageStarted += i => _raised.Add($"started {i}");
        _level.OnStageCompleted += i => _raised.Add($"completed {i}");
        _level.OnStageDistancePassed += () => _raised.Add("distance passed");
        // Reads the counter while the event is being raised, which pins that the count goes up
        // only after the handlers have run.
        _level.OnEnemyDestroyed += () => _raised.Add($"enemy destroyed, {_level.CurrentDestroyedEnemies} counted before");
        _level.OnLevelStarted += () => _raised.Add("level started");
    }

    public void Dispose() => _data.Dispose();

    /// <summary>The analytics events as "event level" pairs, in order.</summary>
    private List<string> Analytics() =>
        File.Exists(_nexaro.AnalyticsFile)
            ? File.ReadAllLines(_nexaro.AnalyticsFile).Select(l =>
            {
                // The file holds one JSON object per line, and the pair is made into a string
                // before its document is disposed.
                using var line = JsonDocument.Parse(l);
                return $"{line.RootElement.GetProperty("event").GetString()} {line.RootElement.GetProperty("level").GetInt32()}";
            }).ToList()
            : [];

    [Fact]
    public void The_stage_distance_fills_the_stage_and_once_passed_every_call_says_so()
    {
        var progress = new List<float>();

        for (var i = 0; i < 3; i++)
        {
            _level.AddPassedDistance(12f);
            progress.Add(_level.StageProgress);
        }
        // The third step brought the distance to 36, past 30, and raised the event. Adding zero
        // raises it again, so a handler must cope with repeated calls.
        _level.AddPassedDistance(0f);

        Assert.Equal([0.4f, 0.8f, 1f], progress);
        Assert.Equal(["distance passed", "distance passed"], _raised);
    }

    [Fact]
    public void Exactly_the_stage_distance_is_not_yet_passed_and_a_negative_distance_changes_nothing()
    {
        _level.AddPassedDistance(18f);
        // If the negative step counted, the progress would be 17 / 30 and not 18 / 30 = 0.6.
        _level.AddPassedDistance(-1f);
        Assert.Equal(0.6f, _level.StageProgress);

        // 18 + 12 is exactly 30: the stage is full, but the event needs a distance greater than
        // 30.
        _level.AddPassedDistance(12f);

        Assert.Equal(1f, _level.StageProgress);
        Assert.Empty(_raised);
    }

    [Theory]
    [InlineData(3, 1, 15f, 0.5f)]
    [InlineData(3, 0, 0f, 0f)]
    [InlineData(4, 3, 30f, 1f)]
    [InlineData(2, 1, 7.5f, 0.625f)]
    [InlineData(0, 0, 15f, 0f)]
    public void Level_progress_is_the_share_of_the_passed_stages_and_of_the_current_one(int stages, int index, float distance, float expected)
    {
        _level.AllStages = stages;
        _level.CurrentStageIndex = index;
        _level.AddPassedDistance(distance);

        // The share is (index + stage progress) / stages, for example (1 + 7.5 / 30) / 2 = 0.625.
        // A level with no stages gives 0 and not a division by zero.
        Assert.Equal(expected, _level.LevelProgress, 5);
    }

    [Theory]
    [InlineData(3, 0, 1, false)]
    [InlineData(3, 1, 2, true)]
    [InlineData(3, 2, 2, true)]
    [InlineData(1, 0, 0, true)]
    [InlineData(0, 0, 0, true)]
    public void Setting_the_next_stage_moves_on_unless_the_current_stage_is_the_last(int stages, int index, int expectedIndex, bool lastAfter)
    {
        _level.AllStages = stages;
        _level.CurrentStageIndex = index;
        _level.AddPassedDistance(15f);

        _level.SetNextStage();

        Assert.Equal(expectedIndex, _level.CurrentStageIndex);
        // Moving on clears the distance; on the last stage the call changes nothing, so the 15 of
        // 30 units remain. With no stages the last index is -1, yet the stage still counts as the
        // last.
        Assert.Equal(expectedIndex == index ? 0.5f : 0f, _level.StageProgress);
        Assert.Equal(lastAfter, _level.IsLastStageNow);
        Assert.Equal(stages - 1, _level.LastStageIndex);
    }

    [Fact]
    public void A_level_of_two_stages_as_the_enemies_controller_drives_it()
    {
        _progress.PassedStagesPersistent = 4;
        _level.AllStages = 2;

        _level.InvokeLevelStarted();
        _level.StartNewStage();
        _level.CurrentSpawnedEnemies = 3;
        _level.AddPassedDistance(31f);
        _level.DestroyEnemy();
        _level.DestroyEnemy();
        Assert.Equal(2, _level.CurrentDestroyedEnemies);
        _level.CompleteStage();
        Assert.False(_level.IsLastStageNow);
        _level.SetNextStage();
        _level.StartNewStage();

        Assert.Equal(0, _level.CurrentDestroyedEnemies);
        Assert.Equal(0, _level.CurrentSpawnedEnemies);
        Assert.Equal(0f, _level.StageProgress);
        _level.AddPassedDistance(1f);
        // Seven events are expected up to here. Had the 31 units of the first stage been carried
        // over, this one unit would have raised an eighth.
        Assert.Empty(_raised.Skip(7));
        _level.FailedStage();

        Assert.Equal(
            ["level started", "started 0", "distance passed", "enemy destroyed, 0 counted before", "enemy destroyed, 1 counted before", "completed 0", "started 1"],
            _raised);
        Assert.Equal(5, _progress.MaxReachedLogicalStage);
        // The level in the analytics is a stage number: with 4 stages passed before, stage index 0
        // is reported as 5 and index 1 as 6.
        Assert.Equal(["level_started 5", "level_completed 5", "level_started 6", "level_failed 6"], Analytics());
    }

    [Fact]
    public void Reset_starts_the_next_level_from_nothing_but_keeps_its_stage_count()
    {
        _level.AllStages = 3;
        _level.CurrentStageIndex = 2;
        _level.StartNewStage();
        _level.AddPassedDistance(40f);
        _level.DestroyEnemy();
        _level.CurrentSpawnedEnemies = 4;
        _level.IsEnemyTowerActivated = true;

        _level.Reset();

        Assert.Equal((0, 0, 0, 0f, false, 3), (_level.CurrentStageIndex, _level.CurrentDestroyedEnemies, _level.CurrentSpawnedEnemies, _level.StageProgress, _level.IsEnemyTowerActivated, _level.AllStages));
        // Drops the events raised before the reset. The 15 units that follow give 0.5 and no event
        // only if the earlier 40 are gone.
        _raised.Clear();
        _level.AddPassedDistance(15f);
        Assert.Equal(0.5f, _level.StageProgress);
        Assert.Empty(_raised);
    }
}
