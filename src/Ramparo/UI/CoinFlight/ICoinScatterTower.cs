using Ramparo.Engine.Scenes;

namespace Ramparo.UI.CoinFlight;

/// <summary>
/// The running level's tower as a won level's coins see it: they scatter around the last block of
/// its block list, or around the tower itself when it has no block left.
/// </summary>
public interface ICoinScatterTower
{
    /// <summary>The running tower's transform; null while no tower is built or once it is destroyed.</summary>
    Transform? TowerTransform { get; }

    /// <summary>The transform of the last block in the tower's block list; null when it has none.</summary>
    Transform? LastBlockTransform { get; }
}
