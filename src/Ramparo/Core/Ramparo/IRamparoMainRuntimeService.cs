using Ramparo.Configs.Levels;

namespace Ramparo.Core.Ramparo;

/// <summary>The main mode's runtime holder: the shared holder and the running level's main-mode configuration.</summary>
public interface IRamparoMainRuntimeService : IRamparoRuntimeService
{
    /// <summary>The running level's configuration, set by the level factory while the level is built.</summary>
    RamparoLevelConfig? LevelConfig { get; set; }
}
