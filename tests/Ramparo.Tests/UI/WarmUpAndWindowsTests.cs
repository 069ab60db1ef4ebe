/*
 * Times two pieces of interface code frame by frame on the headless fixture: the warm-up, which
 * finishes on a fixed frame and removes its object, and the main canvas, whose buttons fade a
 * window in and out. Clicks go through the scripted pointer, so they take the same route as a
 * player's.
 */
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.Tests.UI;

public sealed class WarmUpAndWindowsTests : IDisposable
{
    private readonly UiFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_warm_up_completes_on_the_third_frame_after_the_call_and_its_object_is_gone_afterwards()
    {
        var go = new GameObject("Warmup", _f.Host.Scenes.ActiveScene);
        var controller = go.AddComponent<WarmUpController>();
        // Read before the call, so the count below covers the frames from the call to its
        // completion.
        long called = _f.Host.Time.FrameCount;
        // Enters the loop's context first, so that what the warm-up awaits resumes on the loop.
        _f.Host.Enter();
        var warmUp = controller.Initialize();

        int frames = _f.Driver.Until("warm-up", () => warmUp.IsCompleted, 10);
        Assert.Equal(3, frames);
        Assert.True(warmUp.IsCompletedSuccessfully);
        Assert.Equal(called + 3, _f.Host.Time.FrameCount);
        // The local still holds a reference, so this relies on GameObject's own comparison, by
        // which a destroyed object equals null; Assert.Null would look at the reference and fail.
        Assert.True(go == null);
    }

    [Fact]
    public void The_player_stuff_button_fades_the_window_in_from_where_it_is_and_the_main_button_hides_it()
    {
        var stuffButton = _f.Make(new TestUi.ButtonTemplate<DefaultButton>(new(0f, 600f))).GetComponent<DefaultButton>()!;
        var mainButton = _f.Make(new TestUi.ButtonTemplate<DefaultButton>(new(0f, -600f))).GetComponent<DefaultButton>()!;
        var stuff = _f.Make(new TestUi.WindowTemplate<DefaultWindow>(static w =>
        {
            w.showDuration = 0.5f;
            w.hideDuration = 0.3f;
        })).GetComponent<DefaultWindow>()!;
        _f.Make(new TestUi.WindowTemplate<MainWindowsCanvas>(w =>
        {
            w.playerStuffButton = stuffButton;
            w.playerStuffWindow = stuff;
            w.mainWindowButton = mainButton;
        }));
        var group = stuff.GetComponent<CanvasGroup>()!;
        // A start value above zero tells a fade that continues from one that restarts: a restart
        // from 0 would still be below 0.4 right after the click.
        group.Alpha = 0.4f;
        _f.Driver.Frames(1);

        Click(stuffButton);
        Assert.InRange(group.Alpha, 0.4f, 0.99f);
        // 24 frames, past the 0.5 s fade-in; the 0.4 s further down is 16 frames, past the 0.3 s
        // fade-out.
        _f.Seconds(0.6f);
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.Interactable);

        Click(mainButton);
        // Raycasts are off straight after the click, before the fade-out has had time to end.
        Assert.False(group.BlocksRaycasts);
        _f.Seconds(0.4f);
        Assert.Equal(0f, group.Alpha);
    }

    /// <summary>
    /// Presses and releases in separate steps, so the input system sees the button down in one and
    /// up in the next.
    /// </summary>
    private void Click(BaseButton button)
    {
        _f.Pointer.PointerPosition = UiFixture.ScreenCentre(button.GetComponent<RectTransform>()!);
        _f.Driver.Step("press", () => _f.Pointer.Press());
        _f.Driver.Step("release", () => _f.Pointer.Release());
    }
}
