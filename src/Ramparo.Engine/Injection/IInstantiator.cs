using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Injection;

/// <summary>
/// Creates objects through a container so that their dependencies are filled: plain classes that
/// are not bound, object templates, components. Every container binds itself as this.
/// </summary>
public interface IInstantiator
{
    /// <summary>
    /// A new <typeparamref name="T"/> (not shared, not owned by the container): constructor
    /// parameters are taken from <paramref name="extraArgs"/> by type, in order, or else resolved;
    /// then its [Inject] members are filled.
    /// </summary>
    T Instantiate<T>(params object[] extraArgs) where T : class;

    /// <inheritdoc cref="Instantiate{T}(object[])"/>
    object Instantiate(Type type, params object[] extraArgs);

    /// <summary>
    /// Builds the template under <paramref name="parent"/> (or as a root of this container's scene),
    /// fills the [Inject] members of every component in the tree, then activates it, so Awake sees
    /// them.
    /// </summary>
    GameObject Instantiate(ObjectTemplate template, Transform? parent = null);

    /// <summary>Creates the component, fills its [Inject] members, then attaches it (Awake runs after).</summary>
    T AddComponent<T>(GameObject target) where T : Component, new();

    /// <summary>Fills the [Inject] members of an object made elsewhere.</summary>
    void Inject(object target);

    /// <summary>Fills the [Inject] members of every component on <paramref name="root"/> and below it.</summary>
    void InjectGameObject(GameObject root);
}
