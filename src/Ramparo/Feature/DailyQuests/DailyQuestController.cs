using Ramparo.Configs.Balance;
using Ramparo.Data.Progress;
using Ramparo.Engine.Async;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.Engine.UI;
using Ramparo.Global;
using Ramparo.GeneralServices.ModeEvents;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Feature.DailyQuests;

/// <summary>
/// Opens the daily quests once the player reaches the unlock level and stage, shows the running
/// quest on the <see cref="DailyQuestPanel"/>, moves the panel between the fight's area (from each
/// level start) and the pre-level screen's (after each win or defeat), pays and advances a claimed
/// quest, and starts the new day's first quest when the day ends. Lives with the main mode's scene.
/// </summary>
public sealed class DailyQuestController(
    IInstantiator container,
    IPanelService panelService,
    IDailyQuestService questService,
    IDailyQuestProgress progress,
    RamparoDefeatService ramparoDefeatService,
    LevelCompleteService levelCompleteService,
    LevelProgressService levelProgressService,
    GeneralProgressService generalProgressService,
    IDailyQuestScoreService scoreService,
    IDailyQuestConfigService configService,
    DailyQuestRewardController rewardController,
    IWaits waits,
    IKeyValueStore store) : IInitializable, IDisposable
{
    /// <summary>How long after a completed stage the unlock test runs.</summary>
    public const float StageCompletedDelaySeconds = 0.1f;

    private readonly IInstantiator _container = container;
    private readonly IPanelService _panelService = panelService;
    private readonly IDailyQuestService _questService = questService;
    private readonly IDailyQuestProgress _progress = progress;
    private readonly RamparoDefeatService _ramparoDefeatService = ramparoDefeatService;
    private readonly LevelCompleteService _levelCompleteService = levelCompleteService;
    private readonly LevelProgressService _levelProgressService = levelProgressService;
    private readonly GeneralProgressService _generalProgressService = generalProgressService;
    private readonly IDailyQuestScoreService _scoreService = scoreService;
    private readonly IDailyQuestConfigService _configService = configService;
    private readonly DailyQuestRewardController _rewardController = rewardController;
    private readonly IWaits _waits = waits;
    private readonly IKeyValueStore _store = store;

    private DailyQuestPanel? _view;
    private Task<DailyQuestPanel>? _creating;
    private RectTransform? _gameRoot;
    private RectTransform? _preLevelRoot;

    /// <summary>The quest panel once it has been made; null before.</summary>
    public DailyQuestPanel? View => _view;

    public void Initialize()
    {
        _questService.OnTimerUpdated += OnQuestsEnded;
        _levelProgressService.OnLevelStarted += OnLevelStarted;
        _scoreService.OnScoreUpdated += OnScoreUpdated;
        _levelCompleteService.OnLevelCompleted += OnLevelCompleted;
        _levelProgressService.OnStageCompleted += OnStageCompleted;
        _ramparoDefeatService.OnRamparoDefeated += OnRamparoDefeated;
    }

    /// <summary>Makes the panel under the pre-level root and shows the running quest when quests are open; the main mode's bootstrap awaits it.</summary>
    public async Task Initialize(RectTransform? gameRoot, RectTransform? preLevelRoot)
    {
        _gameRoot = gameRoot;
        _preLevelRoot = preLevelRoot;
        var view = await CreateDailyQuest(preLevelRoot);
        view.OnClaimClicked += OnClaimClicked;

        if (_progress.CurrentQuestNumber > _questService.QuestsCount)
        {
            view.HideQuestsPanel();
        }
        else if (_progress.CanSpawnQuests())
        {
            if (!_progress.IsFirstTimeOpened())
            {
                _progress.CoinsForMultiplier = _progress.GlobalLevelCollectedCoinsCount;
                _progress.SetFirstTimeOpened(true);
                _progress.SetQuestsAvailable(true);
            }
            var quest = _questService.GetCurrentQuest();
            SetupView(_scoreService.GetCurrentScore(quest.DailyQuestGoalType), quest, false);
        }
        else
        {
            view.HideQuestsPanel();
        }
    }

    public void Dispose()
    {
        if (_view != null)
            _view.OnClaimClicked -= OnClaimClicked;
        _questService.OnTimerUpdated -= OnQuestsEnded;
        _levelProgressService.OnLevelStarted -= OnLevelStarted;
        _scoreService.OnScoreUpdated -= OnScoreUpdated;
        _levelCompleteService.OnLevelCompleted -= OnLevelCompleted;
        _levelProgressService.OnStageCompleted -= OnStageCompleted;
        _ramparoDefeatService.OnRamparoDefeated -= OnRamparoDefeated;
    }

    /// <summary>
    /// The unlock test: the level's 1-based place in the sequence and the running stage reach the
    /// configured ones. Passing it opens the quests for good; failing it closes nothing.
    /// </summary>
    public bool TryOpenQuests()
    {
        bool open = _generalProgressService.LevelIndex + 1 >= _configService.AvailableAfterLevel()
            && _levelProgressService.CurrentStageIndex >= _configService.AvailableAfterStage();
        if (open)
            _progress.SetCanSpawnQuests(true);
        return open;
    }

    private Task<DailyQuestPanel> CreateDailyQuest(RectTransform? parent)
    {
        _creating ??= Create();
        return Placed(_creating, parent);

        async Task<DailyQuestPanel> Create() => _view = await _panelService.GetPanel<DailyQuestPanel>(_container, PanelName.DailyQuest);
    }

    private async Task<DailyQuestPanel> Placed(Task<DailyQuestPanel> creating, RectTransform? parent)
    {
        var view = await creating;
        ChangeViewRoot(parent);
        return view;
    }

    /// <summary>The panel moves under <paramref name="parent"/>, onto its position; nothing without a parent or a panel.</summary>
    private void ChangeViewRoot(RectTransform? parent)
    {
        if (parent == null || _view == null)
            return;
        _view.Transform.SetParent(parent.Transform, worldPositionStays: false);
        _view.Transform.LocalPosition = default;
    }

    private void SetupView(int score, DailyQuestData currentQuest, bool needAnimation)
    {
        if (_progress.CurrentQuestNumber > _questService.QuestsCount)
            return;
        _progress.SetFirstTimeOpened(true);
        float goal = _questService.GetQuestGoal();
        int chain = _progress.CurrentQuestNumber;
        if (_view == null)
        {
            // The panel is still being made: the quest is shown once it is there.
            ShowWhenMade(score, currentQuest, chain, goal, needAnimation).Forget();
            return;
        }
        Show(score, currentQuest, chain, goal, needAnimation);
    }

    private async Task ShowWhenMade(int score, DailyQuestData quest, int chain, float goal, bool needAnimation)
    {
        await CreateDailyQuest(null);
        Show(score, quest, chain, goal, needAnimation);
    }

    private void Show(int score, DailyQuestData quest, int chain, float goal, bool needAnimation)
    {
        if (_view == null)
            return;
        _view.ShowQuestsPanel();
        _view.UpdateDailyQuest(quest, chain, score, (int)goal, needAnimation);
    }

    private void OnLevelStarted()
    {
        if (TryOpenQuests())
            _progress.SetQuestsAvailable(true);
        ChangeViewRoot(_gameRoot);
    }

    private void OnStageCompleted(int stageIndex) => TryOpenQuestsAfterStage().Forget();

    private async Task TryOpenQuestsAfterStage()
    {
        await _waits.UnscaledSeconds(StageCompletedDelaySeconds, CancellationToken.None);
        TryOpenQuests();
    }

    /// <summary>A score above the goal shows as the goal reached.</summary>
    private void OnScoreUpdated(int score)
    {
        if (_progress.CurrentQuestNumber > _questService.QuestsCount)
            return;
        float goal = _questService.GetQuestGoal();
        SetupView(score > goal ? (int)goal : score, _questService.GetCurrentQuest(), false);
    }

    /// <summary>
    /// A won level ends the coin snapshot: the goal drops back to its base, and the running quest's
    /// counter is rescaled to stand at the same share of the new goal. Advert and stage counters
    /// survive the reset and their goals never scaled, so they are left as they are.
    /// </summary>
    private void OnLevelCompleted()
    {
        if (!_progress.CanSpawnQuests())
            return;
        float goal = _questService.GetQuestGoal();
        var quest = _questService.GetCurrentQuest();
        var type = quest.DailyQuestGoalType;
        int rescaled = (int)(_scoreService.GetCurrentScore(type) / goal * quest.GoalCount);

        _progress.ClearQuestsProgress(false);
        _progress.CoinsForMultiplier = 0;
        _progress.GlobalLevelCollectedCoinsCount = 0;
        if (type is not DailyQuestGoalType.AdsReward and not DailyQuestGoalType.SpawnPoint)
            _scoreService.UpdateQuestScore(type, rescaled);

        SetupView(_scoreService.GetCurrentScore(type), quest, true);
        ChangeViewRoot(_preLevelRoot);
    }

    private void OnRamparoDefeated()
    {
        ChangeViewRoot(_preLevelRoot);
        if (!_progress.CanSpawnQuests() || _progress.IsQuestsAvailable())
            return;
        _progress.SetQuestsAvailable(true);
        _progress.CoinsForMultiplier = _progress.GlobalLevelCollectedCoinsCount;
        var quest = _questService.GetCurrentQuest();
        SetupView(_scoreService.GetCurrentScore(quest.DailyQuestGoalType), quest, false);
    }

    /// <summary>Pays the shown quest; then, unless the day's quests are all claimed, the next one starts from 0.</summary>
    private void OnClaimClicked()
    {
        var quest = _questService.GetCurrentQuest();
        if (_view != null)
            _rewardController.ClaimReward(quest.CurrencyType, quest.RewardCount, _view.RewardIcon.Transform.Position);
        if (_progress.CurrentQuestNumber > _questService.QuestsCount)
            return;

        // The quest number, its cleared counters and the coin snapshot change as one.
        _store.InTransaction(() =>
        {
            _progress.CurrentQuestNumber += 1;
            _progress.ClearQuestsProgress(true);
            _progress.CoinsForMultiplier = _progress.GlobalLevelCollectedCoinsCount;
            SetupView(0, _questService.GetCurrentQuest(), true);

            if (_progress.CurrentQuestNumber > _questService.QuestsCount - 1)
            {
                _progress.CurrentQuestNumber += 1;
                if (_view != null)
                    _view.HideQuestsPanel();
            }
        });
    }

    /// <summary>The day is over: everything is reset, a new day drawn, and its first quest shown with the entrance.</summary>
    private void OnQuestsEnded(bool isOver, TimeSpan timeSpan)
    {
        if (!isOver)
            return;
        _progress.ClearAllProgress();
        _questService.SetupQuests();
        SetupView(0, _questService.GetCurrentQuest(), true);
    }
}
