using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.CoinFlight;

namespace Ramparo.UI.Counters;

/// <summary>
/// The coins of the running attempt, as the full number; the target of the coins that kills and
/// hits fly in, whose icon pulses as each lands, and harder as a won level's coins land.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The counter's fields as its template knows them.")]
public sealed class InLevelCoinsCounter : BaseWindow
{
    /// <summary>The pulse of the icon when a fight's coin lands.</summary>
    public static readonly IconPumpData CoinPump = new(0.07f, 0.07f, 1.2f);

    /// <summary>The pulse of the icon when a won level's coins land.</summary>
    public static readonly IconPumpData WonLevelPump = new(0.07f, 0.07f, 1.3f);

    public TextLabel text = null!;
    public Transform coinsFlightTarget = null!;

    [Inject]
    private readonly InLevelCoinsService _inLevelCoinsService = null!;

    [Inject]
    private readonly GeneralCoinsService _generalCoinsService = null!;

    [Inject]
    private readonly Tweens _tweens = null!;

    [Inject]
    private readonly ICoinFlightHandler _flightHandler = null!;

    private bool _subscribed;

    protected override void OnAwake()
    {
        base.OnAwake();
        _inLevelCoinsService.OnCoinsInCurrentAttemptUpdated += UpdateCounter;
        _inLevelCoinsService.OnCoinLandedOnCounter += PumpForCoin;
        _generalCoinsService.OnCoinsLanded += PumpForWonLevel;
        _flightHandler.InLevelCoinsBarPosRequested += AnswerTarget;
        _subscribed = true;
        UpdateCounter(_inLevelCoinsService.CoinsInCurrentAttempt);
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        _inLevelCoinsService.OnCoinsInCurrentAttemptUpdated -= UpdateCounter;
        _inLevelCoinsService.OnCoinLandedOnCounter -= PumpForCoin;
        _generalCoinsService.OnCoinsLanded -= PumpForWonLevel;
        _flightHandler.InLevelCoinsBarPosRequested -= AnswerTarget;
    }

    private void PumpForCoin() => _tweens.Pump(coinsFlightTarget, CoinPump);

    private void PumpForWonLevel(CoinBarType bar)
    {
        if (bar == CoinBarType.inLevel)
            _tweens.Pump(coinsFlightTarget, WonLevelPump);
    }

    private void UpdateCounter(int coins) => text.Text = coins.ToString(CultureInfo.InvariantCulture);

    private void AnswerTarget(Action<Transform>? callback) => callback?.Invoke(coinsFlightTarget);
}
