namespace Ramparo.UI.Panels;

/// <summary>The one-time rate-us pop-up; a plain named panel until that screen is built.</summary>
public sealed class RateUsPopupPanel : BaseWindow;
