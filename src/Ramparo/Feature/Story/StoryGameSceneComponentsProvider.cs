using Ramparo.Engine.Animation;
using Ramparo.Engine.Audio;
using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.Audio;
using Ramparo.Infrastructure.Boot;
using Ramparo.Infrastructure.Scene;

namespace Ramparo.Feature.Story;

/// <summary>
/// The root of the "Story" scene: the cut-scene's clip player, which plays the comic drawn under
/// this root from the game's pictures, and its sound track, which plays through the music group.
/// </summary>
public sealed class StoryGameSceneComponentsProvider : GameSceneComponentsProvider
{
    public ClipPlayer Animator { get; set; } = null!;

    /// <summary>The cut-scene's sound track; a scene may have none.</summary>
    public AudioSource? AudioSource { get; set; }

    [Inject]
    private void Construct(GameContent content, IAudioMixerProvider mixerProvider)
    {
        Animator.Clip = StoryComic.Build(content.Atlas, GameObject);
        if (AudioSource != null)
            AudioSource.Output = mixerProvider.Get().FindGroup($"{AudioMixer.RootName}/{MixerType.Music}");
    }
}
