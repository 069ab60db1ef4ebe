using Ramparo.Engine.Scenes;

namespace Ramparo.UI.CoinFlight;

/// <summary>Sits on a panel with a coin counter: the coin icon that arriving coins pulse.</summary>
public sealed class IconPumpProvider : Component
{
    /// <summary>Set by the panel's template.</summary>
    public Transform? coinIconTransform;

    public Transform? CoinIconTransform => coinIconTransform;
}
