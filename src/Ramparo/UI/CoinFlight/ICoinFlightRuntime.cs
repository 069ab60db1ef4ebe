using Ramparo.Engine.Scenes;

namespace Ramparo.UI.CoinFlight;

/// <summary>
/// What coin flights read of the running mode: the tower a won level's coins scatter around (its
/// last block, or the tower itself when it has no block left).
/// </summary>
public interface ICoinFlightRuntime
{
    /// <summary>The running tower's transform; null while no tower is built or once it is destroyed.</summary>
    Transform? TowerTransform { get; }

    /// <summary>The transform of the last block in the tower's block list; null when it has none.</summary>
    Transform? LastBlockTransform { get; }
}
