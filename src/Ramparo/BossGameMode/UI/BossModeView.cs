using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.UI;
using Ramparo.UI.Buttons;

namespace Ramparo.BossGameMode.UI;

/// <summary>The events page's boss card: the boss's name line and icon, the boss keys held ("2/1"), the reward the boss pays, and the play button.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The card's fields as its template knows them.")]
public sealed class BossModeView : Behaviour
{
    public BaseButton PlayButton = null!;
    public TextLabel _attempts = null!;
    public TextLabel _rewardsCount = null!;
    public TextLabel _bossNameText = null!;
    public Image _bossIcon = null!;

    public void Initialize(int attemptsExist, int rewardsCount, string bossName, Sprite? bossIcon)
    {
        _attempts.Text = string.Format(CultureInfo.InvariantCulture, "{0}/1", attemptsExist);
        _rewardsCount.Text = rewardsCount.ToString(CultureInfo.InvariantCulture);
        _bossNameText.Text = bossName;
        _bossIcon.Sprite = bossIcon;
    }

    public void SetActive() => PlayButton.Button.Interactable = true;

    public void SetInactive() => PlayButton.Button.Interactable = false;
}
