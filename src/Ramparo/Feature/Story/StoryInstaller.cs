/*
 * Binds the scene service, given the story scene's name, and the story machine, then leaves the
 * rest to a callback on the container. That callback resolves the machine and hands it to the game
 * modes service.
 */
using Ramparo.Engine.Injection;
using Ramparo.Global;
using Ramparo.Infrastructure.GameModes;
using Ramparo.Infrastructure.Scene;

namespace Ramparo.Feature.Story;

/// <summary>The "Story" scene's container: its scene references and the story machine, registered and confirmed at once.</summary>
public sealed class StoryInstaller : Installer
{
    [Inject]
    private readonly IGameModesService _gameModesService = null!;

    protected override void InstallBindings()
    {
        Container.Bind<ISceneService<StoryGameSceneComponentsProvider>>()
            .To<SceneService<StoryGameSceneComponentsProvider>>()
            .WithArguments(SceneNames.StoryScene);

        Container.Bind<StoryStateMachine>();
        Container.WhenInstalled(c =>
        {
            var machine = c.Resolve<StoryStateMachine>();
            // Set before the confirmation, so the service already holds the machine when it is
            // confirmed.
            _gameModesService.StoryStateMachine = machine;
            machine.ConfirmInitialization();
        });
    }
}
