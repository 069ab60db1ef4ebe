namespace Ramparo.UI.Panels;

/// <summary>Tells the player that an advert could not be shown for want of a connection; a plain named panel until that screen is built.</summary>
public sealed class BadConnectionPanel : BaseWindow;
