/*
 * Covers two small interface behaviours on the headless fixture: the tutorial hand's fade with its
 * optional glow frame, and the roadmap opener letting go of its button's clicks. Objects are built
 * from templates under the UI root, and time passes only when a test runs frames.
 */
using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Global;
using Ramparo.UI.Buttons;
using Ramparo.UI.Tutorial;

namespace Ramparo.Tests.UI;

public sealed class TutorialHandAndRoadmapButtonTests : IDisposable
{
    private readonly UiFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Makes a hand with a 0.2 s fade. The glow frame is a child of the hand, or lightFrame is left
    /// unset to cover the optional case.
    /// </summary>
    private TutorialObject Hand(bool withFrame) =>
        _f.Make(new TestUi.WindowTemplate<TutorialObject>(hand =>
        {
            hand.showDuration = 0.2f;
            if (withFrame)
                hand.lightFrame = hand.GameObject.CreateChild("Glow");
        })).GetComponent<TutorialObject>()!;

    [Fact]
    public void The_hand_fades_in_with_its_glow_frame_and_out_without_it()
    {
        var hand = Hand(withFrame: true);
        var group = hand.GetComponent<CanvasGroup>()!;

        hand.Show();
        Assert.True(hand.lightFrame!.ActiveSelf);
        // 0.25 s is ten frames of 0.025 s, enough to outlast the 0.2 s fade.
        _f.Seconds(0.25f);
        Assert.Equal(1f, group.Alpha);

        hand.Hide();
        // No frame runs between Hide and these checks, so both the frame and the alpha must change
        // within the call itself.
        Assert.False(hand.lightFrame.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void A_hand_without_a_glow_frame_only_fades()
    {
        var hand = Hand(withFrame: false);

        hand.Show();
        _f.Seconds(0.25f);
        hand.Hide();

        Assert.Equal(0f, hand.GetComponent<CanvasGroup>()!.Alpha);
        // An error from the missing frame would be reported to the sink.
        Assert.Empty(_f.Sink.Reported);
    }

    private sealed class OpenerTemplate(Button button) : ObjectTemplate
    {
        public override string Name => "Roadmap opener";

        protected internal override void Build(GameObject root) => root.AddComponent<OpenRoadMapButton>()._roadmapButton = button;
    }

    private Button ScreenButton() =>
        _f.Make(new TestUi.ButtonTemplate<DefaultButton>(Vector2.Zero)).GetComponent<Button>()!;

    [Fact]
    public void The_opener_takes_the_button_s_clicks_with_it_when_it_goes()
    {
        // The button is an object of its own, so it outlives the opener and can still be pressed.
        var button = ScreenButton();
        var opener = _f.Make(new OpenerTemplate(button));
        _f.Driver.Frames(1);

        _f.Driver.Step("remove the opener", opener.Destroy);
        _f.Driver.Step("click the roadmap button", button.Press);
        // Leaves a wrongly started panel request time to show up before its absence is checked.
        _f.Driver.Frames(5);

        Assert.False(_f.Panels.IsPanelExist(PanelName.RoadMap));
    }
}
