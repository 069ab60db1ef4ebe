/*
 * Supplies the story's part of the sequence in LoadModeState, clearing the loading visuals before
 * the story's bootstrap state is entered.
 */
using Ramparo.Feature.Story;
using Ramparo.Global;
using Ramparo.UI;
using ModeMachine = Ramparo.Infrastructure.StateMachine.StateMachine;

namespace Ramparo.Infrastructure.GlobalStateMachine.States;

/// <summary>The story intro: scene "Story". The loading panel and the start scene go before it plays.</summary>
public sealed class LoadStoryState : LoadModeState
{
    protected override string SceneName => SceneNames.StoryScene;

    protected override ModeMachine? Machine => GameModes.StoryStateMachine;

    protected override Task Started(ModeMachine machine)
    {
        PanelService.DestroyPanel<LoadingGamePanel>();
        SceneLoader.UnloadScene(SceneNames.LoadingScene);
        machine.EnterState<StoryBootstrapState>();
        return Task.CompletedTask;
    }

    protected override void LeaveMode()
    {
        // Unlike the other modes, no cleanup state is entered first; a machine not yet registered
        // is simply passed over.
        GameModes.StoryStateMachine?.StopMachine();
        UnloadModeScene();
    }
}
