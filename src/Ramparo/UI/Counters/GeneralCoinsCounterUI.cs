/*
 * Shows the soft-coin balance through a wallet binding and serves as the landing point of coin
 * flights. Start binds the label and subscribes to two events: the flight handler's request for a
 * target, and the wallet's notice that coins landed. OnDestroy undoes all three.
 */
using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Tweening;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Wallet;
using Ramparo.UI.CoinFlight;

namespace Ramparo.UI.Counters;

/// <summary>The general (soft) coins in the short number form; the target of coins flying to the general counter, whose icon pulses as they land.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The counter's fields as its template knows them.")]
public sealed class GeneralCoinsCounterUI : BaseUIItem
{
    public Transform targetFlyingTransform = null!;
    public RectTransform rectTransform = null!;
    public TextLabel text = null!;

    /// <summary>The pulse of the icon when coins land on it.</summary>
    public static readonly IconPumpData LandingPump = new(0.07f, 0.07f, 1.3f);

    [Inject]
    private readonly GeneralCoinsService _generalCoinsService = null!;

    [Inject]
    private readonly Tweens _tweens = null!;

    [Inject]
    private readonly ICoinFlightHandler _flightHandler = null!;

    private WalletCounterText? _binding;

    protected override void Start()
    {
        _binding = new WalletCounterText(_generalCoinsService, text);
        _binding.Bind();
        _flightHandler.GeneralCoinsBarPosRequested += AnswerTarget;
        _generalCoinsService.OnCoinsLanded += Pump;
    }

    protected override void OnDestroy()
    {
        // The binding is set first in Start, so null means Start never ran and nothing was
        // subscribed.
        if (_binding is null)
            return;
        _binding.Unbind();
        _flightHandler.GeneralCoinsBarPosRequested -= AnswerTarget;
        _generalCoinsService.OnCoinsLanded -= Pump;
    }

    private void Pump(CoinBarType bar)
    {
        // Landings on other counters are ignored. From scale 1 the icon rises to 1.3 in 0.07 s; a
        // landing that catches it at 1.15 rises for only 0.07 × 0.15 / 0.3 = 0.035 s.
        if (bar == CoinBarType.general && targetFlyingTransform != null)
            _tweens.Pump(targetFlyingTransform, LandingPump);
    }

    /// <summary>
    /// Must answer before returning: the flight handler reads the target as soon as its request
    /// event has run.
    /// </summary>
    private void AnswerTarget(Action<Transform>? callback) => callback?.Invoke(targetFlyingTransform);
}
