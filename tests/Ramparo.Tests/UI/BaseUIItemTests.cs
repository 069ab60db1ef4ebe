/*
 * Exercises how a window shows and hides: the alpha and input flags of its canvas group, its
 * callbacks and tasks, its delay and fade times, and the scale bump. A test makes a DefaultWindow
 * through the UI fixture, calls a show or hide, moves the fixture's clock on with Seconds, and
 * reads the group again through State. Time moves in frames of 1/40 s, so timed checks sit a frame
 * or so before or after the moment they test. xUnit builds a new instance of the class for each
 * test, so no clock, tween or window carries over.
 */
using System.Numerics;
using Ramparo.Engine.UI;
using Ramparo.UI;

namespace Ramparo.Tests.UI;

public sealed class BaseUIItemTests : IDisposable
{
    private readonly UiFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Delays, durations and the bump are set through setUp; without it the window has neither
    /// delay nor duration, and shows and hides finish inside the call.
    /// </summary>
    private DefaultWindow Window(Action<DefaultWindow>? setUp = null) =>
        _f.Make(new TestUi.WindowTemplate<DefaultWindow>(setUp)).GetComponent<DefaultWindow>()!;

    private static CanvasGroup Group(BaseUIItem item) => item.GetComponent<CanvasGroup>()!;

    /// <summary>
    /// Gives the group's own three values as a tuple, which compares alpha exactly; a check in the
    /// middle of a fade therefore needs a range or a value read earlier.
    /// </summary>
    private static (float Alpha, bool Interactable, bool Blocks) State(BaseUIItem item)
    {
        var g = Group(item);
        return (g.Alpha, g.Interactable, g.BlocksRaycasts);
    }

    [Fact]
    public void With_no_duration_and_no_delay_a_show_and_a_hide_are_done_before_they_return()
    {
        var window = Window();
        Assert.Equal((0f, false, false), State(window));
        bool called = false;
        window.Show(() => called = true);
        Assert.True(called);
        Assert.Equal((1f, true, true), State(window));

        // Cleared so that the second check can be met only by the hide's own callback.
        called = false;
        window.Hide(() => called = true);
        Assert.True(called);
        Assert.Equal((0f, false, false), State(window));
    }

    [Fact]
    public void A_delayed_show_waits_in_unscaled_time_with_input_blocked_from_the_start()
    {
        var window = Window(w => w.delay = 0.3f);
        // Scaled time stands still from here, so whatever still moves must run on unscaled time.
        _f.Host.Time.TimeScale = 0f;
        bool called = false;
        window.Show(() => called = true);
        // While it waits, the window already blocks touches to what lies behind it but does not
        // yet react to them itself.
        Assert.Equal((0f, false, true), State(window));

        // 0.275 s is 11 frames, one short of the 0.3 s delay; the 0.05 s further down brings the
        // total to 0.325 s, just past it.
        _f.Seconds(0.275f);
        Assert.False(called);
        Assert.Equal(0f, Group(window).Alpha);
        _f.Seconds(0.05f);
        Assert.True(called);
        Assert.Equal((1f, true, true), State(window));
    }

    [Fact]
    public void A_fade_runs_over_its_duration_in_unscaled_time_and_ends_exactly_shown()
    {
        var window = Window(w => w.showDuration = 0.5f);
        _f.Host.Time.TimeScale = 0f;
        window.Show();
        _f.Seconds(0.25f);
        var (alpha, interactable, blocks) = State(window);
        // Halfway through the time a straight fade would stand at 0.5; the wide range leaves the
        // easing curve free.
        Assert.InRange(alpha, 0.3f, 0.95f);
        Assert.False(interactable);
        Assert.True(blocks);
        // Brings the total to 0.525 s, one frame past the duration, where alpha must be exactly 1
        // and input open.
        _f.Seconds(0.275f);
        Assert.Equal((1f, true, true), State(window));
    }

    [Fact]
    public void A_hide_during_a_show_drops_the_show_callback_and_stops_input_at_once()
    {
        var window = Window(w =>
        {
            w.showDuration = 0.5f;
            w.hideDuration = 0.2f;
        });
        bool shown = false, hidden = false;
        window.Show(() => shown = true);
        _f.Seconds(0.2f);
        float midway = Group(window).Alpha;
        Assert.InRange(midway, 0.1f, 0.9f);

        window.Hide(() => hidden = true);
        // The hide starts from the alpha the show had reached, without a jump, while both input
        // flags drop inside the call.
        Assert.Equal((midway, false, false), State(window));
        // One second outlasts both fades, so a show callback that was merely late would have come
        // by now.
        _f.Seconds(1f);
        Assert.False(shown);
        Assert.True(hidden);
        Assert.Equal((0f, false, false), State(window));
    }

    [Fact]
    public void Awaited_fades_finish_with_the_fade_at_once_with_nothing_to_animate_and_when_a_later_fade_stops_them()
    {
        var window = Window(w => w.showDuration = 0.5f);
        var show = window.ShowAsync();
        Assert.False(show.IsCompleted);
        _f.Await("fade in", show);
        Assert.Equal(1f, Group(window).Alpha);

        // Only showDuration was set, so the hide has nothing to animate and its task is complete
        // on return.
        Assert.True(window.HideAsync().IsCompleted);

        var stopped = window.ShowAsync();
        _f.Seconds(0.1f);
        Assert.False(stopped.IsCompleted);
        // Stopping a fade must also end its task, or code awaiting the show would hang for good.
        window.HideImmediately();
        Assert.Equal((0f, false, false), State(window));
        _f.Await("stopped fade", stopped);
        // Longer than the 0.5 s fade: a tween left running would raise the alpha again.
        _f.Seconds(1f);
        Assert.Equal(0f, Group(window).Alpha);
    }

    [Fact]
    public void An_item_whose_object_never_woke_initialises_on_first_use()
    {
        var holder = new Engine.Scenes.GameObject("Asleep", _f.Factory.UIRoot);
        // Switched off before the components are added, so the window gets no wake-up call; it is
        // also injected by hand, as it does not come from the fixture's Make.
        holder.SetActive(false);
        holder.AddComponent<RectTransform>();
        holder.AddComponent<CanvasGroup>();
        var asleep = holder.AddComponent(new DefaultWindow());
        _f.Project.Container.Inject(asleep);
        Assert.False(asleep.IsInit);
        asleep.ShowImmediately();
        Assert.True(asleep.IsInit);
        Assert.Equal((1f, true, true), State(asleep));
    }

    [Fact]
    public void Destroying_the_object_stops_its_fade_and_its_callback()
    {
        var window = Window(w => w.showDuration = 0.3f);
        bool called = false;
        var show = window.ShowAsync();
        // The first show supplies a task and the second a callback; destroying the object must end
        // the task yet leave the callback uncalled.
        window.Show(() => called = true);
        window.GameObject.Destroy();
        _f.Seconds(0.5f);
        Assert.False(called);
        Assert.True(show.IsCompleted);
    }

    [Fact]
    public void A_show_with_a_bump_drops_the_target_to_nine_tenths_and_grows_it_back_after_the_delay()
    {
        var window = Window(w =>
        {
            w.bumpScale = true;
            w.delay = 0.1f;
            w.showDuration = 0.2f;
        });
        var target = window.bumpScaleTarget!;
        // A scale of 2 tells nine tenths of the current scale (1.8) from a fixed 0.9.
        target.LocalScale = new Vector2(2f);

        window.Show();
        Assert.Equal(new Vector2(1.8f), target.LocalScale);
        _f.Seconds(0.1f);
        Assert.Equal(1.8f, target.LocalScale.X, 3);
        _f.Seconds(0.075f);
        // 0.075 s into the 0.2 s growth; the upper limit above 2 leaves room for an overshoot.
        Assert.InRange(target.LocalScale.X, 1.81f, 2.2f);

        // A second show completes the running bump first, so it drops from the true scale again.
        window.Show();
        Assert.Equal(new Vector2(1.8f), target.LocalScale);
        _f.Seconds(0.35f);
        Assert.Equal(new Vector2(2f), target.LocalScale);
        // No tween may be left behind, including the one the second show cut short.
        Assert.Equal(0, _f.Tweens.ActiveCount);
    }

    [Fact]
    public void The_big_bump_punches_after_its_delay_and_settles_on_the_scale_it_had()
    {
        var target = UIElements.Element("Coin", _f.Factory.UIRoot).Transform;
        target.LocalScale = new Vector2(1.5f);
        _f.Tweens.BigBumpScale(target, 0.1f, 0.4f, 0.3f);
        // At 0.075 s the punch has not begun, at 0.225 s it is under way, and at 0.525 s the scale
        // is back to 1.5 exactly.
        _f.Seconds(0.075f);
        Assert.Equal(new Vector2(1.5f), target.LocalScale);
        _f.Seconds(0.15f);
        Assert.NotEqual(new Vector2(1.5f), target.LocalScale);
        _f.Seconds(0.3f);
        Assert.Equal(new Vector2(1.5f), target.LocalScale);

        bool started = false;
        _f.Tweens.PortalClothBumpScale(target, 0.05f, () => started = true);
        // A twentieth of 1.5, set inside the call itself, whereas the callback has to wait for
        // later frames.
        Assert.Equal(new Vector2(0.075f), target.LocalScale);
        Assert.False(started);
        _f.Seconds(0.075f);
        Assert.True(started);
        _f.Seconds(0.25f);
        Assert.Equal(new Vector2(1.5f), target.LocalScale);

        // An absent target is no error.
        _f.Tweens.BumpScale(null, 0f);
    }
}
