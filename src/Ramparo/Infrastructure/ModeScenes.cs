/*
 * Ties each mode's scene name to its scene object, under the same SceneNames constants that the
 * load states hand to the scene loader.
 */
using Ramparo.BossGameMode;
using Ramparo.Core.Scene;
using Ramparo.Engine.Scenes;
using Ramparo.Feature.Story;
using Ramparo.Global;

namespace Ramparo.Infrastructure;

/// <summary>Registers the three mode scenes the global flow loads additively.</summary>
public static class ModeScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.RamparoScene, new GameScene());
        scenes.Register(SceneNames.BossScene, new RamparoBossModeScene());
        scenes.Register(SceneNames.StoryScene, new StoryScene());
    }
}
