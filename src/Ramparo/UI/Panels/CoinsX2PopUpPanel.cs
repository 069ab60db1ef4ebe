namespace Ramparo.UI.Panels;

/// <summary>The defeat pop-up that offers double coins for an advert; a plain named panel until that screen is built.</summary>
public sealed class CoinsX2PopUpPanel : BaseWindow;
