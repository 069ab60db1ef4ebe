namespace Ramparo.UI.Panels;

/// <summary>The tutorial overlay; a plain named panel until that screen is built.</summary>
public sealed class TutorialUIPanel : BaseWindow;
