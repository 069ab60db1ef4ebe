namespace Ramparo.UI.Panels;

/// <summary>The one-time rate-us pop-up; a plain named panel until that screen is built.</summary>
public sealed class RateUsPopupPanel : BaseWindow
{
    /// <summary>Times the pop-up was asked to show.</summary>
    public int ShowCount { get; private set; }

    public override void Show()
    {
        ShowCount++;
        base.Show();
    }

    public Task ShowCloseButtonAfterDelay() => Task.CompletedTask;
}
