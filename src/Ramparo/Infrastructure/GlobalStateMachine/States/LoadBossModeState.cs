/*
 * Supplies the boss mode's part of the load and exit sequence that LoadModeState drives. Once the
 * scene is loaded and its machine confirmed, Started enters the mode's bootstrap state; on exit,
 * LeaveMode runs the cleanup state, stops the machine, destroys the mode's panels and unloads the
 * scene, in that order.
 */
using Ramparo.BossGameMode.States;
using Ramparo.Engine.Injection;
using Ramparo.Global;
using Ramparo.Infrastructure.GlobalRuntime;
using Ramparo.UI.Panels;
using ModeMachine = Ramparo.Infrastructure.StateMachine.StateMachine;

namespace Ramparo.Infrastructure.GlobalStateMachine.States;

/// <summary>The boss mode: scene "RamparoBossMode". The curtain its callers closed fades out once it runs.</summary>
public sealed class LoadBossModeState : LoadModeState
{
    [Inject] private readonly IGlobalRuntimeService _globalRuntimeService = null!;

    protected override string SceneName => SceneNames.BossScene;

    protected override ModeMachine? Machine => GameModes.BossStateMachine;

    protected override async Task Started(ModeMachine machine)
    {
        machine.EnterState<RamparoBossBootstrapState>();
        var curtain = await PanelService.GetPanel<FinalCurtainUI>(PanelName.FinalCurtain);
        curtain.Hide();
    }

    protected override void LeaveMode()
    {
        _globalRuntimeService.IsExitFromBossMode = true;
        var machine = GameModes.BossStateMachine;
        // Exit can come while the scene is still loading, before a machine is registered; the
        // panels and scene are then still cleared.
        if (machine is not null)
        {
            machine.EnterState<RamparoBossCleanupState>();
            machine.StopMachine();
        }
        PanelService.DestroyPanel<GameRewardsPanel>();
        PanelService.DestroyPanel<RamparoBossPreLevelPanel>();
        PanelService.DestroyPanel<RamparoGamePanel>();
        PanelService.DestroyPanel<CoinsFlightPanel>();
        PanelService.DestroyPanel<TutorialUIPanel>();
        UnloadModeScene();
    }
}
