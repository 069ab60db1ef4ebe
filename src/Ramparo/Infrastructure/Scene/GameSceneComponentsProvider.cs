using Ramparo.Engine.Scenes;

namespace Ramparo.Infrastructure.Scene;

/// <summary>
/// Sits on the root object of a mode scene and holds the scene's references. The mode's scene
/// service switches the root off when it is created; the mode's bootstrap switches it on.
/// </summary>
public class GameSceneComponentsProvider : Behaviour
{
    public void EnableScene() => GameObject.SetActive(true);

    public void DisableScene() => GameObject.SetActive(false);
}
