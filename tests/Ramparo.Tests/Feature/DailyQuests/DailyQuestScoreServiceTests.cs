/*
 * Checks how game events become quest score. The fixture's Run makes a goal type the running
 * quest; kills, stages, energy, boosters and coins then raise the matching counter in Progress,
 * and the new total is collected in Reported. An event moves a counter only while quests are
 * available and the counter's own type is running. Coins also feed GlobalLevelCollectedCoinsCount,
 * which ignores both conditions and is cleared shortly after a won level.
 */
using Ramparo.Feature.DailyQuests;
using Ramparo.Gameplay.Boosters;

namespace Ramparo.Tests.Feature.DailyQuests;

public sealed class DailyQuestScoreServiceTests : IDisposable
{
    private readonly ScoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Only_the_running_quest_type_counts_an_enemy_a_stage_and_energy()
    {
        _f.Run(DailyQuestGoalType.Gold);
        _f.LevelProgress.DestroyEnemy();
        _f.LevelProgress.CompleteStage();
        _f.Energy.AddResource(5);
        Assert.Empty(_f.Reported);
        Assert.Equal(0, _f.Progress.DestroyedMobsCount + _f.Progress.DestroyedSpawnPointsCount + _f.Progress.CollectedEnergyCount);

        _f.Run(DailyQuestGoalType.Enemy);
        _f.LevelProgress.DestroyEnemy();
        _f.LevelProgress.DestroyEnemy();
        _f.Run(DailyQuestGoalType.SpawnPoint);
        _f.LevelProgress.CompleteStage();
        _f.Run(DailyQuestGoalType.Energy);
        _f.Energy.AddResource(5);
        _f.Energy.AddResource(3);

        // Reports carry running totals per type: 1 and 2 for the kills, 1 for the stage, then 5
        // and 5 + 3 = 8 for the energy.
        Assert.Equal([1, 2, 1, 5, 8], _f.Reported);
        Assert.Equal((2, 1, 8), (_f.Progress.DestroyedMobsCount, _f.Progress.DestroyedSpawnPointsCount, _f.Progress.CollectedEnergyCount));
    }

    [Fact]
    public void Nothing_counts_while_quests_are_not_available()
    {
        _f.Progress.SetQuestsAvailable(false);
        _f.Run(DailyQuestGoalType.Enemy);

        _f.LevelProgress.DestroyEnemy();
        _f.Coins.InvokeOnCoinsAdded(30);

        Assert.Empty(_f.Reported);
        Assert.Equal(0, _f.Progress.DestroyedMobsCount);
        // Coins since the last win add up even with quests switched off, because the snapshot that
        // scales goals is taken from this total.
        Assert.Equal(30, _f.Progress.GlobalLevelCollectedCoinsCount);
    }

    [Theory]
    [InlineData(DailyQuestGoalType.Saw, BoosterType.SawBoost, true)]
    [InlineData(DailyQuestGoalType.Flamethrower, BoosterType.FlamethrowerBoost, true)]
    [InlineData(DailyQuestGoalType.MachineGun, BoosterType.MachineGunBoost, true)]
    [InlineData(DailyQuestGoalType.Grenade, BoosterType.Grenade, true)]
    [InlineData(DailyQuestGoalType.Saw, BoosterType.Grenade, false)]
    [InlineData(DailyQuestGoalType.Grenade, BoosterType.SawBoost, false)]
    [InlineData(DailyQuestGoalType.Enemy, BoosterType.MachineGunBoost, false)]
    public void A_booster_activation_counts_only_for_its_own_quest(DailyQuestGoalType quest, BoosterType booster, bool counts)
    {
        _f.Run(quest);

        _f.Activate(booster);

        Assert.Equal(counts ? [1] : [], _f.Reported);
        // GoalTypeOf maps the booster to the goal type whose counter it would raise, so a
        // mismatched row also checks that this counter stays at 0.
        Assert.Equal(counts ? 1 : 0, _f.Score.GetCurrentScore(DailyQuestScoreService.GoalTypeOf(booster)));
    }

    [Fact]
    public void Coin_gains_feed_the_snapshot_always_but_the_gold_counter_only_without_conversions()
    {
        _f.Run(DailyQuestGoalType.Gold);

        _f.InLevelCoins.AddCoinsInCurrentAttempt(40.7f, false);
        _f.InLevelCoins.AddCoinsInCurrentAttempt(25.5f, true);
        _f.Coins.InvokeOnCoinsAdded(100);

        // Fractions are dropped for each gain: 40.7 adds 40 and 25.5 adds 25. The second gain is
        // flagged as a conversion, so it feeds the total of 165 but not the Gold counter, which
        // goes from 40 to 140.
        Assert.Equal(40 + 25 + 100, _f.Progress.GlobalLevelCollectedCoinsCount);
        Assert.Equal([40, 140], _f.Reported);
        Assert.Equal(140, _f.Progress.CollectedCoinsCount);
    }

    [Fact]
    public void A_gold_quest_opened_in_the_middle_of_an_attempt_counts_only_the_coins_gained_after_the_reset()
    {
        _f.Run(DailyQuestGoalType.Enemy);
        _f.LevelProgress.InvokeLevelStarted();
        _f.InLevelCoins.AddCoinsInCurrentAttempt(300f, false);

        // The attempt already holds 300 coins when the Gold quest starts. If those still counted
        // after the reset, the next gain would report 350 instead of 50.
        _f.Run(DailyQuestGoalType.Gold);
        _f.Progress.ClearQuestsProgress(true);
        _f.InLevelCoins.AddCoinsInCurrentAttempt(50f, false);

        Assert.Equal(50, _f.Progress.CollectedCoinsCount);
        Assert.Equal([50], _f.Reported);
    }

    [Fact]
    public void A_gold_counter_carries_over_levels_on_top_of_each_new_attempt()
    {
        _f.Run(DailyQuestGoalType.Gold);
        // Stands for coins from earlier levels; the new attempt starts from nothing and its 30
        // coins go on top.
        _f.Progress.CollectedCoinsCount = 70;
        _f.LevelProgress.InvokeLevelStarted();

        _f.InLevelCoins.AddCoinsInCurrentAttempt(30f, false);

        Assert.Equal(100, _f.Progress.CollectedCoinsCount);
    }

    [Fact]
    public void A_won_level_counts_a_tenth_of_a_second_later_and_clears_the_coins_since_the_last_win()
    {
        _f.Run(DailyQuestGoalType.Level);
        _f.Coins.InvokeOnCoinsAdded(90);

        // The win is counted on a timer: the counter is unchanged at once and after one frame, and
        // two more frames pass the tenth of a second. The 90 coins are cleared by then too, not at
        // the moment of the win.
        _f.LevelComplete.OnLevelCompletedInvoke();
        Assert.Equal((0, 90), (_f.Progress.LevelsWonCount, _f.Progress.GlobalLevelCollectedCoinsCount));
        _f.Day.Driver.Frames(1);
        Assert.Equal(0, _f.Progress.LevelsWonCount);
        _f.Day.Driver.Frames(2);

        Assert.Equal((1, 0), (_f.Progress.LevelsWonCount, _f.Progress.GlobalLevelCollectedCoinsCount));
        Assert.Equal([1], _f.Reported);
    }

    [Fact]
    public void The_global_and_debug_scores_pass_through_unchanged_whatever_runs()
    {
        _f.Run(DailyQuestGoalType.Enemy);

        // The value goes out as it came, although an Enemy quest runs, and is not added to that
        // quest's counter.
        _f.Global.Raise(7);

        Assert.Equal([7], _f.Reported);
        Assert.Equal(0, _f.Progress.DestroyedMobsCount);
    }

    /// <summary>
    /// Goal types with a counter are numbered 1 to 10, so 11 and -1 name none of them. Such a type
    /// reads 1, not 0, and an update for it changes no counter.
    /// </summary>
    [Theory]
    [InlineData(DailyQuestGoalType.None)]
    [InlineData((DailyQuestGoalType)11)]
    [InlineData((DailyQuestGoalType)(-1))]
    public void A_type_without_a_counter_reads_one_and_takes_no_score(DailyQuestGoalType type)
    {
        _f.Score.UpdateQuestScore(type, 5);

        Assert.Equal(1, _f.Score.GetCurrentScore(type));
        Assert.All(Enum.GetValues<DailyQuestGoalType>().Where(t => t != DailyQuestGoalType.None), t => Assert.Equal(0, _f.Score.GetCurrentScore(t)));
    }

    [Fact]
    public void Updating_a_score_adds_to_its_own_counter_and_stores_it_without_a_report()
    {
        // Each counter gets its own type's number, so two swapped counters would show. The reports
        // come from game events, not from this method.
        foreach (var type in Enum.GetValues<DailyQuestGoalType>().Where(t => t != DailyQuestGoalType.None))
            _f.Score.UpdateQuestScore(type, (int)type);

        Assert.All(Enum.GetValues<DailyQuestGoalType>().Where(t => t != DailyQuestGoalType.None),
            t => Assert.Equal((int)t, _f.Score.GetCurrentScore(t)));
        Assert.Equal(
            (1, 2, 3, 4, 5, 6, 7, 8, 9, 10),
            (_f.Progress.RewardsViewedCount, _f.Progress.DestroyedMobsCount, _f.Progress.DestroyedSpawnPointsCount, _f.Progress.CollectedCoinsCount,
                _f.Progress.LevelsWonCount, _f.Progress.CollectedEnergyCount, _f.Progress.SawBoosterUsedCount, _f.Progress.FlamethrowerBoosterUsedCount,
                _f.Progress.MachineGunBoosterUsedCount, _f.Progress.GrenadeBoosterUsedCount));
        Assert.Empty(_f.Reported);
    }

    [Fact]
    public void Disposing_removes_every_subscription()
    {
        _f.Run(DailyQuestGoalType.Enemy);
        // After this the coin total stops growing as well, not just the quest counters.
        _f.Score.Dispose();

        _f.LevelProgress.DestroyEnemy();
        _f.Global.Raise(3);
        _f.Coins.InvokeOnCoinsAdded(10);

        Assert.Empty(_f.Reported);
        Assert.Equal(0, _f.Progress.GlobalLevelCollectedCoinsCount);
    }
}
