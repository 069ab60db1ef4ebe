using Ramparo.Core.Scene;
using Ramparo.Engine.Injection;

namespace Ramparo.BossGameMode;

/// <summary>The boss mode's scene "RamparoBossMode": its root with the scene's references, and its installer, which takes the game's content from the project container.</summary>
public sealed class RamparoBossModeScene : InstalledScene
{
    protected override Installer CreateInstaller() => new RamparoBossInstaller();

    protected override void Build(SceneBuilder scene) => ModeSceneRoot.Build(scene);
}
