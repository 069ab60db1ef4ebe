using Ramparo.UI.Buttons;

namespace Ramparo.UI;

/// <summary>Switches between the main window and the player's gear window.</summary>
public sealed class MainWindowsCanvas : BaseWindow
{
    public BaseButton? playerStuffButton;
    public BaseWindow? playerStuffWindow;
    public BaseButton? mainWindowButton;

    protected override void Start()
    {
        if (playerStuffButton != null)
            playerStuffButton.OnClicked += OpenPlayerStuff;
        if (mainWindowButton != null)
            mainWindowButton.OnClicked += ClosePlayerStuff;
    }

    protected override void OnDestroy()
    {
        if (playerStuffButton != null)
            playerStuffButton.OnClicked -= OpenPlayerStuff;
        if (mainWindowButton != null)
            mainWindowButton.OnClicked -= ClosePlayerStuff;
    }

    /// <summary>The show replaces the hide at once, so the window fades in from where it is (or from 0 with no hide time).</summary>
    private void OpenPlayerStuff()
    {
        if (playerStuffWindow == null)
            return;
        playerStuffWindow.Hide();
        playerStuffWindow.Show();
    }

    private void ClosePlayerStuff()
    {
        if (playerStuffWindow != null)
            playerStuffWindow.Hide();
    }
}
