/*
 * Fills the project container for the demonstration. Objects that DemoProject.Start already holds
 * are bound as instances, so the services share them; the other bindings name a type for the
 * container to build. Nothing is initialised here: DemoProject.Start initialises the camera and
 * sound after installing, and its Boot then does the UI factory and the effects in turn.
 */
using Ramparo.Engine;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Content;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Input;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Storage;
using Ramparo.Engine.Tweening;
using Ramparo.GeneralServices.Ads;
using Ramparo.GeneralServices.Audio;
using Ramparo.GeneralServices.Cameras;
using Ramparo.GeneralServices.Effects;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.GeneralServices.Settings;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.AssetManagement.Containers;
using Ramparo.Infrastructure.GlobalFactory;
using Ramparo.Infrastructure.UI;
using Ramparo.Infrastructure.UI.Data;
using Ramparo.Nexaro;
using Ramparo.Packages.Logging;

namespace Ramparo.Desktop.Demo;

/// <summary>
/// The part of the project container that the demonstration needs, bound as the game binds it:
/// the camera, the asset loader, the panel service with its factory and storage, sound, the
/// effects, and rewarded adverts from the publisher stand-in.
/// </summary>
internal sealed class DemoInstaller(
    IKeyValueStore store,
    IEngineConsole console,
    IResources resources,
    IInput input,
    AssetCatalogue assets,
    Nexaro<NexaroGameConfig> nexaro,
    GlobalFactoryConfig globalFactoryConfig,
    PanelsStaticData panels,
    EffectsConfig effects) : Installer
{
    protected override void InstallBindings()
    {
        Container.Bind<IKeyValueStore>().FromInstance(store);
        Container.Bind<IEngineConsole>().FromInstance(console);
        Container.Bind<IResources>().FromInstance(resources);
        Container.Install(new LoggingInstaller());
        Container.Bind<IInput>().FromInstance(input);
        // This catalogue arrives with the panel and effect templates already registered by
        // DemoProject.Start; a fresh one would lack them.
        Container.Bind<IAssetSystem>().FromInstance(assets);
        Container.Bind<Nexaro<NexaroGameConfig>>().FromInstance(nexaro);
        Container.Bind<IRandomService>().FromInstance(new RandomService());
        Container.Bind<Tweens>();
        Container.BindInterfacesTo<RemoteConfigsService>();
        Container.BindInterfacesTo<AudioService>();
        // WithArguments hands over constructor values that are not bound in the container, here
        // the mixer.
        Container.BindInterfacesAndSelfTo<AudioMixerProvider>().WithArguments(GameAudioMixer.Create());
        Container.BindInterfacesAndSelfTo<SoundConfigProvider>().WithArguments(new List<SoundsConfig> { SoundRecipes.CreateSoundsConfig() }, new SoundControllerTemplate());
        Container.BindInterfacesAndSelfTo<GeneralSettingsService>();
        // The config carries the camera, warm-up and UI root templates chosen in
        // DemoProject.Start.
        Container.Bind<IGlobalFactory>().To<GlobalFactory>().WithArguments(globalFactoryConfig);
        Container.BindInterfacesAndSelfTo<CameraService>();
        Container.Bind<IAssetLoadService>().To<AssetLoadService>();
        // AssetLoadContainer is reached statically, so it must be given the loader by hand; the
        // hook puts off resolving until the bindings are installed.
        Container.WhenInstalled(static c => AssetLoadContainer.Attach(c.Resolve<IAssetLoadService>()));
        Container.Bind<IPanelService>().To<PanelService>();
        Container.Bind<IUIFactory>().To<UIFactory>();
        // The panel data comes from the same GamePanelTemplates that registered its templates in
        // the catalogue, which keeps the two in step.
        Container.Bind<IPanelStorage>().To<PanelStorage>().WithArguments(panels);
        Container.Bind<IRewardedAdverts>().To<DemoRewardedAdverts>();
        Container.Bind<IEffectsService>().To<EffectsService>().WithArguments(effects);
    }
}
