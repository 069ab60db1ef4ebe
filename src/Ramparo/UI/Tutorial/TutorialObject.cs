using Ramparo.Engine.Scenes;

namespace Ramparo.UI.Tutorial;

/// <summary>The tutorial hand that a button raises as its hint: it fades in and out, and its glow frame, when it has one, shows with it.</summary>
public sealed class TutorialObject : BaseWindow
{
    /// <summary>A glow frame shown with the hand; optional.</summary>
    public GameObject? lightFrame;

    public override void Show()
    {
        base.Show();
        if (lightFrame != null)
            lightFrame.SetActive(true);
    }

    public override void Hide()
    {
        base.Hide();
        if (lightFrame != null)
            lightFrame.SetActive(false);
    }
}
