namespace Ramparo.Infrastructure;

/// <summary>Every remote flag off, as before the publisher's remote configuration has arrived.</summary>
public sealed class SwitchedOffRemoteFlags : IRemoteFeatureFlags
{
    public bool DebugEnabled => false;
    public bool DailyQuestEnabled => false;
}
