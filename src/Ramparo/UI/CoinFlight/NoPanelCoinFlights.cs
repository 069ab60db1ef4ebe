using System.Numerics;

namespace Ramparo.UI.CoinFlight;

/// <summary>Coin flights while no coin-flight panel exists to fly them: nothing flies and no finish callback runs.</summary>
public sealed class NoPanelCoinFlights : ICoinFlightHandler
{
    public void SpawnCoin(Vector2 spawnPos, CoinType coinType, Action? finCallback, PositionType positionType, CoinBarType coinBarType)
    {
    }
}
