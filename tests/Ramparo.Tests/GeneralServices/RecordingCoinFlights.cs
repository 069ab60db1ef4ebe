using System.Numerics;
using Ramparo.Engine.Scenes;
using Ramparo.UI.CoinFlight;

namespace Ramparo.Tests.GeneralServices;

/// <summary>Keeps every flight started, with the game time it started at, and lands them when the test says.</summary>
internal sealed class RecordingCoinFlights(Func<double> time) : ICoinFlightHandler
{
    public sealed record Flight(double Time, Vector2 From, CoinType Coin, Action? OnLanded, PositionType Position, CoinBarType Bar);

    public List<Flight> Started { get; } = [];

    // A recorder flies nothing and so asks no counter for a target: subscriptions are ignored.
    public event Action<Action<Transform>>? InLevelCoinsBarPosRequested { add { } remove { } }
    public event Action<Action<Transform>>? GeneralCoinsBarPosRequested { add { } remove { } }
    public event Action<Action<Transform>>? HardCurrencyBarPosRequested { add { } remove { } }
    public event Action<Action<Transform>>? XpCurrencyBarPosRequested { add { } remove { } }

    public void SpawnCoin(Vector2 spawnPos, CoinType coinType, Action? finCallback, PositionType positionType, CoinBarType coinBarType) =>
        Started.Add(new Flight(time(), spawnPos, coinType, finCallback, positionType, coinBarType));

    public void LandAll()
    {
        foreach (var flight in Started)
            flight.OnLanded?.Invoke();
    }
}
