namespace Ramparo.GeneralServices.ModeEvents;

/// <summary>
/// Tells whoever listens (the daily quests) that a main-mode level was won, without their knowing
/// the mode's states. The total-win state raises it once per won level.
/// </summary>
public sealed class LevelCompleteService
{
    public event Action? OnLevelCompleted;

    public void OnLevelCompletedInvoke() => OnLevelCompleted?.Invoke();
}
