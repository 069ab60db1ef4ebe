using EngineScene = Ramparo.Engine.Scenes.Scene;
using Ramparo.Engine.Scenes;

namespace Ramparo.Infrastructure.Boot;

/// <summary>The start scene "Loading": open while the project container boots; the first mode unloads it.</summary>
public sealed class LoadingScene : ISceneDefinition
{
    public void Build(EngineScene scene) => scene.CreateObject("Loading");
}
