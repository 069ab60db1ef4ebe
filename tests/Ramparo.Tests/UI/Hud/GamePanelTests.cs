/*
 * Tests the fight screen as a whole in a booted game: which presses count as aiming, how its
 * groups hide and return, what its boosters bar offers without a tower, and whether the upper HUD
 * fits. The constructor shows the panel and runs half a second, so every test starts from a shown
 * screen. The aiming tests step the scripted pointer between a point in the open fight and one on
 * the boosters tray. The layout test turns rectangles into corner pairs with Bounds and compares
 * them with Overlap.
 */
using System.Numerics;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Boosters;
using Ramparo.GeneralServices.Cameras;

namespace Ramparo.Tests.UI.Hud;

/// <summary>The fight screen in the booted main mode: its aiming area, its groups and its boosters bar set-up.</summary>
public sealed class GamePanelTests : IDisposable
{
    private readonly BootedGame _f = BootedGame.AtPreLevel().ShowCoinFlights();

    public GamePanelTests()
    {
        _f.GamePanel.Show();
        _f.Seconds(0.5f);
    }

    public void Dispose() => _f.Dispose();

    private RectTransform Rect(Ramparo.Engine.Scenes.Component c) => c.GetComponent<RectTransform>()!;

    /// <summary>A point of the open fight, between the top HUD and the boosters tray.</summary>
    private static readonly Vector2 OpenFight = new(270f, 480f);

    [Fact]
    public void An_aim_counts_from_a_press_in_the_open_fight_until_release_even_when_dragged_onto_the_HUD()
    {
        var area = _f.GamePanel.PlayerAttackInputArea;
        _f.Pointer.PointerPosition = OpenFight;
        _f.Driver.Step("press in the fight", () => _f.Pointer.Press());
        Assert.True(area.PointerDownInArea);
        // The area reports the aim in world coordinates, so the screen point has to go through the
        // camera before the two can be compared.
        Assert.Equal(_f.Resolve<ICameraService>().ScreenToWorldPoint(OpenFight), area.MousePosition);

        // Where the press began decides: the pointer is now over the tray, yet the aim holds until
        // the release.
        _f.Driver.Step("drag onto the boosters tray", () => _f.Pointer.PointerPosition = new Vector2(270f, 40f));
        Assert.True(area.PointerDownInArea);

        _f.Driver.Step("release", () => _f.Pointer.Release());
        Assert.False(area.PointerDownInArea);
    }

    [Fact]
    public void A_press_on_the_HUD_dragged_into_the_fight_is_no_aim()
    {
        var area = _f.GamePanel.PlayerAttackInputArea;
        _f.Pointer.PointerPosition = new Vector2(270f, 40f);
        _f.Driver.Step("press on the boosters tray", () => _f.Pointer.Press());
        // The same two points in the opposite order. The area never received the press, so
        // entering it with the pointer held must not start an aim.
        _f.Driver.Step("drag into the fight", () => _f.Pointer.PointerPosition = OpenFight);

        Assert.False(area.PointerDownInArea);
    }

    [Fact]
    public void Hiding_leaves_the_top_group_as_it_was_and_showing_always_shows_it_again()
    {
        var top = _f.GamePanel._topGroup.GetComponent<CanvasGroup>()!;
        _f.GamePanel.TopUIVisible(false);
        _f.Seconds(0.5f);
        Assert.Equal(0f, top.Alpha);

        _f.GamePanel.Hide();
        // Asked for while the panel is hiding. The top group reaches alpha 1 although the panel's
        // own group stays at 0, so the two are separate states.
        _f.GamePanel.TopUIVisible(true);
        _f.Seconds(0.5f);
        Assert.Equal(0f, _f.GamePanel.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1f, top.Alpha);

        _f.GamePanel.TopUIVisible(false);
        _f.Seconds(0.5f);
        // The top group was hidden explicitly just before, and showing the panel still overrides
        // that.
        _f.GamePanel.Show();
        _f.Seconds(0.5f);
        Assert.Equal(1f, top.Alpha);
    }

    [Fact]
    public void Showing_the_panel_brings_back_the_energy_advert_button_with_the_grant_of_the_refill_level()
    {
        var energy = _f.Resolve<ResourceSpawnService>();
        var button = _f.GamePanel.GetResourceRewardButton;
        Assert.Equal("+10", button.countText.Text);

        button.Hide();
        // Changed while the button is hidden. The label must be worked out again when the panel
        // shows, going from +10 at the starting level to +11 at level 10.
        energy.ResourceRefillLevel = 10;
        _f.Seconds(0.5f);
        _f.GamePanel.Show();
        _f.Seconds(0.5f);

        Assert.Equal("+11", button.countText.Text);
        Assert.Equal(1f, button.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Without_a_tower_the_bar_still_offers_the_heros_grenade()
    {
        // The game is at the pre-level screen with no tower to supply weapon boosters, so the
        // set-up can add just the hero's own.
        _f.GamePanel.SetupBoosters();
        _f.GamePanel.BoostersPanel.RefreshView();
        _f.Driver.Frames(2);

        var only = Assert.Single(_f.GamePanel.BoostersPanel.Buttons);
        Assert.Equal(BoosterType.Grenade, only.BoosterType);
        Assert.Same(_f.GamePanel.BoostersPanel.playerButtonsParent, only.Transform.Parent);
    }

    [Fact]
    public void The_upper_HUD_sits_inside_the_screen_without_overlaps()
    {
        var panel = _f.GamePanel;
        // The order matters for reading a failure, since the overlap message names the boxes by
        // their index in this list.
        var boxes = new[]
        {
            Rect(panel.LevelProgressBaseUI),
            Rect(panel.InLevelCoinsCounter),
            Rect(panel._hardCurrencyCounterUI),
            panel.DailyQuestParent,
            Rect(panel.GetResourceRewardButton),
            Rect(panel.BoostersPanel),
        }.Select(Bounds).ToList();
        // The panel's own rectangle stands for the screen, in the same world coordinates as the
        // boxes.
        var screen = Bounds(Rect(panel));
        foreach (var box in boxes)
            Assert.True(box.Min.X >= screen.Min.X && box.Max.X <= screen.Max.X && box.Min.Y >= screen.Min.Y && box.Max.Y <= screen.Max.Y, $"{box} leaves the screen {screen}");
        for (int i = 0; i < boxes.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no box with itself: six boxes give 15
            // pairs.
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i], boxes[j]), $"HUD parts {i} and {j} overlap: {boxes[i]} and {boxes[j]}");
        }
    }

    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, taken as minimum and maximum; this holds as long
        // as the rectangle is neither rotated nor mirrored.
        return (corners[0], corners[2]);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not overlap: spans 0 to 10
    /// and 10 to 20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
