using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.UI.Panels;

/// <summary>The pre-level screen with its toolbar; a plain named panel until that screen is built.</summary>
public sealed class RamparoPreLevelPanel : BaseWindow
{
    /// <summary>The button that starts the level; none on the plain panel, which only the first level's automatic start leaves.</summary>
    public BaseButton? StartButton { get; set; }

    /// <summary>The area the daily-quest card is placed in; none on the plain panel.</summary>
    public RectTransform? DailyQuestRoot { get; set; }
}
