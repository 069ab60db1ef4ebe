using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Cameras;

namespace Ramparo.UI.CoinFlight;

/// <summary>
/// The one entry point of coin, gem and experience flights in a mode. A caller names where the
/// icon starts, what it is, which counter it flies to and what to do when it lands; the handler
/// asks the counters for their target and announces the flight, which the mode's coin-flight panel
/// flies. While no panel listens nothing flies and no finish callback runs.
/// </summary>
public sealed class CoinFlightHandler(ICameraService cameraService) : ICoinFlightHandler
{
    private readonly ICameraService _cameraService = cameraService;

    /// <summary>A flight to perform: start (game world), what the start was given in, the counter's target, the icon kind and the finish callback.</summary>
    public event Action<Vector2, PositionType, Transform?, CoinType, Action?>? OnFlightStarted;

    /// <summary>Asks the in-level coins counter for its target: it answers by calling the given callback.</summary>
    public event Action<Action<Transform>>? InLevelCoinsBarPosRequested;

    /// <summary>Asks the general (soft) coins counter for its target.</summary>
    public event Action<Action<Transform>>? GeneralCoinsBarPosRequested;

    /// <summary>Asks the hard-currency counter for its target.</summary>
    public event Action<Action<Transform>>? HardCurrencyBarPosRequested;

    /// <summary>Asks the experience counter for its target.</summary>
    public event Action<Action<Transform>>? XpCurrencyBarPosRequested;

    public void SpawnCoin(Vector2 spawnPos, CoinType coinType, Action? finCallback, PositionType positionType, CoinBarType coinBarType)
    {
        if (positionType != PositionType.world)
            spawnPos = _cameraService.ScreenToWorldPoint(spawnPos);
        var target = coinBarType switch
        {
            CoinBarType.general => GetGeneralCoinsBarPos(),
            CoinBarType.inLevel => GetInLvlCoinsBarPos(),
            CoinBarType.hardCurrency => GetHardCurrencyBarPos(),
            CoinBarType.xpCurrency => GetXpCurrencyBarPos(),
            _ => throw new ArgumentOutOfRangeException(nameof(coinBarType), coinBarType, null),
        };
        OnFlightStarted?.Invoke(spawnPos, positionType, target, coinType, finCallback);
    }

    public Transform? GetInLvlCoinsBarPos() => Ask(InLevelCoinsBarPosRequested);

    public Transform? GetGeneralCoinsBarPos() => Ask(GeneralCoinsBarPosRequested);

    public Transform? GetHardCurrencyBarPos() => Ask(HardCurrencyBarPosRequested);

    public Transform? GetXpCurrencyBarPos() => Ask(XpCurrencyBarPosRequested);

    /// <summary>The target the counters give; with several answers the last wins, with none there is none.</summary>
    private static Transform? Ask(Action<Action<Transform>>? request)
    {
        Transform? answer = null;
        request?.Invoke(target => answer = target);
        return answer;
    }
}
