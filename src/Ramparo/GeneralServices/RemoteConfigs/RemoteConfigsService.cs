using Ramparo.Configs;
using Ramparo.Engine.Publisher;
using Ramparo.Infrastructure;
using Ramparo.Nexaro;

namespace Ramparo.GeneralServices.RemoteConfigs;

/// <summary>
/// The remote flags as typed settings. It keeps nothing: every read asks the SDK's current record,
/// so a value the SDK updates is seen at the next read. An unset flag is 0: off, or the first
/// balance version.
/// </summary>
public sealed class RemoteConfigsService(Nexaro<NexaroGameConfig> nexaro) : IRemoteFeatureFlags, IVersionBalanceSource
{
    private readonly Nexaro<NexaroGameConfig> _nexaro = nexaro;

    public VersionBalance VersionBalance => ToVersionBalance(Config.version_balance);

    public bool DebugEnabled => Config.debug_enabled != 0;

    public bool SoundsEnabled => Config.sounds_enabled != 0;

    public bool BossEnabled => Config.boss_enabled != 0;

    public bool StartStoryEnabled => Config.start_story != 0;

    public bool DailyQuestEnabled => Config.daily_quest_enabled != 0;

    private NexaroGameConfig Config => _nexaro.GameConfig;

    /// <summary>1 selects <see cref="VersionBalance.Version2"/>, 2 <see cref="VersionBalance.Version3"/>, any other value <see cref="VersionBalance.Version1"/>.</summary>
    public static VersionBalance ToVersionBalance(int flag) => flag switch
    {
        1 => VersionBalance.Version2,
        2 => VersionBalance.Version3,
        _ => VersionBalance.Version1,
    };
}
