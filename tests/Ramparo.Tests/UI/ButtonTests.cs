/*
 * Drives buttons with a simulated pointer and checks their look, clicks, sounds, visibility rule,
 * hold repeats, advert rewards and use as a window's close button. A typical test makes a button,
 * points at it, presses and releases, then reads the button together with what the fixture's audio
 * and advert doubles recorded. PointAt has to come before Press, and the pointer stays where it
 * was left until a test moves it. An advert request stays open until the test calls Finish, which
 * is how the busy state in between can be seen.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Audio;
using Ramparo.UI.Buttons;

namespace Ramparo.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private readonly UiFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The button sits at the origin unless a centre is given. One frame runs before it is
    /// returned, so a press comes in a later frame than the button's creation.
    /// </summary>
    private T Make<T>(Vector2? center = null, Action<T>? setUp = null) where T : BaseButton, new()
    {
        var button = _f.Make(new TestUi.ButtonTemplate<T>(center ?? Vector2.Zero, setUp)).GetComponent<T>()!;
        _f.Driver.Frames(1);
        return button;
    }

    /// <summary>
    /// The centre is worked out at the time of the call; the pointer does not follow a button that
    /// moves later.
    /// </summary>
    private void PointAt(BaseButton button) => _f.Pointer.PointerPosition = UiFixture.ScreenCentre(button.GetComponent<RectTransform>()!);

    /// <summary>
    /// Goes through the driver, so a check straight after it already sees the button's reaction
    /// without running further frames.
    /// </summary>
    private void Press() => _f.Driver.Step("press", () => _f.Pointer.Press());

    private void Release() => _f.Driver.Step("release", () => _f.Pointer.Release());

    /// <summary>
    /// Single throws when the child is missing or its name occurs twice, so a changed template
    /// fails here instead of reading the wrong object. ActiveSelf is the child's own switch,
    /// whatever its parents' state.
    /// </summary>
    private static bool Active(BaseButton button, string child) => button.Transform.Children.Single(c => c.GameObject.Name == child).GameObject.ActiveSelf;

    [Fact]
    public void A_press_looks_pressed_and_the_release_over_the_button_clicks_with_its_sound()
    {
        var button = Make<DefaultButton>();
        // An odd starting scale shows that the press and release set fixed scales: 0.95 of 1.3
        // would be 1.235, but the checks expect 0.95 and then 1.
        button.Transform.LocalScale = new Vector2(1.3f);
        int clicks = 0;
        button.OnClicked += () => clicks++;
        PointAt(button);

        Press();
        Assert.Equal(new Vector2(0.95f), button.Transform.LocalScale);
        Assert.True(Active(button, "Held"));
        Assert.Equal(0, clicks);
        Release();
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
        Assert.False(Active(button, "Held"));
        Assert.Equal(1, clicks);
        // A single entry after a full press and release: the sound belongs to the click, not to
        // the press.
        Assert.Equal([(UISoundType.Tap, 0f, false, MixerType.SFX, (float?)null)], _f.Audio.Played);

        // Released away from the button: the look comes back, no click.
        Press();
        _f.Pointer.PointerPosition += new Vector2(0f, 300f);
        Release();
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
        Assert.Equal(1, clicks);

        // Changed after a click has already played, so the sound must be looked up at each click.
        button.ButtonSound = UISoundType.Swoosh;
        PointAt(button);
        Press();
        Release();
        Assert.Equal(UISoundType.Swoosh, _f.Audio.Played[^1].Sound);
    }

    [Fact]
    public void A_button_made_without_a_container_clicks_silently()
    {
        // Instantiated by the host directly instead of through Make, so no audio service is
        // injected and the click has to cope with a null one.
        var go = _f.Host.Instantiate(new TestUi.ButtonTemplate<DefaultButton>(Vector2.Zero), _f.Factory.UIRoot);
        var button = go.GetComponent<DefaultButton>()!;
        _f.Driver.Frames(1);
        int clicks = 0;
        button.OnClicked += () => clicks++;
        PointAt(button);
        Press();
        Release();
        Assert.Equal(1, clicks);
        Assert.Null(button.AudioService);
    }

    [Fact]
    public void Switched_off_a_button_keeps_its_opacity_ignores_the_pointer_and_shows_its_off_objects()
    {
        var button = Make<DefaultButton>();
        // A value other than 0 or 1 shows that switching off leaves the group's alpha alone.
        button.GetComponent<CanvasGroup>()!.Alpha = 0.8f;
        int clicks = 0;
        button.OnClicked += () => clicks++;

        button.SetActiveState(false);
        Assert.Equal(0.8f, button.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(Active(button, "On"));
        Assert.True(Active(button, "Off"));
        PointAt(button);
        Press();
        Release();
        Assert.Equal(0, clicks);

        button.SetActiveState(true);
        Assert.True(Active(button, "On"));
        Assert.False(Active(button, "Off"));
        // The pointer still rests on the button from the switched-off half, so only the active
        // state differs between the two attempts.
        Press();
        Release();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The two limits treat 0.5 differently: the button's own group must be above it, a parent's
    /// may equal it. Multiplying the alphas could not decide this, since 0.5 × 1 must fail while 1
    /// × 0.5 must pass.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0.5f, 1f, false)]
    [InlineData(0.51f, 1f, true)]
    [InlineData(1f, 0.5f, true)]
    [InlineData(1f, 0.49f, false)]
    public void Visible_and_interactable_needs_the_own_group_above_half_and_parents_at_half_or_more(float own, float parent, bool expected)
    {
        var button = Make<DefaultButton>();
        button.GetComponent<CanvasGroup>()!.Alpha = own;
        button.Transform.Parent!.GameObject.AddComponent<CanvasGroup>().Alpha = parent;
        Assert.Equal(expected, button.IsVisibleAndInteractable);
    }

    [Fact]
    public void Visible_and_interactable_is_false_for_a_faint_image_a_switched_off_button_or_a_group_above_that_blocks_nothing()
    {
        var button = Make<DefaultButton>();
        Assert.True(button.IsVisibleAndInteractable);
        var image = button.GetComponent<Image>()!;

        // Each condition is broken alone and put back before the next, so every false result has a
        // single cause.
        image.Alpha = 0.4f;
        Assert.False(button.IsVisibleAndInteractable);
        image.Alpha = 1f;
        image.RaycastTarget = false;
        Assert.False(button.IsVisibleAndInteractable);
        image.RaycastTarget = true;

        button.Button.Interactable = false;
        Assert.False(button.IsVisibleAndInteractable);
        button.Button.Interactable = true;

        var above = button.Transform.Parent!.GameObject.AddComponent<CanvasGroup>();
        above.BlocksRaycasts = false;
        Assert.False(button.IsVisibleAndInteractable);
        // A disabled group no longer counts, although its BlocksRaycasts is still false.
        above.Enabled = false;
        Assert.True(button.IsVisibleAndInteractable);

        button.SetActiveState(false);
        Assert.False(button.IsVisibleAndInteractable);
    }

    [Fact]
    public void A_button_that_never_woke_is_not_visible_and_interactable()
    {
        var holder = new GameObject("Asleep", _f.Factory.UIRoot);
        // Off before the components are added, so the button never wakes; the property must answer
        // false without relying on wake-up work.
        holder.SetActive(false);
        holder.AddComponent<CanvasGroup>();
        holder.AddComponent<Button>();
        var button = holder.AddComponent(new DefaultButton());
        Assert.False(button.IsVisibleAndInteractable);
    }

    [Fact]
    public void A_hold_of_three_quarters_of_a_second_clicks_at_once_then_after_half_a_second_and_every_tenth()
    {
        var button = Make<TestUi.CountingHoldButton>();
        var times = new List<double>();
        button.OnClicked += () => times.Add(_f.Host.Time.Time);
        PointAt(button);

        Press();
        // Read after the press, yet the first click is expected at offset 0: it falls in the same
        // frame as the press.
        double pressed = _f.Host.Time.Time;
        Assert.Equal(new Vector2(0.95f), button.Transform.LocalScale);
        // 29 frames, enough for the repeats at 0.5, 0.6 and 0.7 s, with the release coming before
        // the next one at 0.8 s.
        _f.Seconds(0.725f);
        Release();
        double[] expected = [0, 0.5, 0.6, 0.7];
        Assert.Equal(expected.Length, times.Count);
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], times[i] - pressed, 4);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
        // A full second without further clicks shows that the release ended the repeats.
        _f.Seconds(1f);
        Assert.Equal(4, times.Count);
        // The repeats play the click sound too, one for each of the four clicks.
        Assert.Equal(4, _f.Audio.Played.Count);
    }

    [Fact]
    public void A_tap_on_a_hold_button_clicks_once_on_the_press_and_leaving_it_stops_the_repeats_but_not_the_pressed_look()
    {
        var button = Make<TestUi.CountingHoldButton>();
        int clicks = 0;
        button.OnClicked += () => clicks++;
        PointAt(button);

        Press();
        Assert.Equal(1, clicks);
        Release();
        Assert.Equal(1, clicks);

        Press();
        _f.Seconds(0.2f);
        // Leaves after 0.2 s, before the first repeat is due at 0.5 s; the second that follows
        // would otherwise bring several.
        _f.Pointer.PointerPosition += new Vector2(0f, 400f);
        _f.Seconds(1f);
        // One click from the tap and one from this second press.
        Assert.Equal(2, clicks);
        Assert.Equal(new Vector2(0.95f), button.Transform.LocalScale);
        Release();
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_reward_button_asks_for_its_advert_looks_busy_meanwhile_and_grants_a_watched_one()
    {
        var button = Make<TestUi.TestRewardButton>();
        PointAt(button);
        Press();
        Release();
        Assert.Equal(["ad_rewarded_getCoins"], _f.Adverts.Requests);
        // The advert is still unanswered here, so the button shows Loading in place of Default.
        Assert.True(Active(button, "Loading"));
        Assert.False(Active(button, "Default"));

        _f.Adverts.Finish(true);
        Assert.Equal(1, button.Rewards);
        Assert.False(Active(button, "Loading"));
        Assert.True(Active(button, "Default"));

        Press();
        Release();
        // An advert not watched to its end gives back the default look but no second reward.
        _f.Adverts.Finish(false);
        Assert.Equal(1, button.Rewards);
        Assert.True(Active(button, "Default"));

        // Given up by the button: the wrapper answers false.
        Press();
        Release();
        // No Finish call here: stopping the loading must by itself bring the default look back,
        // without a reward.
        button.StopRewardLoading();
        Assert.Equal(1, button.Rewards);
        Assert.True(Active(button, "Default"));
    }

    [Fact]
    public void A_reward_button_clicked_while_another_request_runs_keeps_its_default_look()
    {
        var first = Make<TestUi.TestRewardButton>(new Vector2(0f, 300f));
        // A different placement makes the request list show whose advert was asked for; 600 units
        // between the buttons keep the pointer on one at a time.
        var second = Make<TestUi.TestRewardButton>(new Vector2(0f, -300f), static b => b.Placement = "ad_rewarded_getEnergy");
        PointAt(first);
        Press();
        Release();
        PointAt(second);
        Press();
        Release();
        // The second click adds no request while the first is open, so showing Loading would leave
        // that button waiting for nothing.
        Assert.Equal(["ad_rewarded_getCoins"], _f.Adverts.Requests);
        Assert.True(Active(second, "Default"));
        Assert.False(Active(second, "Loading"));
    }

    [Fact]
    public void A_result_that_comes_after_the_button_is_gone_is_ignored()
    {
        var button = Make<TestUi.TestRewardButton>();
        PointAt(button);
        Press();
        Release();
        button.GameObject.Destroy();
        _f.Driver.Frames(1);
        // The answer reaches a request whose button is already destroyed; it must neither grant
        // the reward nor leave a report in the sink.
        _f.Adverts.Finish(true);
        Assert.Equal(0, button.Rewards);
        Assert.Empty(_f.Sink.Reported);
    }

    [Fact]
    public void Close_buttons_hide_their_window_through_its_own_hide()
    {
        // Made before the window, because the window's set-up adds it to CloseButtons.
        var closeGo = _f.Make(new TestUi.ButtonTemplate<DefaultButton>(new Vector2(0f, -500f)));
        var close = closeGo.GetComponent<DefaultButton>()!;
        var window = _f.Make(new TestUi.WindowTemplate<TestUi.RecordingWindow>(w => w.CloseButtons.Add(close))).GetComponent<TestUi.RecordingWindow>()!;
        window.ShowImmediately();
        _f.Driver.Frames(1);
        PointAt(close);
        Press();
        Release();
        // The recording window counts calls to its own hide, so the click must go through that
        // method and not just set the alpha.
        Assert.Equal(1, window.Hides);
        Assert.Equal(0f, window.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_double_coins_button_raises_its_event_for_a_watched_advert_of_its_key()
    {
        // The key is given during set-up and must be the one that reaches the advert service.
        var button = Make<CollectX2RewardButton>(setUp: static b => b.SetKey("ad_rewarded_coinsX2"));
        int rewards = 0;
        button.OnRewardReceivedEvent += () => rewards++;
        PointAt(button);
        Press();
        Release();
        _f.Adverts.Finish(true);
        Assert.Equal(["ad_rewarded_coinsX2"], _f.Adverts.Requests);
        Assert.Equal(1, rewards);
    }
}
