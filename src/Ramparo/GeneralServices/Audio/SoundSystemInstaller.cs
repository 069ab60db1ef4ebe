using Ramparo.Engine.Audio;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;

namespace Ramparo.GeneralServices.Audio;

/// <summary>
/// The sound system on its own, for a container that wants sound without the whole project: the
/// same three bindings as the project's (the audio service under its interfaces, the mixer and the
/// sound configurations with the sound-player template), with the audio service made on first use.
/// </summary>
public sealed class SoundSystemInstaller(AudioMixer mixer, IReadOnlyList<SoundsConfig> soundConfigs, ObjectTemplate soundController) : Installer
{
    private readonly AudioMixer _mixer = mixer;
    private readonly IReadOnlyList<SoundsConfig> _soundConfigs = soundConfigs;

    public ObjectTemplate SoundController { get; } = soundController;

    protected override void InstallBindings()
    {
        Container.BindInterfacesTo<AudioService>();
        Container.BindInterfacesAndSelfTo<AudioMixerProvider>().WithArguments(_mixer);
        Container.BindInterfacesAndSelfTo<SoundConfigProvider>().WithArguments(_soundConfigs, SoundController);
    }
}
