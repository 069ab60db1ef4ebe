namespace Ramparo.Infrastructure.Scene;

/// <summary>The references held by the root object of a mode's scene.</summary>
public interface ISceneService<out T> where T : GameSceneComponentsProvider
{
    T GameSceneComponentsProvider { get; }
}
