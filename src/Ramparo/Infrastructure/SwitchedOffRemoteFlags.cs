using Ramparo.Configs;

namespace Ramparo.Infrastructure;

/// <summary>Every remote flag off, as before the publisher's remote configuration has arrived: the first balance version.</summary>
public sealed class SwitchedOffRemoteFlags : IRemoteFeatureFlags, IVersionBalanceSource
{
    public bool DebugEnabled => false;
    public bool DailyQuestEnabled => false;
    public VersionBalance VersionBalance => VersionBalance.Version1;
}
