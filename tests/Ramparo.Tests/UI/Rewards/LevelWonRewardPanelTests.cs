/*
 * Drives the level-completed window's reward panel inside a booted game and checks its timing in
 * frames. The test prepares six cells twice, shows two items with the amounts 40 and 3, notes the
 * frame at which each stage of the reveal appears, then clicks claim and waits for the panel to
 * fade. All the steps share one game and its clock, so the order of the calls matters.
 */
using Ramparo.Data.PlayerStuff;
using Ramparo.Engine.UI;
using Ramparo.UI.Rewards;

namespace Ramparo.Tests.UI.Rewards;

/// <summary>The level-completed window's reward panel: its cells, its staged reveal and its claim.</summary>
public sealed class LevelWonRewardPanelTests : IDisposable
{
    private readonly BootedGame _f = BootedGame.AtPreLevel();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Two_items_in_six_cells_pop_in_apart_then_the_amounts_then_the_claim_button_and_a_claim_closes_everything()
    {
        var window = _f.Make(new LevelCompletedPanelTemplate(TestAtlas.Engine), _f.Project<Ramparo.Infrastructure.UI.IUIFactory>().UIRoot).GetComponent<LevelCompletedPanel>()!;
        var panel = window.LevelWonRewardPanel;
        var give = _f.Main<PlayerStuffGiveOutService>();
        panel.Init(6);
        var first = panel.Cells.ToList();
        // A second Init must replace the cells: a frame later the first six compare equal to null,
        // and the count is 6, not 12.
        panel.Init(6);
        _f.Driver.Frames(1);
        Assert.All(first, c => Assert.True(c == null));
        Assert.Equal(6, panel.Cells.Count);

        window.Show();
        panel.ShowWindow([give.GiveGreenStuff(), give.GiveGreenStuff()], 40, 3);
        var shown = new List<(string What, long Frame)>();
        long start = _f.Host.Time.FrameCount;
        _f.Follow("the claim button in", () =>
        {
            // A stage is added only the first time its condition holds, so the list keeps the
            // order of appearance.
            void Note(string what, bool now)
            {
                if (now && shown.All(s => s.What != what))
                    shown.Add((what, _f.Host.Time.FrameCount - start));
            }
            Note("cell 0", panel.Cells[0].CanvasGroup.Alpha >= 1f);
            Note("cell 1", panel.Cells[1].CanvasGroup.Alpha >= 1f);
            // Cells are noted at full alpha but the amounts and the button at the first trace of
            // it, so the second gap below runs from the end of one fade to the start of the next.
            Note("amounts", panel.hardAmountWindow.GetComponent<CanvasGroup>()!.Alpha > 0f);
            Note("claim", panel.claimButton.GetComponent<CanvasGroup>()!.Alpha > 0f);
            return shown.Count == 4;
        }, 120);

        Assert.Equal(["cell 0", "cell 1", "amounts", "claim"], shown.Select(s => s.What));
        Assert.InRange(shown[1].Frame - shown[0].Frame, 6, 8);
        Assert.InRange(shown[2].Frame - shown[1].Frame, 12, 15);
        Assert.InRange(shown[3].Frame - shown[2].Frame, 11, 14);
        Assert.Equal(2, panel.Cells.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(("40", "3"), (panel.hardAmountText.Text, panel.evoAmountText.Text));

        _f.Seconds(0.3f);
        _f.Click(panel.claimButton);
        Assert.True(panel.RewardClaimed);
        Assert.DoesNotContain(panel.Cells, c => c.GameObject.ActiveSelf);
        _f.Seconds(0.3f);
        Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.Alpha);
    }
}
