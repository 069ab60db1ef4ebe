using Ramparo.Engine.Injection;
using Ramparo.Gameplay.Components;

namespace Ramparo.Core.Scene;

/// <summary>The root object of the main and boss scenes: their references and the holder levels are spawned under; and the fight's floating damage numbers.</summary>
public static class ModeSceneRoot
{
    public const string RootName = "Scene Root";
    public const string LevelRootName = "Level Root";

    public static RamparoGameSceneComponentsProvider Build(SceneBuilder scene)
    {
        var root = scene.CreateObject(RootName);
        var provider = root.AddComponent<RamparoGameSceneComponentsProvider>();
        provider.Root = root.CreateChild(LevelRootName).Transform;
        scene.Instantiate(new FloatingNumbersTemplate());
        return provider;
    }
}
