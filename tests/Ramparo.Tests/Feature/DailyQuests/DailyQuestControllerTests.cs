/*
 * Drives the quest panel controller through game events and checks both the stored progress and
 * what the panel shows. A typical test deals quests with Day, sets flags or counters in Progress,
 * runs SceneStart, then raises level, win or defeat events through Score and moves time on through
 * Ui. Two stored flags matter: CanSpawnQuests records the unlock, and IsQuestsAvailable lets the
 * counters move. Seen holds the texts and button state shown, and the panel's parent tells whether
 * it sits in the pre-level area or in the game.
 */
using System.Numerics;
using Ramparo.Feature.DailyQuests;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Tests.Feature.DailyQuests;

public sealed class DailyQuestControllerTests : IDisposable
{
    private readonly QuestPanelFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The threshold is level index 2 with stage 1: index 1 fails even at stage 5, and index 2
    /// fails at stage 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(1, 5, false)]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(2, 4, true)]
    public void The_quests_open_from_the_unlock_level_and_stage_and_never_close_again(int levelIndex, int stage, bool opens)
    {
        _f.At(levelIndex, stage);

        Assert.Equal(opens, _f.Controller.TryOpenQuests());
        Assert.Equal(opens, _f.Progress.CanSpawnQuests());
        // Going back to the first level makes the call return false, yet the flag written earlier
        // stays, so the unlock must be read from Progress and not from a later return value.
        _f.At(0, 0);
        Assert.False(_f.Controller.TryOpenQuests());
        Assert.Equal(opens, _f.Progress.CanSpawnQuests());
    }

    [Fact]
    public void Counting_starts_only_once_a_level_start_passes_the_unlock_test()
    {
        _f.Day(QuestTables.Quest(1, DailyQuestGoalType.Enemy, goal: 20));
        _f.Progress.SetQuestsAvailable(false);
        _f.SceneStart();
        _f.At(2, 1);
        _f.Score.LevelProgress.CompleteStage();
        _f.Ui.Seconds(0.2f);
        Assert.True(_f.Progress.CanSpawnQuests());
        // Completing the stage has unlocked the quests, but counting waits for the next level
        // start, so this kill must leave the counter at 0.
        _f.Score.LevelProgress.DestroyEnemy();
        Assert.Equal(0, _f.Progress.DestroyedMobsCount);

        _f.Score.LevelProgress.InvokeLevelStarted();
        _f.Score.LevelProgress.DestroyEnemy();

        Assert.True(_f.Progress.IsQuestsAvailable());
        Assert.Equal(1, _f.Progress.DestroyedMobsCount);
        Assert.Same(_f.GameRoot.Transform, _f.View.Transform.Parent);
    }

    [Fact]
    public void Before_the_unlock_the_panel_is_hidden_at_each_scene_start()
    {
        _f.Day(QuestTables.Quest(1, DailyQuestGoalType.Enemy));

        _f.SceneStart();

        Assert.False(_f.View.GameObject.ActiveSelf);
        Assert.Same(_f.PreLevelRoot.Transform, _f.View.Transform.Parent);
    }

    [Fact]
    public void A_first_showing_after_the_unlock_snapshots_the_coins_and_shows_the_running_quest_in_the_pre_level_area()
    {
        _f.Day(QuestTables.Quest(1, DailyQuestGoalType.Gold, goal: 20, reward: 15));
        _f.Progress.SetCanSpawnQuests(true);
        _f.Progress.GlobalLevelCollectedCoinsCount = 450;
        _f.Progress.CollectedCoinsCount = 30;

        _f.SceneStart();

        Assert.Equal(450, _f.Progress.CoinsForMultiplier);
        Assert.True(_f.Progress.IsFirstTimeOpened() && _f.Progress.IsQuestsAvailable());
        // The base goal of 20 is shown as 110 because the snapshot of 450 coins scales this Gold
        // quest by 5.5; the 30 coins already collected are shown unscaled.
        Assert.Equal(("Daily 1/5", "Day 1: Gold 30/110", "15", false, true), _f.Seen);
        Assert.Equal(Vector2.Zero, _f.View.Transform.LocalPosition);
        Assert.Same(_f.PreLevelRoot.Transform, _f.View.Transform.Parent);
    }

    [Fact]
    public void A_score_past_the_goal_shows_as_the_goal_reached_with_the_claim_button()
    {
        _f.Day(QuestTables.Quest(1, DailyQuestGoalType.Enemy, goal: 3));
        _f.Unlocked();
        _f.SceneStart();

        // Four kills against a goal of 3 show as 3/3: the displayed score is capped at the goal.
        for (int i = 0; i < 4; i++)
            _f.Score.LevelProgress.DestroyEnemy();

        Assert.Equal(("Daily 1/5", "Day 1: Enemy 3/3", true), (_f.Seen.Chain, _f.Seen.Goal, _f.Seen.Claim));
    }

    [Fact]
    public void A_won_level_rescales_a_coin_scaled_quest_to_the_same_share_of_its_base_goal()
    {
        _f.Day(QuestTables.Quest(1, DailyQuestGoalType.Gold, goal: 20));
        _f.Unlocked();
        _f.Progress.CoinsForMultiplier = 450;
        // With a snapshot of 450 the goal of 20 stands at 110, so 55 coins are half of it. After
        // the win the snapshot is 0, the goal is 20 again, and half of that is 10. The 600 set
        // below must not enter the sum.
        _f.Progress.CollectedCoinsCount = 55;
        _f.Progress.GlobalLevelCollectedCoinsCount = 600;
        _f.SceneStart();
        _f.Score.LevelProgress.InvokeLevelStarted();

        _f.Score.LevelComplete.OnLevelCompletedInvoke();

        Assert.Equal((10, 0, 0), (_f.Progress.CollectedCoinsCount, _f.Progress.CoinsForMultiplier, _f.Progress.GlobalLevelCollectedCoinsCount));
        Assert.Equal("Day 1: Gold 10/20", _f.Seen.Goal);
        Assert.Same(_f.PreLevelRoot.Transform, _f.View.Transform.Parent);
    }

    /// <summary>
    /// The first two rows expect the win to leave the counter alone. The Level row goes from 1 to
    /// 2, but only after a delay, which is why time moves on by 0.2 seconds before the reading.
    /// </summary>
    [Theory]
    [InlineData(DailyQuestGoalType.AdsReward, 1, 1)]
    [InlineData(DailyQuestGoalType.SpawnPoint, 2, 2)]
    [InlineData(DailyQuestGoalType.Level, 1, 2)]
    public void A_won_level_leaves_advert_and_stage_counters_and_counts_level_quests_a_tenth_of_a_second_later(DailyQuestGoalType type, int before, int after)
    {
        _f.Day(QuestTables.Quest(1, type, goal: 4));
        _f.Unlocked();
        _f.Score.Score.UpdateQuestScore(type, before);
        _f.SceneStart();

        _f.Score.LevelComplete.OnLevelCompletedInvoke();
        _f.Ui.Seconds(0.2f);

        Assert.Equal(after, _f.Score.Score.GetCurrentScore(type));
    }

    [Fact]
    public void A_claim_pays_the_gems_from_the_reward_icon_and_starts_the_next_quest_from_nothing()
    {
        _f.Day(QuestTables.Quest(1, DailyQuestGoalType.Enemy, goal: 1, reward: 20), QuestTables.Quest(1, DailyQuestGoalType.Energy, goal: 50, reward: 5, currency: CurrencyType.Dust));
        _f.Unlocked();
        _f.Progress.GlobalLevelCollectedCoinsCount = 200;
        _f.SceneStart();
        _f.Score.LevelProgress.DestroyEnemy();
        _f.Ui.Driver.Frames(1);
        // Read before the claim, because claiming puts the panel 1000 to the right for the next
        // entrance, and the flight has to start from the icon's earlier place.
        var icon = _f.View.RewardIcon.Transform.Position;

        _f.Claim();

        var first = _f.Flights.Started[0];
        Assert.Equal(icon, first.From);
        first.OnLanded!();
        Assert.Equal(20, _f.Gems.Amount);
        // The claim moves on to quest 1 (numbers start at 0), empties the finished counter and
        // takes a new snapshot of 200 coins, which raises the Energy goal of 50 to 100.
        Assert.Equal((1, 0, 200), (_f.Progress.CurrentQuestNumber, _f.Progress.DestroyedMobsCount, _f.Progress.CoinsForMultiplier));
        Assert.Equal(("Daily 2/5", "Day 1: Energy 0/100", "5", false, true), _f.Seen);
    }

    [Fact]
    public void Claiming_the_fifth_quest_ends_the_day_hidden_and_later_scene_starts_keep_it_hidden()
    {
        _f.Day([.. Enumerable.Range(0, 5).Select(_ => QuestTables.Quest(1, DailyQuestGoalType.Enemy, goal: 1, reward: 2))]);
        _f.Unlocked();
        _f.SceneStart();
        for (int i = 0; i < 5; i++)
        {
            _f.Score.LevelProgress.DestroyEnemy();
            _f.Claim();
            // Three seconds let the next quest's entrance finish before that quest is completed
            // and claimed.
            _f.Ui.Seconds(3f);
        }

        Assert.Equal(DailyQuestProgress.FinishedQuestNumber, _f.Progress.CurrentQuestNumber);
        Assert.False(_f.View.GameObject.ActiveSelf);
        // With the five flights landed the gems come to 5 times 2. They land after the day is
        // over, and the quest number must still read as finished.
        foreach (var flight in _f.Flights.Started)
            flight.OnLanded?.Invoke();
        Assert.Equal(10, _f.Gems.Amount);
        Assert.Equal(DailyQuestProgress.FinishedQuestNumber, _f.Progress.CurrentQuestNumber);
        _f.Score.LevelProgress.DestroyEnemy();
        _f.SceneStart();
        Assert.False(_f.View.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_defeat_brings_the_panel_back_to_the_pre_level_area_and_opens_counting_once_unlocked()
    {
        _f.Day(QuestTables.Quest(1, DailyQuestGoalType.Enemy, goal: 20));
        _f.Progress.SetCanSpawnQuests(true);
        _f.Progress.SetFirstTimeOpened(true);
        _f.Progress.GlobalLevelCollectedCoinsCount = 80;
        _f.SceneStart();
        _f.Score.LevelProgress.InvokeLevelStarted();
        Assert.Same(_f.GameRoot.Transform, _f.View.Transform.Parent);
        // Switched off by hand after the level start, so the later check passes only if the defeat
        // itself turns counting on.
        _f.Progress.SetQuestsAvailable(false);

        _f.Score.Defeat.RamparoDefeatInvoke();

        Assert.Same(_f.PreLevelRoot.Transform, _f.View.Transform.Parent);
        Assert.True(_f.Progress.IsQuestsAvailable());
        Assert.Equal(80, _f.Progress.CoinsForMultiplier);
    }

    [Fact]
    public void A_day_drawn_two_days_back_ends_at_the_scene_start_with_a_new_draw_and_everything_from_zero()
    {
        _f.Day(QuestTables.Quest(9, DailyQuestGoalType.Energy, goal: 10));
        _f.Unlocked();
        _f.Progress.CurrentQuestNumber = 3;
        _f.Progress.CollectedEnergyCount = 7;
        _f.Progress.RewardsViewedCount = 2;
        var today = Ramparo.Feature.DailyQuests.QuestDays.Today(_f.Score.Day.Clock);
        _f.Progress.StartedQuestsDate = today.AddDays(-2);
        using var rule = _f.Score.Day.NewRule();

        // The rule has to run before the scene start: it sees the old date, clears the progress
        // and draws new quests, and the panel then shows the first of them.
        rule.Initialize();
        _f.SceneStart();

        Assert.Equal(today, _f.Progress.StartedQuestsDate);
        Assert.Equal(0, _f.Progress.CurrentQuestNumber);
        Assert.Equal((0, 0), (_f.Progress.CollectedEnergyCount, _f.Progress.RewardsViewedCount));
        Assert.Equal(5, _f.Progress.ActiveQuests.Count(q => q.DayNumber == 1));
        Assert.Equal(("Daily 1/5", "Day 1: Enemy 0/20"), (_f.Seen.Chain, _f.Seen.Goal));
        Assert.True(_f.Progress.CanSpawnQuests() && _f.Progress.IsQuestsAvailable());
    }

    [Fact]
    public void The_entrance_waits_then_slides_in_from_the_right_while_fading_in()
    {
        _f.Day(QuestTables.Quest(1, DailyQuestGoalType.Enemy, goal: 1), QuestTables.Quest(1, DailyQuestGoalType.Enemy, goal: 5));
        _f.Unlocked();
        _f.SceneStart();
        _f.Score.LevelProgress.DestroyEnemy();

        _f.Claim();
        var group = _f.View._canvasGroup;
        Assert.Equal((0f, 1000f), (group.Alpha, _f.View.Transform.LocalPosition.X));
        // The panel waits unseen at 1000 for at least 2.1 seconds and has fully arrived by 3.0, so
        // the slide and the fade both fit in the last 0.9.
        _f.Ui.Seconds(2.1f);
        Assert.Equal((0f, 1000f), (group.Alpha, _f.View.Transform.LocalPosition.X));
        _f.Ui.Seconds(0.9f);

        Assert.Equal((1f, 0f), (group.Alpha, _f.View.Transform.LocalPosition.X));
    }
}
