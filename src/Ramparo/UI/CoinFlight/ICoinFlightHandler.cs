using System.Numerics;

namespace Ramparo.UI.CoinFlight;

/// <summary>
/// Starts the flight of a coin, gem or experience icon to its counter. The finish callback runs
/// when the (first) icon lands; a flight that never lands never runs it, so whatever it credits is
/// never credited.
/// </summary>
public interface ICoinFlightHandler
{
    void SpawnCoin(Vector2 spawnPos, CoinType coinType, Action? finCallback, PositionType positionType, CoinBarType coinBarType);
}
