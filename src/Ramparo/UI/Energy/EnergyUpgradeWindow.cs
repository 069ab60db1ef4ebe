namespace Ramparo.UI.Energy;

/// <summary>The window that holds the energy-speed button on the pre-level screen; it has no logic of its own.</summary>
public sealed class EnergyUpgradeWindow : BaseWindow;
