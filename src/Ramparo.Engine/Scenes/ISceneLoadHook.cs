namespace Ramparo.Engine.Scenes;

/// <summary>
/// Lets a layer above the scene manager wrap a scene's life (the injection layer opens a scene
/// container before the scene is built and disposes it when the scene goes).
/// </summary>
public interface ISceneLoadHook
{
    void BeforeBuild(Scene scene, ISceneDefinition definition);
    void AfterBuild(Scene scene, ISceneDefinition definition);
    void AfterUnload(Scene scene);
}
