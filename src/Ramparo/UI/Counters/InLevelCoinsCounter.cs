using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.CoinFlight;

namespace Ramparo.UI.Counters;

/// <summary>The coins of the running attempt, as the full number; the target of the coins that kills and hits fly in.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The counter's fields as its template knows them.")]
public sealed class InLevelCoinsCounter : BaseWindow
{
    public TextLabel text = null!;
    public Transform coinsFlightTarget = null!;

    [Inject]
    private readonly InLevelCoinsService _inLevelCoinsService = null!;

    [Inject]
    private readonly ICoinFlightHandler _flightHandler = null!;

    private bool _subscribed;

    protected override void OnAwake()
    {
        base.OnAwake();
        _inLevelCoinsService.OnCoinsInCurrentAttemptUpdated += UpdateCounter;
        _flightHandler.InLevelCoinsBarPosRequested += AnswerTarget;
        _subscribed = true;
        UpdateCounter(_inLevelCoinsService.CoinsInCurrentAttempt);
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        _inLevelCoinsService.OnCoinsInCurrentAttemptUpdated -= UpdateCounter;
        _flightHandler.InLevelCoinsBarPosRequested -= AnswerTarget;
    }

    private void UpdateCounter(int coins) => text.Text = coins.ToString(CultureInfo.InvariantCulture);

    private void AnswerTarget(Action<Transform>? callback) => callback?.Invoke(coinsFlightTarget);
}
