using Ramparo.Engine.Injection;
using Ramparo.GeneralServices.Conversion;
using Ramparo.Infrastructure;

namespace Ramparo.Core.Scene;

/// <summary>The main mode's scene "Game": its root with the scene's references, and its installer.</summary>
public sealed class GameScene(ConversionConfig conversionConfig) : InstalledScene
{
    protected override Installer CreateInstaller() => new GameSceneInstaller(conversionConfig);

    protected override void Build(SceneBuilder scene) => ModeSceneRoot.Build(scene);
}
