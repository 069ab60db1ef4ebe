using Ramparo.BossGameMode;
using Ramparo.Core.Ramparo;
using Ramparo.Feature.Story;

namespace Ramparo.Infrastructure.GameModes;

/// <summary>
/// Where a mode scene's installer hands its machine to the global flow. An entry stays after its
/// mode is left, until the mode's scene is loaded again.
/// </summary>
public interface IGameModesService
{
    RamparoStateMachine? RamparoStateMachine { get; set; }
    RamparoBossStateMachine? BossStateMachine { get; set; }
    StoryStateMachine? StoryStateMachine { get; set; }
}
