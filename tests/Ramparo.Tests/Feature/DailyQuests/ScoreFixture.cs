using Ramparo.Configs;
using Ramparo.Configs.Levels;
using Ramparo.Data;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Tweening;
using Ramparo.Feature.DailyQuests;
using Ramparo.Gameplay.Boosters;
using Ramparo.GeneralServices.ModeEvents;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tests.Configs;
using Ramparo.Tests.Core;
using Ramparo.Tests.Gameplay.Boosters;
using Ramparo.Tests.GeneralServices;
using Ramparo.Tests.UI;

namespace Ramparo.Tests.Feature.DailyQuests;

/// <summary>
/// The score service over the real main-mode services it listens to (level progress, energy,
/// boosters, both coin services, the win and defeat events) and the project's quest services, with
/// quests available and the running day's list set by <see cref="Run"/>.
/// </summary>
internal sealed class ScoreFixture : IDisposable
{
    private readonly MainModeServices _mode;
    private readonly GeneralProgressService _general;

    public ScoreFixture(GameHost? host = null)
    {
        Day = new QuestDayFixture(host: host);
        _mode = new MainModeServices(Day.Host);
        var tweens = new Tweens(Day.Host, new RandomService(1));
        var flights = new RecordingCoinFlights(() => 0);
        var sequences = new LevelSequenceList
        {
            Data = [new LevelSequenceContainer { Version = VersionBalance.Version1, LevelSequence = LevelSequenceTests.Sequence("DDD", bossLevels: 1) }],
        };
        _general = new GeneralProgressService(new LevelSequenceService(sequences, new FixedVersionBalance()), _mode.Store, _mode.Console);
        Boosters = TestBoosters.Create(Day.Host, new RecordingAudio(), Energy);
        InLevelCoins = new InLevelCoinsService(PlayerKeys.TotalCoinsEarnedInLevel, PlayerKeys.MaxCoinsEarnedInLevel, new SoftCurrencyConfig(),
            _mode.Store, new RecordingAudio(), Boosters, flights, _general, _mode.Console);
        Coins = new GeneralCoinsService(PlayerKeys.SoftCurrencyRamparoKey, flights, new RecordingAudio(), _mode.Store, _mode.Console);
        Score = new DailyQuestScoreService(LevelProgress, Global, Day.Progress, LevelComplete, Boosters, Day.Quests, Energy, InLevelCoins, Defeat, Coins, Day.Host.Waits);
        Score.OnScoreUpdated += Reported.Add;
        Score.Initialize();
        Day.Progress.SetQuestsAvailable(true);
    }

    public QuestDayFixture Day { get; }
    public DailyQuestProgress Progress => Day.Progress;
    public LevelProgressService LevelProgress => _mode.LevelProgress;
    public ResourceSpawnService Energy => _mode.Energy;
    public InLevelCoinsService InLevelCoins { get; }
    public GeneralCoinsService Coins { get; }
    public BoosterService Boosters { get; }
    public LevelCompleteService LevelComplete { get; } = new();
    public RamparoDefeatService Defeat { get; } = new();
    public GlobalScores Global { get; } = new();
    public DailyQuestScoreService Score { get; }
    public GeneralProgressService General => _general;

    /// <summary>Every value the score service reported, in order.</summary>
    public List<int> Reported { get; } = [];

    /// <summary>Makes a day of one quest of <paramref name="type"/> the running one.</summary>
    public void Run(DailyQuestGoalType type, int goal = 20)
    {
        Progress.ActiveQuests = [QuestTables.Quest(1, type, goal)];
        Progress.CurrentQuestNumber = 0;
    }

    /// <summary>Activates a booster of a type that has no components: the activation is announced, then its run fails, as expected here.</summary>
    public void Activate(BoosterType type) => Assert.ThrowsAsync<InvalidOperationException>(() => Boosters.ActivateBooster(type)).GetAwaiter().GetResult();

    public void Dispose()
    {
        Score.Dispose();
        _mode.Dispose();
        Day.Dispose();
    }

    /// <summary>Stands in for the project's advert counter: the test raises its scores.</summary>
    internal sealed class GlobalScores : IDailyQuestGlobalScoreService
    {
        public event Action<int>? OnScoreUpdated;

        public void Raise(int score) => OnScoreUpdated?.Invoke(score);
    }
}
