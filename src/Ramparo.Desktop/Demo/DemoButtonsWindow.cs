/*
 * Keeps three running counts and shows them in one label. Start subscribes a handler to each
 * button and OnDestroy removes it; each handler adds one and calls Refresh, which rewrites the
 * whole label.
 */
using Ramparo.Engine.UI;
using Ramparo.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.Desktop.Demo;

/// <summary>Counts what its three buttons did: taps, held repeats and watched adverts.</summary>
internal sealed class DemoButtonsWindow : BaseWindow
{
    private int _taps;
    private int _holds;
    private int _rewards;

    public DefaultButton? tapButton;
    public DemoHoldButton? holdButton;
    public DemoRewardButton? rewardButton;
    public TextLabel? counter;

    protected override void Start()
    {
        // The three buttons must be assigned before Start runs, while counter may stay null.
        tapButton!.OnClicked += OnTap;
        holdButton!.OnClicked += OnHold;
        rewardButton!.Rewarded += OnReward;
        Refresh();
    }

    protected override void OnDestroy()
    {
        // The fields can still be null here, for example when the window goes before they were
        // assigned.
        if (tapButton != null)
            tapButton.OnClicked -= OnTap;
        if (holdButton != null)
            holdButton.OnClicked -= OnHold;
        if (rewardButton != null)
            rewardButton.Rewarded -= OnReward;
    }

    private void OnTap()
    {
        _taps++;
        Refresh();
    }

    private void OnHold()
    {
        _holds++;
        Refresh();
    }

    private void OnReward()
    {
        _rewards++;
        Refresh();
    }

    private void Refresh()
    {
        if (counter != null)
            counter.Text = $"Taps <#58B85A>{_taps}</color>   Held <#4C8DE0>{_holds}</color>   Adverts <#9B6BC7>{_rewards}</color>";
    }
}
