using System.Diagnostics.CodeAnalysis;
using Ramparo.Converters;
using Ramparo.Data;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Level;

/// <summary>
/// Soft coins for a rewarded advert on the pre-level screen: the best coin total of one attempt
/// at this level (at least <see cref="defaultAmount"/> from the second level on), paid at once
/// when the advert was watched; then the button locks itself for <see cref="cooldownMinutes"/>
/// with a countdown. The lock's end is one stored time that both modes share. A new player sees
/// the button only after an attempt earned more than <see cref="showAfterCoins"/>, or from the
/// second level on.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The button's fields as its template knows them.")]
public sealed class GetCoinsRewardButton : RewardButton
{
    public List<GameObject> timerOnObjects = [];
    public List<GameObject> timerOffObjects = [];
    public int showAfterCoins = 1000;
    public int defaultAmount = 500;
    public int cooldownMinutes = 5;
    public TextLabel coinsText = null!;
    public CooldownTimer cooldownTimer = null!;

    [Inject] private readonly GeneralCoinsService _generalCoinsService = null!;
    [Inject] private readonly InLevelCoinsService _inLevelCoinsService = null!;
    [Inject] private readonly GeneralProgressService _generalProgressService = null!;
    [Inject] private readonly TimeProvider _clock = null!;
    [Inject] private readonly IKeyValueStore _store = null!;

    private string _adsKey = "";
    private bool _subscribed;

    public override string AdsPlacement => _adsKey;

    /// <summary>The coins an advert pays now.</summary>
    public int Amount => _generalProgressService.LevelShowNumber == 1
        ? _inLevelCoinsService.MaxAmountEarnedInLevel
        : Math.Max(_inLevelCoinsService.MaxAmountEarnedInLevel, defaultAmount);

    private TimeSpan Cooldown => TimeSpan.FromMinutes(cooldownMinutes);

    /// <summary>Takes the placement to ask for, then shows or hides the button and writes its amount.</summary>
    public void Refresh(string adsKey)
    {
        _adsKey = adsKey;
        ApplyVisibility();
        coinsText.Text = "+" + NumbersConverter.Convert(Amount);
    }

    protected override void Start()
    {
        ApplyVisibility();
        coinsText.Text = "+" + NumbersConverter.Convert(Amount);
        cooldownTimer.OnCooldownStateChanged += OnCooldownStateChanged;
        _subscribed = true;
        OnCooldownStateChanged(false);
        cooldownTimer.ContinueTimerIfExist(PlayerKeys.GetCoinsRewardTimeout, Cooldown);
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
            cooldownTimer.OnCooldownStateChanged -= OnCooldownStateChanged;
    }

    /// <summary>A click asks for the advert only while the button is not locked.</summary>
    protected override void OnButtonClicked()
    {
        if (cooldownTimer.IsTimerRunning)
            return;
        base.OnButtonClicked();
    }

    protected override void OnRewardReceived()
    {
        int amount = Amount;
        _generalCoinsService.InvokeOnCoinsAdded(amount);
        // The coins and the lock they start are kept together.
        _store.InTransaction(() =>
        {
            _generalCoinsService.Add(amount);
            cooldownTimer.StartTimer(PlayerKeys.GetCoinsRewardTimeout, _clock.GetUtcNow() + Cooldown);
        });
    }

    private void ApplyVisibility()
    {
        if (_inLevelCoinsService.TotalCoinsEarnedInLevel > showAfterCoins || _generalProgressService.LevelShowNumber >= 2)
            Show();
        else
            Hide();
    }

    private void OnCooldownStateChanged(bool isCooldown)
    {
        foreach (var go in timerOnObjects)
            go.SetActive(isCooldown);
        foreach (var go in timerOffObjects)
            go.SetActive(!isCooldown);
        if (isCooldown)
            cooldownTimer.Show();
        else
            cooldownTimer.Hide();
    }
}
