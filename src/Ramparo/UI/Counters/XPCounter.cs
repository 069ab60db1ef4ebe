/*
 * Shows an experience number in a label and gives flying experience its landing point. Start
 * subscribes to one event of the experience service, which passes the number to show, and one of
 * the flight handler, which asks through a callback for coinsFlightTarget. OnDestroy takes both
 * subscriptions back, provided Start got as far as making them.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Data.Progress;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.UI.CoinFlight;

namespace Ramparo.UI.Counters;

/// <summary>The experience counter: the number the experience service hands it, as the full number; the target of flying experience.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The counter's fields as its template knows them.")]
public sealed class XPCounter : BaseWindow
{
    public TextLabel text = null!;
    public Transform coinsFlightTarget = null!;

    [Inject]
    private readonly XpService xpService = null!;

    [Inject]
    private readonly ICoinFlightHandler _flightHandler = null!;

    private bool _subscribed;

    protected override void Start()
    {
        xpService.OnUICounterUpdateCalled += UpdateCounter;
        _flightHandler.XpCurrencyBarPosRequested += AnswerTarget;
        _subscribed = true;
        // The counter opens at 0 without reading a total from the service; the first update event
        // replaces it.
        UpdateCounter(0);
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        xpService.OnUICounterUpdateCalled -= UpdateCounter;
        _flightHandler.XpCurrencyBarPosRequested -= AnswerTarget;
    }

    private void UpdateCounter(int value) => text.Text = value.ToString(CultureInfo.InvariantCulture);

    private void AnswerTarget(Action<Transform>? callback) => callback?.Invoke(coinsFlightTarget);
}
