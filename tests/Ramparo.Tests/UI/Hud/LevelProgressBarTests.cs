/*
 * Drives the level progress service by hand and checks what the fight screen's bar draws from it.
 * The constructor boots a game, takes the bar and the service from it and shows the game panel;
 * Start then sets up a level with a given number of stages, and Roll moves the tower along. The
 * bar is read after frames have run, because it catches up with the service while drawing. The
 * badge test leaves the bar aside and feeds two hand-made items to a rewards observer, with
 * Rewards standing in for the rewards service.
 */
using Ramparo.Configs.Levels;
using Ramparo.Gameplay.Services;
using Ramparo.Data.Progress;
using Ramparo.UI.LevelProgress;

namespace Ramparo.Tests.UI.Hud;

/// <summary>The level progress bar of the fight screen in the booted main mode.</summary>
public sealed class LevelProgressBarTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so progress and markers do not
    /// leak from one case to the next.
    /// </summary>
    private readonly BootedGame _f = BootedGame.AtPreLevel().ShowCoinFlights();
    private readonly LevelProgressBaseUI _bar;
    private readonly LevelProgressService _progress;

    public LevelProgressBarTests()
    {
        _bar = (LevelProgressBaseUI)_f.GamePanel.LevelProgressBaseUI;
        _progress = _f.Resolve<LevelProgressService>();
        _f.GamePanel.Show();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Sets the stage count before the bar is initialized, since the tests expect one marker per
    /// stage from then on. It may be called again within a test to begin another level.
    /// </summary>
    private void Start(int stages)
    {
        _progress.Reset();
        _progress.AllStages = stages;
        _bar.Initialize();
        _progress.StartNewStage();
        _f.Driver.Frames(2);
    }

    /// <summary>Rolls <paramref name="share"/> of one stage's distance (30 m) and lets the bar draw it.</summary>
    private void Roll(float share)
    {
        _progress.AddPassedDistance(30f * share);
        _f.Driver.Frames(2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Marker_i_sits_at_i_plus_one_over_the_stage_count_with_the_last_at_the_right_end(int stages)
    {
        Start(stages);

        Assert.Equal(stages, _bar.stages.Count);
        float width = _bar.progressImageRectTransform.Rect.Width;
        for (int i = 0; i < stages; i++)
        {
            // On a 600 wide bar with 4 stages the markers stand at -150, 0, 150 and 300; a single
            // stage puts its marker at 300.
            Assert.Equal(-width / 2f + width * (i + 1) / stages, _bar.stages[i].rectTransform.AnchoredPosition.X, 3);
            Assert.Same(_bar.stagesBacksParent.Transform, _bar.stages[i].back.Transform.Parent);
            Assert.Equal(_bar.stages[i].rectTransform.AnchoredPosition, _bar.stages[i].back.AnchoredPosition);
        }
        Assert.Equal(StageProgressItemTemplate.FortressSize, _bar.stages[^1].rectTransform.Rect.Width);
        // With one stage the first marker is also the last and has the fortress size, so the pip
        // size is checked from two stages up.
        if (stages > 1)
            Assert.Equal(StageProgressItemTemplate.PipSize, _bar.stages[0].rectTransform.Rect.Width);
    }

    [Fact]
    public void The_current_marker_fills_only_once_the_level_fill_reaches_its_left_edge_and_the_next_waits_its_turn()
    {
        Start(4);
        var first = _bar.stages[0].fillImage;
        // The first pip (64 wide on a 600 bar) begins at a quarter of the bar less half its width.
        Roll(0.75f);
        // Three quarters of one stage out of four is 0.75 / 4 = 0.1875, still short of the
        // marker's left edge at 0.25 - 32 / 600 = 0.1967.
        Assert.Equal(0.1875f, _bar.progressImage.FillAmount, 4);
        Assert.Equal(0f, first.FillAmount);

        // The distance adds up to 0.85 of a stage, so the bar stands at 0.85 / 4 = 0.2125, just
        // past that edge.
        Roll(0.1f);
        Assert.True(first.Enabled);
        // (0.2125 - (0.25 - 32 / 600)) / (32 / 600) / 2
        Assert.Equal(0.1484f, first.FillAmount, 3);

        // Completion fills the first marker although 0.85 of its stage was rolled.
        _progress.CompleteStage();
        _progress.SetNextStage();
        _progress.StartNewStage();
        _f.Driver.Frames(2);
        Assert.Equal(1f, first.FillAmount);
        Assert.Equal(0f, _bar.stages[1].fillImage.FillAmount);
        Assert.False(_bar.stages[1].fillImage.Enabled);
    }

    [Fact]
    public void Completing_the_last_stage_stops_the_fill_and_shows_the_last_marker_full()
    {
        Start(2);
        _progress.CompleteStage();
        _progress.SetNextStage();
        _progress.StartNewStage();
        Roll(0.2f);
        float fill = _bar.progressImage.FillAmount;

        // No next stage is set after this one, so distance rolled from here on must leave the fill
        // where it was.
        _progress.CompleteStage();
        Roll(0.5f);

        Assert.Equal(1f, _bar.stages[^1].fillImage.FillAmount);
        Assert.True(_bar.stages[^1].fillImage.Enabled);
        Assert.Equal(fill, _bar.progressImage.FillAmount);
    }

    [Fact]
    public void A_new_level_rebuilds_the_markers_and_empties_them()
    {
        Start(4);
        _progress.CompleteStage();
        _progress.SetNextStage();
        _progress.StartNewStage();
        _f.Driver.Frames(2);

        Start(3);

        Assert.Equal(3, _bar.stages.Count);
        // Destroyed children are left out of the count, so the four old markers must really be
        // destroyed and not just dropped from the list.
        Assert.Equal(3, _bar.stagesParent.Transform.Children.Count(static c => !c.GameObject.IsDestroyed));
        Assert.All(_bar.stages, static s => Assert.Equal(0f, s.fillImage.FillAmount));
    }

    [Fact]
    public void A_reward_badge_shows_its_stage_state_from_the_start_and_turns_collected_when_the_stage_completes()
    {
        var rewards = new Rewards { Unclaimed = { 0 } };
        var observer = new StageProgressRewardsUIObserver(_progress, rewards);
        var template = new StageProgressItemTemplate(TestAtlas.Engine, last: false, reward: true);
        var open = _f.Make(template).GetComponent<StageProgressItemUI>()!;
        var claimed = _f.Make(template).GetComponent<StageProgressItemUI>()!;
        observer.Add(open, 0);
        observer.Add(claimed, 1);
        observer.StartObserve();
        var openView = open.GetComponent<StageProgressItemUIRewardView>()!;
        var claimedView = claimed.GetComponent<StageProgressItemUIRewardView>()!;
        Assert.True(openView._activeRoot.ActiveSelf);
        Assert.False(claimedView._activeRoot.ActiveSelf);
        Assert.True(claimedView._inactiveRoot.ActiveSelf);

        // The set still holds stage 0 afterwards, so the badge must turn because of the completed
        // stage and not because the rewards service changed its answer.
        _progress.Reset();
        _progress.CompleteStage();

        Assert.False(openView._activeRoot.ActiveSelf);
        Assert.True(openView._inactiveRoot.ActiveSelf);
    }

    /// <summary>
    /// Both queries read the same set: a stage outside it has no reward to show as open.
    /// </summary>
    private sealed class Rewards : IStageRewardsService
    {
        public HashSet<int> Unclaimed { get; } = [];

        public bool ContainsReward(int stageIndex) => Unclaimed.Contains(stageIndex);

        public bool GetRewardState(int index) => Unclaimed.Contains(index);

        public void Reset() => Unclaimed.Clear();

        public void Initialize(LevelStageRewardsConfig levelStageRewardsConfig)
        {
        }

        public void StartObserve()
        {
        }

        public void StopObserve()
        {
        }

        public List<LevelStageRewards> ClaimRewards() => [];
    }
}
