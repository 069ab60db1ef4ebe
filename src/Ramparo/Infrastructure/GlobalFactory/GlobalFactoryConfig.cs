using Ramparo.Engine.Scenes;

namespace Ramparo.Infrastructure.GlobalFactory;

/// <summary>The templates of the objects that live for the whole run.</summary>
public sealed class GlobalFactoryConfig(ObjectTemplate camera, ObjectTemplate warmupObject, ObjectTemplate uiRoot)
{
    /// <summary>Holds the main camera.</summary>
    public ObjectTemplate Camera { get; } = camera;

    /// <summary>Its root carries the warm-up controller.</summary>
    public ObjectTemplate WarmupObject { get; } = warmupObject;

    public ObjectTemplate UIRoot { get; } = uiRoot;
}
