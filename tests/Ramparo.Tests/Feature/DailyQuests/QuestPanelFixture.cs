using Ramparo.Configs;
using Ramparo.Engine.UI;
using Ramparo.Feature.DailyQuests;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Tests.GeneralServices;
using Ramparo.Tests.UI;
using Ramparo.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Tests.Feature.DailyQuests;

/// <summary>
/// The quest controller over the score fixture's services, with the game's real panel service and
/// quest panel, gems that fly through recorded flights, and two areas under the UI root standing
/// for the fight's and the pre-level screen's quest areas. The unlock is level 3, stage 1 of a
/// three-level sequence.
/// </summary>
internal sealed class QuestPanelFixture : IDisposable
{
    public QuestPanelFixture()
    {
        Score = new ScoreFixture(Ui.Host);
        Gems = new HardCurrencyService(Flights, new HardCurrencyConfig { amountAtGameStart = 0, startPriceForEnemyTower = 0, upPriceForEnemyTower = 0 },
            Ui.Host.Waits, Score.Day.Store, Score.Day.Console);
        Controller = new DailyQuestController(Ui.Project.Container, Ui.Panels, Score.Day.Quests, Progress, Score.Defeat, Score.LevelComplete,
            Score.LevelProgress, Score.General, Score.Score, Score.Day.Config, new DailyQuestRewardController(Gems), Ui.Host.Waits, Score.Day.Store);
        Controller.Initialize();
        GameRoot = UIElements.Box("Game quests", Ui.Factory.UIRoot, new(0f, -700f), new(960f, 270f));
        PreLevelRoot = UIElements.Box("Pre-level quests", Ui.Factory.UIRoot, new(0f, 500f), new(960f, 270f));
    }

    public UiFixture Ui { get; } = new();
    public ScoreFixture Score { get; }
    public DailyQuestProgress Progress => Score.Progress;
    public RecordingCoinFlights Flights { get; } = new(() => 0);
    public HardCurrencyService Gems { get; }
    public DailyQuestController Controller { get; }
    public RectTransform GameRoot { get; }
    public RectTransform PreLevelRoot { get; }
    public DailyQuestPanel View => Controller.View!;

    /// <summary>The player stands on the given level (0-based place in the sequence) and stage.</summary>
    public void At(int levelIndex, int stageIndex)
    {
        Score.General.LevelIndex = levelIndex;
        Score.LevelProgress.CurrentStageIndex = stageIndex;
    }

    /// <summary>The main mode's bootstrap handing the controller its two areas.</summary>
    public void SceneStart() => Ui.Await("hand the quest areas over", Controller.Initialize(GameRoot, PreLevelRoot));

    /// <summary>A day of the given quests, the first running.</summary>
    public void Day(params Ramparo.Configs.Balance.DailyQuestData[] quests)
    {
        Progress.ActiveQuests = [.. quests];
        Progress.CurrentQuestNumber = 0;
    }

    /// <summary>Taps the claim button through the pointer, as the player does.</summary>
    public void Claim()
    {
        Ui.Pointer.PointerPosition = UiFixture.ScreenCentre(View._claimButton.GetComponent<RectTransform>()!);
        Ui.Driver.Step("press claim", () => Ui.Pointer.Press());
        Ui.Driver.Step("release claim", () => Ui.Pointer.Release());
    }

    public void Unlocked()
    {
        Progress.SetCanSpawnQuests(true);
        Progress.SetFirstTimeOpened(true);
        Progress.SetQuestsAvailable(true);
    }

    public (string Chain, string Goal, string Reward, bool Claim, bool Shown) Seen =>
        (View._questChain.Text, View._questGoal.Text, View._rewardAmount.Text, View.CanClaim, View.GameObject.ActiveSelf);

    public void Dispose()
    {
        Controller.Dispose();
        Score.Dispose();
        Ui.Dispose();
    }
}
