namespace Ramparo.UI.Tutorial;

/// <summary>Which of a screen's tutorial chains runs: the first time's or the second's.</summary>
public enum TutorialOrder
{
    First = 0,
    Second = 1,
}
