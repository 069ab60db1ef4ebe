/*
 * Tests the click observer on a bare object, with or without a button beside it. Make builds the
 * object and returns both components; a test then assigns callbacks, presses the button directly,
 * and checks which callbacks ran and whether one is still held.
 */
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI.Tutorial;

namespace Ramparo.Tests.UI.Tutorial;

/// <summary>The tutorial's click observer: one callback slot over the button on its object.</summary>
public sealed class TutorialButtonClickObserverTests : IDisposable
{
    private readonly UiFixture _f = new();

    public void Dispose() => _f.Dispose();

    private (Button? Button, TutorialButtonClickObserver Observer) Make(bool withButton)
    {
        _f.Host.Enter();
        var go = new GameObject("Observed", _f.Factory.UIRoot);
        go.AddComponent<RectTransform>();
        // The button goes on before the observer, so it is already there when the observer is
        // added.
        var button = withButton ? go.AddComponent<Button>() : null;
        return (button, go.AddComponent<TutorialButtonClickObserver>());
    }

    [Fact]
    public void A_click_runs_only_the_last_assigned_callback_and_none_once_cleared()
    {
        var (button, observer) = Make(withButton: true);
        var calls = new List<string>();

        observer.SetListener(() => calls.Add("first"));
        observer.SetListener(() => calls.Add("second"));
        button!.Press();
        observer.ClearListeners();
        button.Press();

        Assert.Equal(["second"], calls);
        Assert.False(observer.HasListener);
    }

    [Fact]
    public void An_object_without_a_button_is_observed_by_nobody()
    {
        var (_, observer) = Make(withButton: false);
        // Assigning a callback without a button must not fail: the slot still fills, and the
        // callback would throw if anything ran it.
        observer.SetListener(() => throw new InvalidOperationException("nothing clicks here"));

        _f.Driver.Frames(2);

        Assert.True(observer.HasListener);
    }
}
