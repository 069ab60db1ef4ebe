/*
 * Tests the tutorial overlay and the highlight that lifts one control above it. Most tests open
 * the overlay, put two buttons on a page, raise a highlight on one through the tutorial service,
 * and then end it in some way: by the close button, by the service, by making the control
 * unpressable or by destroying it. They look for a label and an extra canvas on the lifted
 * control, the overlay's current object, and the canvas groups' state. Fades take time, so half a
 * second usually passes before a panel is checked as fully up or down.
 */
using System.Numerics;
using Ramparo.Engine.UI;
using Ramparo.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Panels;
using Ramparo.UI.Tutorial;

namespace Ramparo.Tests.UI.Tutorial;

/// <summary>The blocking highlight: one control lifted over a veil that takes every other touch, and every way it ends.</summary>
public sealed class TutorialOverlayTests : IDisposable
{
    private readonly TutorialFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Alpha must be exactly 1 here and exactly 0 in IsDown, so an item in the middle of a fade is
    /// neither, and a check made too early fails.
    /// </summary>
    private static bool IsUp(BaseUIItem item) => TutorialFixture.Group(item) is { Alpha: 1f, BlocksRaycasts: true, Interactable: true };

    private static bool IsDown(BaseUIItem item) => TutorialFixture.Group(item) is { Alpha: 0f, BlocksRaycasts: false };

    /// <summary>
    /// Opens the overlay first, since no highlight can be raised without it. The centres are 600
    /// units apart and the buttons 120 high, so a tap on one cannot land on the other.
    /// </summary>
    private (DefaultButton Target, DefaultButton Other) TwoButtons()
    {
        _f.Open();
        return (_f.Button(new Vector2(0f, -300f)), _f.Button(new Vector2(0f, 300f)));
    }

    [Fact]
    public void Before_the_overlay_is_open_and_so_in_the_boss_mode_no_highlight_is_raised_and_hides_do_nothing()
    {
        // The button is made without TwoButtons, because that would open the overlay.
        var button = _f.Button(Vector2.Zero);
        _f.Ui.Driver.Frames(1);

        Assert.False(_f.Service.TrySetBlockingTutorial(button.GameObject));
        _f.Service.HideBlockingTutorial(button.GameObject);
        _f.Service.HideCurrentBlockingTutorial();

        Assert.Null(button.GetComponent<TutorialLabel>());
        Assert.Null(button.GetComponent<Canvas>());
        Assert.Empty(_f.Ui.Sink.Reported);
    }

    [Fact]
    public void Opening_makes_the_overlay_hidden_above_the_game_panels()
    {
        _f.Open();
        _f.Ui.Seconds(0.5f);

        Assert.True(IsDown(_f.Overlay));
        Assert.True(_f.Overlay.canvas.OverrideSorting);
        Assert.Equal(TutorialUIPanelTemplate.SortingOrder, _f.Overlay.canvas.SortingOrder);
        Assert.True(IsDown(_f.Overlay.closeButton));
    }

    [Fact]
    public void The_lifted_control_is_the_only_thing_under_the_veil_that_takes_a_touch()
    {
        var (target, other) = TwoButtons();
        int targetClicks = 0, otherClicks = 0;
        target.OnClicked += () => targetClicks++;
        other.OnClicked += () => otherClicks++;
        _f.Ui.Driver.Frames(1);

        Assert.True(_f.Service.TrySetBlockingTutorial(target.GameObject));
        _f.Ui.Seconds(0.5f);
        Assert.True(IsUp(_f.Overlay));
        Assert.Same(target.GameObject, _f.Overlay.CurrentTutorialObject);
        var lifted = target.GetComponent<Canvas>()!;
        Assert.True(lifted.OverrideSorting);
        Assert.Equal(_f.Overlay.canvas.SortingOrder + 1, lifted.SortingOrder);

        // The other button sits under the veil, so its tap is swallowed; the same kind of tap on
        // the lifted button arrives, which shows that the tap itself works.
        _f.Tap(other.GetComponent<RectTransform>()!);
        Assert.Equal(0, otherClicks);
        _f.Tap(target.GetComponent<RectTransform>()!);
        Assert.Equal(1, targetClicks);
        Assert.Empty(_f.Ui.Sink.Reported);
    }

    [Fact]
    public void The_close_button_is_hidden_at_the_raise_and_fades_in_a_moment_later()
    {
        var (target, _) = TwoButtons();
        _f.Ui.Driver.Frames(1);

        _f.Service.TrySetBlockingTutorial(target.GameObject);
        // Looks 0.1 s before the delay is over, when nothing may show yet. The next wait ends 0.4
        // s after it, which leaves time for the fade.
        _f.Ui.Seconds(TutorialUIPanelTemplate.CloseButtonDelay - 0.1f);
        Assert.Equal(0f, TutorialFixture.Group(_f.Overlay.closeButton).Alpha);

        _f.Ui.Seconds(0.5f);
        Assert.True(IsUp(_f.Overlay.closeButton));
    }

    [Fact]
    public void The_lifted_layer_sits_one_above_the_overlay_as_it_was_at_the_raise_and_is_held_there()
    {
        var (target, _) = TwoButtons();
        _f.Ui.Driver.Frames(1);
        _f.Overlay.canvas.SortingOrder = 70;

        _f.Service.TrySetBlockingTutorial(target.GameObject);
        var lifted = target.GetComponent<Canvas>()!;
        // The overlay was at 70 when the highlight was raised, so the lifted canvas belongs at 71.
        // Moving the overlay to 40 must not drag it to 41, and the tampered values 3 and false
        // must be put back within a frame.
        _f.Overlay.canvas.SortingOrder = 40;
        lifted.SortingOrder = 3;
        lifted.OverrideSorting = false;
        _f.Ui.Driver.Frames(1);

        Assert.Equal((true, 71), (lifted.OverrideSorting, lifted.SortingOrder));
    }

    [Fact]
    public void A_second_highlight_while_one_is_up_is_refused_and_logged()
    {
        var (target, other) = TwoButtons();
        _f.Ui.Driver.Frames(1);
        _f.Service.TrySetBlockingTutorial(target.GameObject);

        Assert.False(_f.Service.TrySetBlockingTutorial(other.GameObject));

        // The refusal comes before anything is added to the second button, so it is left without a
        // label and the first highlight stays.
        Assert.Null(other.GetComponent<TutorialLabel>());
        Assert.Same(target.GameObject, _f.Overlay.CurrentTutorialObject);
        Assert.Contains(_f.Ui.Console.Lines, static l => l.Contains("[Tutorial] currentTutorialObject != null", StringComparison.Ordinal));
    }

    [Fact]
    public void A_target_with_its_own_canvas_is_refused_once_with_an_error_and_for_good_after()
    {
        var (target, _) = TwoButtons();
        var own = target.GameObject.AddComponent<Canvas>();
        _f.Ui.Driver.Frames(1);

        Assert.False(_f.Service.TrySetBlockingTutorial(target.GameObject));
        Assert.Contains(_f.Ui.Console.Lines, static l => l.StartsWith("error:", StringComparison.Ordinal)
            && l.Contains("TutorableObject already has Canvas or GraphicRaycaster", StringComparison.Ordinal));
        // The refused target still keeps a label, one with no canvas of its own making. That label
        // causes the later refusal, even after the target's own canvas is gone.
        var label = target.GetComponent<TutorialLabel>()!;
        Assert.Null(label.addedCanvas);
        Assert.Same(own, target.GetComponent<Canvas>());
        Assert.Null(_f.Overlay.CurrentTutorialObject);

        own.Destroy();
        // A frame passes so that the canvas is really gone before the second try; the refusal is
        // then logged for the label and not for the canvas.
        _f.Ui.Driver.Frames(1);
        Assert.False(_f.Service.TrySetBlockingTutorial(target.GameObject));
        Assert.Contains(_f.Ui.Console.Lines, l => l.Contains($"[Info] [Tutorial] {target.Name} already has TutorialLabel", StringComparison.Ordinal));
        _f.Ui.Seconds(0.5f);
        Assert.True(IsDown(_f.Overlay));
    }

    /// <summary>
    /// These names feed two theories and must match the cases in MakeUnpressable: a name without a
    /// case changes nothing, and the control would stay pressable.
    /// </summary>
    public static TheoryData<string> UnpressableTargets => ["inactive", "page faded", "page not interactable", "button off", "toolkit button off"];

    [Theory]
    [MemberData(nameof(UnpressableTargets))]
    public void A_control_the_player_cannot_press_is_never_lifted(string how)
    {
        var (target, _) = TwoButtons();
        _f.Ui.Driver.Frames(1);
        MakeUnpressable(target, how);

        Assert.False(_f.Service.TrySetBlockingTutorial(target.GameObject));
        Assert.Null(target.GetComponent<TutorialLabel>());
    }

    [Theory]
    [MemberData(nameof(UnpressableTargets))]
    public void A_lifted_control_that_can_no_longer_be_pressed_drops_the_highlight_within_a_frame(string how)
    {
        var (target, _) = TwoButtons();
        _f.Ui.Driver.Frames(1);
        _f.Service.TrySetBlockingTutorial(target.GameObject);
        _f.Ui.Seconds(0.5f);

        MakeUnpressable(target, how);
        _f.Ui.Driver.Frames(1);

        Assert.Null(_f.Overlay.CurrentTutorialObject);
        Assert.Null(target.GetComponent<TutorialLabel>());
        Assert.Null(target.GetComponent<Canvas>());
        // Touches pass through the overlay again within the frame, while its alpha may still be
        // fading; the fully hidden state is checked half a second later.
        Assert.False(TutorialFixture.Group(_f.Overlay).BlocksRaycasts);
        _f.Ui.Seconds(0.5f);
        Assert.True(IsDown(_f.Overlay));
    }

    /// <summary>
    /// The first three cases change the page that holds the button, so the check has to look at the
    /// parents too. The last two change the button itself: one through the game button's active
    /// state, the other through the toolkit button beneath it.
    /// </summary>
    private void MakeUnpressable(DefaultButton target, string how)
    {
        switch (how)
        {
            case "inactive": _f.Page.GameObject.SetActive(false); break;
            // A page at 0.3 is still partly visible, yet it already counts as one the player
            // cannot press.
            case "page faded": TutorialFixture.Group(_f.Page).Alpha = 0.3f; break;
            case "page not interactable": TutorialFixture.Group(_f.Page).Interactable = false; break;
            case "button off": target.SetActiveState(false); break;
            case "toolkit button off": target.Button.Interactable = false; break;
        }
    }

    [Fact]
    public void A_plain_toolkit_button_counts_by_its_interactable_flag_and_any_other_control_always_counts()
    {
        _f.Open();
        var plain = UIElements.Box("Plain", _f.Page.Transform, Vector2.Zero, new Vector2(200f, 100f));
        plain.AddImage(null, Ramparo.Engine.Rendering.Color.White);
        var toolkit = plain.GameObject.AddComponent<Button>();
        // The card has no button of either kind, so there is no flag to consult and it counts as
        // interactable; a null object does not.
        var card = UIElements.Box("Card", _f.Page.Transform, new Vector2(0f, 400f), new Vector2(200f, 100f));

        toolkit.Interactable = false;
        Assert.False(TutorialUIPanel.IsInteractable(plain.GameObject));
        toolkit.Interactable = true;
        Assert.True(TutorialUIPanel.IsInteractable(plain.GameObject));
        Assert.True(TutorialUIPanel.IsInteractable(card.GameObject));
        Assert.False(TutorialUIPanel.IsInteractable(null));
    }

    [Fact]
    public void The_close_button_hides_the_hands_under_the_target_and_drops_the_highlight_but_marks_no_step_done()
    {
        var (target, _) = TwoButtons();
        // The hand is a child of the target, where closing the highlight looks for hands to hide.
        // Its template starts hidden, so it is shown by hand below.
        var hand = _f.Ui.Project.Container.Instantiate(new TestUi.WindowTemplate<TutorialObject>(), target.Transform).GetComponent<TutorialObject>()!;
        var armed = 0;
        // Stands in for a step's own reaction to the click. Count and flag must both stay unset,
        // which shows that the tap on the close button does not also reach the target.
        target.OnClicked += () => { armed++; _f.Service.IsBuyBlockClicked = true; };
        _f.Ui.Driver.Frames(1);
        hand.ShowImmediately();
        _f.Service.TrySetBlockingTutorial(target.GameObject);
        // Long enough for the close button to finish its delayed fade-in, so that it can take the
        // tap.
        _f.Ui.Seconds(1.5f);

        _f.Tap(_f.Overlay.closeButton.GetComponent<RectTransform>()!);
        _f.Ui.Seconds(0.5f);

        Assert.True(IsDown(hand));
        Assert.True(IsDown(_f.Overlay));
        Assert.True(IsDown(_f.Overlay.closeButton));
        Assert.Null(target.GetComponent<TutorialLabel>());
        Assert.Null(target.GetComponent<Canvas>());
        Assert.Equal(0, armed);
        Assert.False(_f.Service.IsBuyBlockClicked);
        // Closing the highlight saves no tutorial progress either: the key was never written.
        Assert.False(_f.Store.HasKey(Ramparo.Data.PlayerKeys.TutorialStatesDataKey));

        // The same control can be highlighted again once its label has gone.
        Assert.True(_f.Service.TrySetBlockingTutorial(target.GameObject));
    }

    [Fact]
    public void The_service_hides_drop_the_highlight_and_fade_the_overlay_out()
    {
        var (target, other) = TwoButtons();
        _f.Ui.Driver.Frames(1);

        _f.Service.TrySetBlockingTutorial(target.GameObject);
        _f.Ui.Seconds(0.5f);
        // The first highlight is dropped by naming its object, the second below by asking for
        // whichever is current. The second raise succeeds only because the first hide freed the
        // overlay.
        _f.Service.HideBlockingTutorial(target.GameObject);
        _f.Ui.Seconds(0.5f);
        Assert.Null(target.GetComponent<TutorialLabel>());
        Assert.True(IsDown(_f.Overlay));

        Assert.True(_f.Service.TrySetBlockingTutorial(other.GameObject));
        _f.Ui.Seconds(0.5f);
        _f.Service.HideCurrentBlockingTutorial();
        _f.Ui.Seconds(0.5f);
        Assert.Null(other.GetComponent<TutorialLabel>());
        Assert.Null(_f.Overlay.CurrentTutorialObject);
        Assert.True(IsDown(_f.Overlay));
        Assert.Empty(_f.Ui.Sink.Reported);
    }

    [Fact]
    public void Removing_the_label_of_a_control_that_is_not_the_current_one_logs_an_error_and_keeps_the_current_highlight()
    {
        var (target, other) = TwoButtons();
        _f.Ui.Driver.Frames(1);
        _f.Service.TrySetBlockingTutorial(target.GameObject);
        // The label is added directly, without the service, so the overlay has no record of it as
        // the current highlight.
        other.GameObject.AddComponent<TutorialLabel>();

        _f.Overlay.DestroyTutorialLabel(other.GameObject);
        _f.Ui.Driver.Frames(1);

        // The stray label is removed despite the logged error, while the current target keeps its
        // canvas.
        Assert.Null(other.GetComponent<TutorialLabel>());
        Assert.Contains(_f.Ui.Console.Lines, static l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains("currentTutorial != tutorialLabel", StringComparison.Ordinal));
        Assert.Same(target.GameObject, _f.Overlay.CurrentTutorialObject);
        Assert.NotNull(target.GetComponent<Canvas>());
    }

    [Fact]
    public void With_nothing_lifted_the_overlay_does_not_stay_up()
    {
        _f.Open();
        _f.Ui.Driver.Frames(1);

        // Shown directly and not through a raise, so there is no current object, and the overlay
        // has to take itself down.
        _f.Overlay.ShowImmediately();
        _f.Ui.Seconds(0.5f);

        Assert.True(IsDown(_f.Overlay));
    }

    [Fact]
    public void A_lifted_control_that_is_destroyed_frees_the_overlay_for_the_next_highlight()
    {
        var (target, other) = TwoButtons();
        _f.Ui.Driver.Frames(1);
        _f.Service.TrySetBlockingTutorial(target.GameObject);

        // The lifted control disappears without any hide call. The overlay must notice this, fade
        // out and accept another target, with no error reported on the way.
        target.GameObject.Destroy();
        _f.Ui.Seconds(0.5f);

        Assert.True(IsDown(_f.Overlay));
        Assert.True(_f.Service.TrySetBlockingTutorial(other.GameObject));
        Assert.Empty(_f.Ui.Sink.Reported);
    }
}
