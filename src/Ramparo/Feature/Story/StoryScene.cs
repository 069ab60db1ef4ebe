using Ramparo.Engine.Animation;
using Ramparo.Engine.Audio;
using Ramparo.Engine.Injection;

namespace Ramparo.Feature.Story;

/// <summary>The story intro's scene "Story": its root with the clip player of the comic and its sound track, and its installer.</summary>
public sealed class StoryScene : InstalledScene
{
    public const string RootName = "Story Root";

    protected override Installer CreateInstaller() => new StoryInstaller();

    protected override void Build(SceneBuilder scene)
    {
        var root = scene.CreateObject(RootName);
        var player = root.AddComponent<ClipPlayer>();
        var audio = root.AddComponent(new AudioSource { Clip = StoryScore.Create(), Volume = 0.8f });
        root.AddComponent(new StoryGameSceneComponentsProvider { Animator = player, AudioSource = audio });
    }
}
