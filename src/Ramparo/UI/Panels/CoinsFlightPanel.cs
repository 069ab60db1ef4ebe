namespace Ramparo.UI.Panels;

/// <summary>The layer that coin, gem and experience flights fly over; a plain named panel until that screen is built.</summary>
public sealed class CoinsFlightPanel : BaseWindow;
