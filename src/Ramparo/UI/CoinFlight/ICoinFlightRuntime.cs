using Ramparo.Engine.Scenes;

namespace Ramparo.UI.CoinFlight;

/// <summary>
/// What coin flights read of the running mode: the tower a won level's coins scatter around (its
/// last block, or the tower itself when it has no block left) and the panels whose coin icon
/// pulses when a coin lands (each carries an <see cref="IconPumpProvider"/>).
/// </summary>
public interface ICoinFlightRuntime
{
    /// <summary>The running tower's transform; null while no tower is built or once it is destroyed.</summary>
    Transform? TowerTransform { get; }

    /// <summary>The transform of the last block in the tower's block list; null when it has none.</summary>
    Transform? LastBlockTransform { get; }

    /// <summary>The mode's pre-level panel; null until the mode has loaded it.</summary>
    BaseWindow? PreLevelPanel { get; }

    /// <summary>The mode's in-fight game panel; null until the mode has loaded it.</summary>
    BaseWindow? GamePanel { get; }
}
