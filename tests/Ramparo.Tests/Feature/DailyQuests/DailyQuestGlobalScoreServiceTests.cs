/*
 * Checks which events the global score service turns into score reports: finished rewarded adverts
 * and the debug hook. The service is wired to an advert fixture and a day fixture; Watch plays one
 * advert, and the values raised by OnScoreUpdated collect in _reported. An advert counts when it
 * was watched to the end, quests are available and the running quest is an AdsReward one.
 */
using Ramparo.Feature.DailyQuests;
using Ramparo.GeneralServices.Ads;
using Ramparo.Tests.GeneralServices.Ads;

namespace Ramparo.Tests.Feature.DailyQuests;

/// <summary>Advert quests counted from the real advert wrapper, over the stand-in publisher.</summary>
public sealed class DailyQuestGlobalScoreServiceTests : IDisposable
{
    private readonly AdsFixture _ads = new("""{ "SecondsUntilAvailable": 0, "RewardedSeconds": 1, "InterstitialSeconds": 1 }""");
    private readonly QuestDayFixture _day = new();
    private readonly DebugDailyQuest _debug;
    private readonly DailyQuestGlobalScoreService _global;
    private readonly List<int> _reported = [];

    public DailyQuestGlobalScoreServiceTests()
    {
        _debug = new DebugDailyQuest(_day.Quests);
        _global = new DailyQuestGlobalScoreService(_ads.Ads, _debug, _day.Quests, _day.Progress);
        _global.OnScoreUpdated += _reported.Add;
        _global.Initialize();
    }

    public void Dispose()
    {
        _global.Dispose();
        _day.Dispose();
        _ads.Dispose();
    }

    private void Watch(bool toTheEnd, string placement = NexaroRewarded.GET_COINS_BOSS)
    {
        _ads.Ads.RequestReward(placement, null, null);
        var screen = _ads.Nexaro.Adverts.Showing!;
        // Rewarded adverts last 1 second in this setup, so 1.1 seconds pass the end; without the
        // wait the close button cuts the advert short.
        if (toTheEnd)
            _ads.Run(1.1);
        screen.CloseButton.Press();
    }

    /// <summary>
    /// The first row meets all three conditions; each other row breaks exactly one and must neither
    /// count nor report.
    /// </summary>
    [Theory]
    [InlineData(true, true, DailyQuestGoalType.AdsReward, 1)]
    [InlineData(false, true, DailyQuestGoalType.AdsReward, 0)]
    [InlineData(true, false, DailyQuestGoalType.AdsReward, 0)]
    [InlineData(true, true, DailyQuestGoalType.Enemy, 0)]
    public void A_rewarded_advert_counts_only_when_watched_to_the_end_while_an_advert_quest_runs(bool toTheEnd, bool available, DailyQuestGoalType running, int counted)
    {
        _day.Progress.ActiveQuests = [QuestTables.Quest(1, running, goal: 3)];
        _day.Progress.SetQuestsAvailable(available);

        Watch(toTheEnd);

        Assert.Equal(counted, _day.Progress.RewardsViewedCount);
        Assert.Equal(counted == 1 ? [1] : [], _reported);
        Assert.Empty(_ads.Sink.Reported);
    }

    [Fact]
    public void Adverts_of_any_placement_add_up()
    {
        _day.Progress.ActiveQuests = [QuestTables.Quest(1, DailyQuestGoalType.AdsReward, goal: 3)];
        _day.Progress.SetQuestsAvailable(true);

        Watch(true, NexaroRewarded.GET_ENERGY);
        Watch(true, NexaroRewarded.GET_COINS_BOSS);

        // Reports carry the new total, not the step, hence 1 and then 2.
        Assert.Equal([1, 2], _reported);
    }

    [Fact]
    public void The_debug_hook_shows_the_running_goal_as_reached_only_while_quests_are_available_and_changes_no_counter()
    {
        _day.Progress.ActiveQuests = [QuestTables.Quest(1, DailyQuestGoalType.Gold, goal: 20)];
        _day.Progress.CoinsForMultiplier = 450;

        // Quests are not available yet, so this call reports nothing; the second one reports the
        // goal of 20, scaled to 110 by the 450-coin snapshot.
        _debug.NextQuest();
        _day.Progress.SetQuestsAvailable(true);
        _debug.NextQuest();

        Assert.Equal([110], _reported);
        Assert.Equal(0, _day.Progress.CollectedCoinsCount);
    }
}
