using Ramparo.Engine.Audio;
using Ramparo.Engine.Scenes;

namespace Ramparo.GeneralServices.Audio;

/// <summary>The sound player: one object with an audio source and its <see cref="SoundController"/>.</summary>
public sealed class SoundControllerTemplate : ObjectTemplate
{
    public override string Name => "Sound Controller";

    protected override void Build(GameObject root)
    {
        root.AddComponent<AudioSource>();
        root.AddComponent<SoundController>();
    }
}
