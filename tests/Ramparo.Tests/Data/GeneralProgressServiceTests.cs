/*
 * Checks the player's progress across levels: position in the sequence, shown number, laps, passed
 * stages and boss wins. The service keeps raw numbers in the store and reduces them by the length
 * of the current sequence when a position is read, so the same stored number can mean another
 * level once the balance version changes. Each Start builds a new service over the shared store,
 * which is how the tests imitate a later run of the game.
 */
using Ramparo.Configs;
using Ramparo.Configs.Levels;
using Ramparo.Data.Progress;
using Ramparo.Engine.Storage;
using Ramparo.Tests.Configs;

namespace Ramparo.Tests.Data;

public sealed class GeneralProgressServiceTests
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingConsole _console = new();
    /// <summary>
    /// Shared with the sequence service, so changing its version in the middle of a test takes
    /// effect without a new service.
    /// </summary>
    private readonly FixedVersionBalance _version = new(VersionBalance.Version1);
    /// <summary>
    /// Version1 has five levels and three boss levels, Version2 three and four; the differing
    /// lengths make the remainders below tell the versions apart.
    /// </summary>
    private readonly LevelSequenceList _sequences = new()
    {
        Data =
        [
            new LevelSequenceContainer { Version = VersionBalance.Version1, LevelSequence = LevelSequenceTests.Sequence("DUDUD", bossLevels: 3) },
            new LevelSequenceContainer { Version = VersionBalance.Version2, LevelSequence = LevelSequenceTests.Sequence("DDD", bossLevels: 4) },
        ],
    };

    private GeneralProgressService Start() => new(new LevelSequenceService(_sequences, _version), _store, _console);

    /// <summary>What the main mode does when a level is won.</summary>
    private static void SaveWonLevel(GeneralProgressService progress, int stages)
    {
        progress.SaveProgress(stages);
        if (progress.LevelIndex + 1 < progress.LevelsCount)
            progress.LevelIndex++;
        else
        {
            progress.Lap++;
            progress.LevelIndex = 0;
        }
        // The shown number also grows when the index wraps to 0, so it goes on counting across
        // laps.
        progress.LevelShowNumber++;
    }

    [Fact]
    public void A_new_player_starts_at_the_first_level_shown_as_one_and_nothing_is_stored()
    {
        var progress = Start();

        Assert.Equal(0, progress.LevelIndex);
        Assert.Equal(1, progress.LevelShowNumber);
        Assert.Equal(0, progress.Lap);
        Assert.Equal(0, progress.PassedStagesPersistent);
        Assert.False(progress.WasAnyBossPassed);
        Assert.False(_store.HasKey("ClassicGeneralProgressKey"));
    }

    [Fact]
    public void Winning_the_last_level_of_the_sequence_starts_a_new_lap()
    {
        var progress = Start();
        var updates = new List<int>();
        progress.OnLevelUpdate += updates.Add;

        // Six wins over five levels: the fifth wraps the index to 0 and adds a lap, the sixth
        // moves it to 1. The shown number ends at 1 + 6 = 7 and the passed stages at 6 * 3 = 18.
        for (var won = 0; won < 6; won++)
            SaveWonLevel(progress, stages: 3);

        Assert.Equal([1, 2, 3, 4, 0, 1], updates);
        Assert.Equal(1, progress.LevelIndex);
        Assert.Equal(1, progress.Lap);
        Assert.Equal(7, progress.LevelShowNumber);
        Assert.Equal(18, progress.PassedStagesPersistent);
        Assert.Equal("""{"isBossNow":false,"passedLogicalStagesPersistent":18,"maxReachedLogicalStage":0,"lap":1}""", _store.GetString("ClassicGeneralProgressKey"));
        Assert.Equal(1, _store.GetInt("ClassicLevelIndexKey"));
        Assert.Equal(7, _store.GetInt("ClassicLevelShowNumKey"));
    }

    [Fact]
    public void A_level_index_below_zero_is_stored_and_reported_as_zero()
    {
        var progress = Start();
        var updates = new List<int>();
        progress.OnLevelUpdate += updates.Add;

        progress.LevelIndex = -3;

        // The fallback of -1 shows that a zero was really written, not merely that the key is
        // missing.
        Assert.Equal(0, _store.GetInt("ClassicLevelIndexKey", -1));
        Assert.Equal([0], updates);
    }

    [Fact]
    public void A_stored_index_past_the_sequence_is_reduced_for_the_position_but_kept_for_the_level_to_build()
    {
        _store.SetInt("ClassicLevelIndexKey", 7);
        var progress = Start();

        // 7 modulo 5 levels is 2, while LevelGlobalIndex returns the stored 7 as it is.
        Assert.Equal(2, progress.LevelIndex);
        Assert.Equal(7, progress.LevelGlobalIndex);
    }

    [Fact]
    public void Level_counts_follow_the_balance_version_at_each_use()
    {
        _store.SetInt("ClassicLevelIndexKey", 4);
        _store.SetInt("BossLevelIndexKey", 7);
        var progress = Start();
        Assert.Equal((5, 4, 3, 1), (progress.LevelsCount, progress.LevelIndex, progress.BossLevelsCount, progress.BossLevelIndex));

        _version.VersionBalance = VersionBalance.Version2;

        // The store is untouched, only the divisors change: level 4 modulo 5 was 4 and is now 4
        // modulo 3 = 1; boss 7 modulo 3 was 1 and is now 7 modulo 4 = 3.
        Assert.Equal((3, 1, 4, 3), (progress.LevelsCount, progress.LevelIndex, progress.BossLevelsCount, progress.BossLevelIndex));
    }

    [Theory]
    [InlineData(11, 12)]
    [InlineData(12, 12)]
    [InlineData(15, 15)]
    public void The_furthest_stage_moves_only_forward(int storedMaximum, int expected)
    {
        var progress = Start();
        progress.PassedStagesPersistent = 10;
        progress.MaxReachedLogicalStage = storedMaximum;

        // The candidate is 10 passed stages plus 2, so 12 replaces 11 but leaves 15 alone.
        progress.UpdateMaxReachedLogicalStage(2);

        Assert.Equal(expected, progress.MaxReachedLogicalStage);
    }

    [Fact]
    public void Won_boss_levels_count_up_and_pick_the_next_boss_level()
    {
        var progress = Start();

        for (var won = 0; won < 7; won++)
            progress.BossLevelPassed++;

        // The raw count of wins is stored; the boss index is its remainder, 7 modulo 3 = 1.
        Assert.Equal(7, _store.GetInt("BossLevelIndexKey"));
        Assert.True(progress.WasAnyBossPassed);
        Assert.Equal(1, progress.BossLevelIndex);
        Assert.Equal("Boss_1", new LevelSequenceService(_sequences, _version).Current().GetBossLevel(progress.BossLevelIndex));
    }

    [Fact]
    public void Progress_is_read_back_by_the_next_run()
    {
        var first = Start();
        SaveWonLevel(first, stages: 4);
        first.UpdateMaxReachedLogicalStage(1);
        first.BossLevelPassed = 2;

        var next = Start();

        // The furthest stage is 5 because the 4 stages were saved before the update added 1 to
        // them.
        Assert.Equal((1, 2, 4, 5, 2), (next.LevelIndex, next.LevelShowNumber, next.PassedStagesPersistent, next.MaxReachedLogicalStage, next.BossLevelPassed));
    }
}
