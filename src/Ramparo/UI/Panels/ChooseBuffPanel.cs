namespace Ramparo.UI.Panels;

/// <summary>The weapon-ability choice; a plain named panel until that screen is built.</summary>
public sealed class ChooseBuffPanel : BaseWindow;
