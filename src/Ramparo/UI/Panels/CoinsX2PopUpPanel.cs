using System.Globalization;
using Ramparo.Engine.Injection;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Wallet;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Panels;

/// <summary>
/// The offer after a defeat: the coins of the lost attempt, doubled for a rewarded advert or
/// kept as they are. The defeat state waits while <see cref="IsWaitingForAction"/>, adds
/// <see cref="AdditionalAmountWasGet"/> to the attempt's coins (so a watched advert doubles them)
/// and destroys the pop-up; the pop-up destroys itself as it closes anyway. It is made through the
/// mode's scene container, whose attempt coins it shows.
/// </summary>
public sealed class CoinsX2PopUpPanel : BaseWindow
{
    public TextLabel coinsText = null!;
    public CollectX2RewardButton collectX2RewardButton = null!;
    public BaseButton skipButton = null!;

    [Inject]
    private readonly IPanelService _panelService = null!;

    [Inject]
    private readonly InLevelCoinsService _inLevelCoinsService = null!;

    /// <summary>Shown and not yet answered.</summary>
    public bool IsWaitingForAction { get; private set; }

    /// <summary>The coins the answer adds to the attempt's: as many again after a watched advert, none after a skip.</summary>
    public int AdditionalAmountWasGet { get; private set; }

    /// <summary>Sets the advert placement of the offer and wires the answers and the coin count.</summary>
    public void Initialize(string adsKey)
    {
        collectX2RewardButton.SetKey(adsKey);
        collectX2RewardButton.OnRewardReceivedEvent += OnRewardReceived;
        skipButton.OnClicked += Skip;
        _inLevelCoinsService.OnCoinsInCurrentAttemptUpdated += UpdateCoins;
    }

    public override void Show()
    {
        base.Show();
        UpdateCoins(0);
        IsWaitingForAction = true;
    }

    protected override void OnDestroy()
    {
        if (collectX2RewardButton != null)
            collectX2RewardButton.OnRewardReceivedEvent -= OnRewardReceived;
        if (skipButton != null)
            skipButton.OnClicked -= Skip;
        if (_inLevelCoinsService is not null)
            _inLevelCoinsService.OnCoinsInCurrentAttemptUpdated -= UpdateCoins;
    }

    private void OnRewardReceived()
    {
        AdditionalAmountWasGet = _inLevelCoinsService.CoinsInCurrentAttempt;
        Close();
    }

    private void Skip()
    {
        AdditionalAmountWasGet = 0;
        collectX2RewardButton.StopRewardLoading();
        Close();
    }

    private void Close()
    {
        IsWaitingForAction = false;
        _panelService.DestroyPanel<CoinsX2PopUpPanel>();
    }

    /// <summary>Always the attempt's coins as they are now; the event's value is not needed.</summary>
    private void UpdateCoins(int _) => coinsText.Text = _inLevelCoinsService.CoinsInCurrentAttempt.ToString(CultureInfo.InvariantCulture);
}
