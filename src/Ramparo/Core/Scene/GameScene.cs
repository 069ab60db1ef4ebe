using Ramparo.Engine.Injection;
using Ramparo.Infrastructure;

namespace Ramparo.Core.Scene;

/// <summary>The main mode's scene "Game": its root with the scene's references, and its installer, which takes the game's content from the project container.</summary>
public sealed class GameScene : InstalledScene
{
    protected override Installer CreateInstaller() => new GameSceneInstaller();

    protected override void Build(SceneBuilder scene) => ModeSceneRoot.Build(scene);
}
