using Ramparo.Configs;
using Ramparo.Configs.Levels;

namespace Ramparo.Data.Progress;

/// <summary>The level sequence of the balance version that the remote configuration selects, chosen anew at every call.</summary>
public sealed class LevelSequenceService(LevelSequenceList levelSequenceList, IVersionBalanceSource versionSource)
{
    private readonly LevelSequenceList _levelSequenceList = levelSequenceList;
    private readonly IVersionBalanceSource _remoteConfigsService = versionSource;

    public LevelSequence Current() => _levelSequenceList.Current(_remoteConfigsService.VersionBalance);
}
