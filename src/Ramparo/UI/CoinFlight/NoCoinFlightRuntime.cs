using Ramparo.Engine.Scenes;

namespace Ramparo.UI.CoinFlight;

/// <summary>
/// Stands in for the mode's runtime service while no level builds a tower: a won level's coins
/// scatter around a holder set for them, or the coin-flight panel.
/// </summary>
public sealed class NoCoinFlightRuntime : ICoinFlightRuntime
{
    public Transform? TowerTransform => null;

    public Transform? LastBlockTransform => null;
}
