/*
 * Supplies the main mode's part of the sequence in LoadModeState, which calls Started once the
 * machine has its token and LeaveMode on the first Exit after an Enter. Leaving goes from the
 * machine to the panels and last to the scene.
 */
using Ramparo.Core.Ramparo.States;
using Ramparo.Global;
using Ramparo.UI.Panels;
using ModeMachine = Ramparo.Infrastructure.StateMachine.StateMachine;

namespace Ramparo.Infrastructure.GlobalStateMachine.States;

/// <summary>The main mode: scene "Game". The start scene goes once the mode runs.</summary>
public sealed class LoadRamparoState : LoadModeState
{
    protected override string SceneName => SceneNames.RamparoScene;

    protected override ModeMachine? Machine => GameModes.RamparoStateMachine;

    protected override Task Started(ModeMachine machine)
    {
        machine.EnterState<RamparoBootstrapState>();
        // The start scene is there only on the first way in: after the story, or on a return from
        // another mode, it has already been unloaded.
        if (SceneLoader.HasActiveScene(SceneNames.LoadingScene))
            SceneLoader.UnloadScene(SceneNames.LoadingScene);
        return Task.CompletedTask;
    }

    protected override void LeaveMode()
    {
        var machine = GameModes.RamparoStateMachine;
        if (machine is not null)
        {
            // The cleanup state is entered before the stop, while the machine still has the token
            // it was given at the start.
            machine.EnterState<RamparoOnlyCleanupState>();
            machine.StopMachine();
        }
        PanelService.DestroyPanel<GameRewardsPanel>();
        PanelService.DestroyPanel<RamparoPreLevelPanel>();
        PanelService.DestroyPanel<RamparoGamePanel>();
        PanelService.DestroyPanel<DailyQuestPanel>();
        PanelService.DestroyPanel<TutorialUIPanel>();
        PanelService.DestroyPanel<CoinsFlightPanel>();
        PanelService.DestroyPanel<ConversionPanel>();
        UnloadModeScene();
    }
}
