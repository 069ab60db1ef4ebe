using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Injection;

/// <summary>
/// Builds the objects of an <see cref="InstalledScene"/>. They are held asleep under a hidden
/// holder until the scene's container has filled their [Inject] members; then they become the
/// scene's root objects, in the order created, and wake.
/// </summary>
public sealed class SceneBuilder
{
    private readonly Scene _scene;

    internal SceneBuilder(Scene scene)
    {
        _scene = scene;
        Staging = new GameObject("(scene being built)", scene);
        Staging.SetActive(false);
    }

    public string SceneName => _scene.Name;

    internal GameObject Staging { get; }

    /// <summary>A new root object of the scene.</summary>
    public GameObject CreateObject(string name) => new(name, Staging.Transform);

    /// <summary>Builds a template as a root object of the scene, or under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(ObjectTemplate template, Transform? parent = null) =>
        _scene.Host.Instantiate(template, _scene, parent ?? Staging.Transform);

    /// <summary>Makes the built objects the scene's roots, which wakes them, and drops the holder.</summary>
    internal void Release()
    {
        var holder = Staging.Transform;
        while (holder.ChildCount > 0)
            holder.GetChild(0).SetParent(null, worldPositionStays: false);
        Staging.DestroyImmediate();
    }
}
