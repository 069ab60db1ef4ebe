using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;
using Ramparo.UI.Settings;

namespace Ramparo.UI.Panels;

/// <summary>
/// The pre-level screen between two fights: the start button, the daily-quest area, the bottom
/// toolbar and the settings corner. It fades in when shown; when hidden it goes at once and the
/// settings corner closes.
/// </summary>
public sealed class RamparoPreLevelPanel : BaseWindow
{
    /// <summary>The start button of the battle page.</summary>
    public StartButton startButton = null!;

    /// <summary>The pre-level content over the level.</summary>
    public CanvasGroup preLevelGroup = null!;

    /// <summary>The bottom toolbar.</summary>
    public CanvasGroup toolbarGroup = null!;

    /// <summary>The area the daily-quest card is placed in.</summary>
    public RectTransform _dailyQuestsParent = null!;

    /// <summary>The settings corner.</summary>
    public SettingButtonsManager _settingButtonsManager = null!;

    public StartButton StartButton => startButton;

    public RectTransform DailyQuestRoot => _dailyQuestsParent;

    /// <summary>Called once when the mode loads its panels; the toolbar's pages set themselves up here as they arrive.</summary>
    public void Initialize()
    {
    }

    public override void Show(Action? callback)
    {
        base.Show(callback);
        GameObject.SetActive(true);
    }

    /// <summary>The fade-out starts, the object goes at once (so the fade is not seen) and the settings corner closes.</summary>
    public override void Hide(Action? callback)
    {
        base.Hide(callback);
        GameObject.SetActive(false);
        _settingButtonsManager.Hide();
    }

    /// <summary>The roadmap flow of a won level has ended: the toolbar is fully visible again.</summary>
    public void FinishRoadmapFlow() => toolbarGroup.Alpha = 1f;
}
