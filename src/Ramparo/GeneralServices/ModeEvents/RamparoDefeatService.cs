namespace Ramparo.GeneralServices.ModeEvents;

/// <summary>
/// Tells whoever listens (the daily quests) that a main-mode attempt was lost. The defeat state
/// raises it once per lost attempt.
/// </summary>
public sealed class RamparoDefeatService
{
    public event Action? OnRamparoDefeated;

    public void RamparoDefeatInvoke() => OnRamparoDefeated?.Invoke();
}
