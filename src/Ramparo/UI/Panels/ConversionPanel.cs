namespace Ramparo.UI.Panels;

/// <summary>The window where run coins turn into dust; a plain named panel until that screen is built.</summary>
public sealed class ConversionPanel : BaseWindow;
