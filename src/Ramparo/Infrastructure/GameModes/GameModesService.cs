/*
 * Holds one independent slot per game mode's state machine, null until assigned, as
 * GameSceneInstaller does when its container is installed.
 */
using Ramparo.BossGameMode;
using Ramparo.Core.Ramparo;
using Ramparo.Feature.Story;

namespace Ramparo.Infrastructure.GameModes;

public sealed class GameModesService : IGameModesService
{
    public RamparoStateMachine? RamparoStateMachine { get; set; }
    public RamparoBossStateMachine? BossStateMachine { get; set; }
    public StoryStateMachine? StoryStateMachine { get; set; }
}
