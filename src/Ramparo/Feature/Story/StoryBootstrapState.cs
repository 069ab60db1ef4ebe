/*
 * Runs the intro as a chain of unawaited tasks: Enter starts PlayStory, which starts
 * OpenStoryScreen beside it and Complete at its end. The three share one linked token source,
 * which the skip button or the state machine's own token can cancel. PlayStory checks the clip
 * player once a frame under that token. A clip that runs out and a skip both lead to Complete,
 * while cancellation of the machine's token ends PlayStory before it.
 */
using Ramparo.Engine.Async;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.Global;
using Ramparo.Infrastructure.GlobalRuntime;
using Ramparo.Infrastructure.GlobalStateMachine;
using Ramparo.Infrastructure.GlobalStateMachine.States;
using Ramparo.Infrastructure.Scene;
using Ramparo.Infrastructure.StateMachine;
using Ramparo.Infrastructure.UI;
using Ramparo.UI.Panels;

namespace Ramparo.Feature.Story;

/// <summary>
/// Plays the intro cut-scene with its sound track under the story screen's skip button, then
/// remembers that the story was shown, closes the curtain and hands over to the main mode. A skip
/// ends the cut-scene at once.
/// </summary>
public sealed class StoryBootstrapState(
    IPanelService panelService,
    GameStateMachine gameStateMachine,
    RemoteConfigsService remoteConfigsService,
    IGlobalRuntimeService globalRuntimeService,
    ISceneService<StoryGameSceneComponentsProvider> sceneService,
    IWaits waits) : State
{
    private readonly IPanelService _panelService = panelService;
    private readonly GameStateMachine _gameStateMachine = gameStateMachine;
    private readonly RemoteConfigsService _remoteConfigsService = remoteConfigsService;
    private readonly IGlobalRuntimeService _globalRuntimeService = globalRuntimeService;
    private readonly ISceneService<StoryGameSceneComponentsProvider> _sceneService = sceneService;
    private readonly IWaits _waits = waits;

    public override void Enter() => PlayStory(StateMachine.CancellationToken.Token).Forget();

    private async Task PlayStory(CancellationToken token)
    {
        // Linked one way: cancelling the machine's token cancels this source too, but a skip
        // leaves the machine's token untouched, which is how the catch filter below tells the two
        // apart.
        var skip = CancellationTokenSource.CreateLinkedTokenSource(token);
        OpenStoryScreen(skip).Forget();
        var scene = _sceneService.GameSceneComponentsProvider;
        scene.EnableScene();
        scene.Animator.Play();
        if (_remoteConfigsService.SoundsEnabled && scene.AudioSource != null)
            scene.AudioSource.Play();
        try
        {
            while (scene.Animator.IsPlaying)
                await _waits.NextFrame(skip.Token);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            // Skipped: the story ends here.
        }
        // The filter lets a machine cancellation escape from the loop; this check covers one that
        // arrives as the clip ends or just after a skip was caught, so Complete does not start.
        token.ThrowIfCancellationRequested();
        Complete(skip).Forget();
    }

    private async Task OpenStoryScreen(CancellationTokenSource skip)
    {
        var panel = await _panelService.GetPanel<StoryPanel>(PanelName.Story);
        panel.Show();
        panel.SkipButton.OnClick.AddListener(() =>
        {
            if (!skip.IsCancellationRequested)
                skip.Cancel();
        });
    }

    private async Task Complete(CancellationTokenSource skip)
    {
        var panel = await _panelService.GetPanel<StoryPanel>(PanelName.Story);
        // The click handler goes before the source is disposed below, because calling Cancel on a
        // disposed source throws.
        panel.SkipButton.OnClick.RemoveAllListeners();
        _panelService.DestroyPanel<StoryPanel>();
        skip.Dispose();

        // After a skip the clip and its sound may still be running, so both are halted here.
        var scene = _sceneService.GameSceneComponentsProvider;
        if (scene.AudioSource != null)
            scene.AudioSource.Stop();
        scene.Animator.Enabled = false;

        // Stored before the curtain: a quit during the curtain does not show the story again.
        _globalRuntimeService.IsStoryWasShown = true;
        var curtain = await _panelService.GetPanel<FinalCurtainUI>(PanelName.FinalCurtain);
        await curtain.ShowAsync();
        _gameStateMachine.EnterState<LoadRamparoState>();
    }
}
