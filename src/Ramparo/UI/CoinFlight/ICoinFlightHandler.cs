using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.UI.CoinFlight;

/// <summary>
/// Starts the flight of a coin, gem or experience icon to its counter. The finish callback runs
/// when the (first) icon lands; a flight that never lands never runs it, so whatever it credits is
/// never credited. Counters answer its target requests by calling the callback they are given
/// with the transform the icons land on.
/// </summary>
public interface ICoinFlightHandler
{
    event Action<Action<Transform>>? InLevelCoinsBarPosRequested;

    event Action<Action<Transform>>? GeneralCoinsBarPosRequested;

    event Action<Action<Transform>>? HardCurrencyBarPosRequested;

    event Action<Action<Transform>>? XpCurrencyBarPosRequested;

    void SpawnCoin(Vector2 spawnPos, CoinType coinType, Action? finCallback, PositionType positionType, CoinBarType coinBarType);
}
