namespace Ramparo.Engine.Scenes;

/// <summary>
/// An object template ("prefab"): code that builds an object tree. Instantiating it builds the tree
/// inactive, lets the caller fill in dependencies, then activates it, so Awake sees a whole tree.
/// </summary>
public abstract class ObjectTemplate
{
    /// <summary>The template's object name; copies are named with the " (Clone)" suffix.</summary>
    public abstract string Name { get; }

    /// <summary>False for templates whose root is stored inactive.</summary>
    public virtual bool StartsActive => true;

    /// <summary>Adds the components and children of the template to <paramref name="root"/>.</summary>
    protected internal abstract void Build(GameObject root);
}
