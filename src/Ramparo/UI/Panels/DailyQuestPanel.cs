namespace Ramparo.UI.Panels;

/// <summary>The daily quests window; a plain named panel until that screen is built.</summary>
public sealed class DailyQuestPanel : BaseWindow;
