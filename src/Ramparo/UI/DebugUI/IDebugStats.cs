namespace Ramparo.UI.DebugUI;

/// <summary>The switch of the frame-rate and memory overlay.</summary>
public interface IDebugStats
{
    /// <summary>Flips the overlay on or off.</summary>
    void Activate();
}
