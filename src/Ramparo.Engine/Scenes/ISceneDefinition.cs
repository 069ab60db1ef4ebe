namespace Ramparo.Engine.Scenes;

/// <summary>How a named scene is built when it is loaded.</summary>
public interface ISceneDefinition
{
    /// <summary>Creates the scene's objects. Runs inside the load, with the scene not yet marked loaded.</summary>
    void Build(Scene scene);
}
