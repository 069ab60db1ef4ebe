namespace Ramparo.UI.Panels;

/// <summary>A plain window with no behaviour of its own.</summary>
public sealed class EventsWindow : BaseWindow;
