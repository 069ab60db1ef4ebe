using Ramparo.Engine.Injection;

namespace Ramparo.Feature.Story;

/// <summary>The story intro's scene "Story": its root with the scene's references, and its installer.</summary>
public sealed class StoryScene : InstalledScene
{
    public const string RootName = "Story Root";

    protected override Installer CreateInstaller() => new StoryInstaller();

    protected override void Build(SceneBuilder scene) =>
        scene.CreateObject(RootName).AddComponent<StoryGameSceneComponentsProvider>();
}
