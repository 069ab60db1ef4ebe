using Ramparo.Engine;
using Ramparo.Engine.Assets;
using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.Effects;
using Ramparo.Infrastructure.AssetManagement;
using Ramparo.Infrastructure.AssetManagement.Containers;
using Ramparo.Infrastructure.UI;

namespace Ramparo.Desktop.Demo;

/// <summary>
/// The project rows the effects stand on, bound as the game binds them: the asset loader and the
/// effects service; the UI factory is the demonstration's own, which only makes the UI root.
/// </summary>
internal sealed class DemoEffectsInstaller(IEngineConsole console, IAssetSystem assets, EffectsConfig effectsConfig) : Installer
{
    protected override void InstallBindings()
    {
        Container.Bind<IEngineConsole>().FromInstance(console);
        Container.Bind<IAssetSystem>().FromInstance(assets);
        Container.Bind<IAssetLoadService>().To<AssetLoadService>();
        Container.WhenInstalled(static c => AssetLoadContainer.Attach(c.Resolve<IAssetLoadService>()));
        Container.Bind<IUIFactory>().To<DemoUIRoot>();
        Container.Bind<IEffectsService>().To<EffectsService>().WithArguments(effectsConfig);
    }

    /// <summary>What the boot does for the effects: the UI root first, then the templates and the warmed pools.</summary>
    public static async Task Boot(DiContainer container)
    {
        await container.Resolve<IUIFactory>().Initialize();
        await container.Resolve<IEffectsService>().Initialize();
    }
}
