/*
 * Runs the stage rewards service over a real level progress service and one in-memory store that
 * every service in a test shares. Complete finishes a stage on the progress service, and a service
 * made by Service observes that and writes its claim records to the store. Making a second service
 * over the same store plays the part of the next attempt at the level, so the tests can check what
 * is loaded again as well as what is paid.
 */
using Ramparo.Configs.Levels;
using Ramparo.Data;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Services;
using Ramparo.GeneralServices.Analytics;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.GeneralServices.Rewards;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Nexaro;
using Ramparo.Packages.Logging;

namespace Ramparo.Tests.Gameplay.Services;

/// <summary>The claim state of a level's stage rewards: completed stages become claimable, are paid once, and survive in the store.</summary>
public sealed class StageRewardsServiceTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly RecordingConsole _console = new();
    private readonly MemoryKeyValueStore _store = new();
    private readonly LevelProgressService _progress;

    public StageRewardsServiceTests()
    {
        var nexaro = new Nexaro<NexaroGameConfig>(new GameHost(new FailingSink()), _data.Path, _console, TimeProvider.System);
        NexaroApp.Init(nexaro, NexaroSettings.Load(new Resources(ContentFolder.BesideExecutable())));
        var sequences = new LevelSequenceService(ContentFolder.BesideExecutable().Read<LevelSequenceList>(), new RemoteConfigsService(nexaro));
        var general = new GeneralProgressService(sequences, _store, _console);
        // Three stages cover the indexes 0 to 2 that the tests complete.
        _progress = new LevelProgressService(new AnalyticsService(nexaro, general), general) { AllStages = 3 };
    }

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The amount grows with the stage, 10 for stage 0 and 30 for stage 2. Called without stages,
    /// it gives an empty reward list, not null.
    /// </summary>
    private static LevelStageRewardsConfig Config(params int[] stages) => new()
    {
        StageRewards = stages.Select(s => new LevelStageRewards
        {
            Stage = s,
            Rewards = [new CurrencyReward { CurrencyType = CurrencyType.Dust, Count = 10 * (s + 1) }],
        }).ToList(),
    };

    private StageRewardsService Service(LevelStageRewardsConfig config)
    {
        var service = new StageRewardsService(_progress, _store, _console, new Log.Gameplay(new LoggerFactory(_console, new Resources(ContentFolder.BesideExecutable()))));
        // The claims are set up before observing starts, so a completed stage finds its record in
        // place.
        service.Initialize(config);
        service.StartObserve();
        return service;
    }

    private void Complete(int stage)
    {
        // CompleteStage takes no argument and finishes the current stage, so the index has to be
        // set first.
        _progress.CurrentStageIndex = stage;
        _progress.CompleteStage();
    }

    [Fact]
    public void A_completed_stage_is_stored_as_claimable_in_the_compact_list_and_nothing_is_stored_before()
    {
        var service = Service(Config(0, 1));
        Assert.False(_store.HasKey(StageRewardsService.StorageKey));

        Complete(0);

        // The first completion writes the whole list, so stage 1 is stored too, though it cannot
        // be claimed yet.
        Assert.Equal("""[{"Stage":0,"CanClaim":true,"IsClaimed":false},{"Stage":1,"CanClaim":false,"IsClaimed":false}]""", _store.GetString(StageRewardsService.StorageKey));
        Assert.True(service.ContainsReward(0));
        // ContainsReward is true for a reward not yet paid, even when its stage is not completed.
        Assert.True(service.ContainsReward(1));
    }

    [Fact]
    public void Stages_are_paid_once_across_a_defeat_a_new_level_load_and_a_stage_completed_again()
    {
        var first = Service(Config(0, 1, 2));
        Complete(0);
        Complete(1);
        // Both services use the same store key, so the first must stop reacting to progress before
        // the second takes over.
        first.StopObserve();

        // The next attempt loads the stored claims, pays the two stages and marks them.
        var second = Service(Config(0, 1, 2));
        Assert.Equal([0, 1], second.ClaimRewards().Select(s => s.Stage));
        Assert.False(second.ContainsReward(0));
        // Stage 0 is already paid, so completing it again must not make it claimable; the next
        // claim yields stage 2 alone.
        Complete(0);
        Complete(2);

        Assert.Equal([2], second.ClaimRewards().Select(s => s.Stage));
        Assert.Empty(second.ClaimRewards());
        Assert.Contains("\"IsClaimed\":true", _store.GetString(StageRewardsService.StorageKey));
    }

    [Fact]
    public void Without_rewards_every_query_says_none_and_the_reset_forgets_the_claims_in_the_store_too()
    {
        var service = Service(Config());
        Complete(0);
        Assert.Empty(service.ClaimRewards());
        Assert.False(service.ContainsReward(0));
        // Completing a stage writes the list even when the level has no rewards, hence an empty
        // array and not a missing key.
        Assert.Equal("[]", _store.GetString(StageRewardsService.StorageKey));

        var rewarded = Service(Config(0));
        rewarded.Reset();
        Assert.False(_store.HasKey(StageRewardsService.StorageKey));
        Assert.False(rewarded.ContainsReward(0));
        Assert.Contains(_console.Lines, l => l.Contains(StageRewardsService.NoCacheMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_stored_list_is_kept_aside_and_the_level_starts_with_no_stage_claimed()
    {
        // The JSON breaks off in the middle of a record, so it cannot be parsed.
        _store.SetString(StageRewardsService.StorageKey, "[{\"Stage\":");

        var service = Service(Config(0));

        Assert.Equal("[{\"Stage\":", _store.GetString(StageRewardsService.StorageKey + DataStorage<object>.DamagedSuffix));
        // The level starts afresh: the reward is there, but nothing can be claimed because stage 0
        // has not been completed.
        Assert.True(service.ContainsReward(0));
        Assert.Empty(service.ClaimRewards());
    }
}
