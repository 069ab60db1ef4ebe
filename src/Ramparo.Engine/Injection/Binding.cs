namespace Ramparo.Engine.Injection;

/// <summary>
/// One binding line of an installer. Every binding is a single instance per container, created on
/// first use unless <see cref="NonLazy"/>; its constructor parameters are resolved unless given.
/// </summary>
public class Binding<T> where T : class
{
    internal Binding(BindingSpec spec) => Spec = spec;

    internal BindingSpec Spec { get; }

    /// <summary>Also resolved as <typeparamref name="TContract"/>, the same instance: a second face of one binding.</summary>
    public Binding<T> AlsoAs<TContract>() where TContract : class
    {
        Spec.ExtraContracts.Add(typeof(TContract));
        return this;
    }

    /// <summary>Created when the container starts, in binding order, instead of on first use.</summary>
    public Binding<T> NonLazy()
    {
        Spec.NonLazy = true;
        return this;
    }

    /// <summary>
    /// Constructor arguments given here instead of resolved: each goes to the first parameter, in
    /// order, whose type it fits; the other parameters are resolved.
    /// </summary>
    public Binding<T> WithArguments(params object[] arguments)
    {
        if (Spec.Arguments.Length > 0)
            throw new InvalidOperationException($"{Spec}: WithArguments is given twice.");
        for (int i = 0; i < arguments.Length; i++)
            if (arguments[i] is null)
                throw new ArgumentNullException(nameof(arguments), $"{Spec}: argument {i + 1} is null.");
        Spec.Arguments = arguments;
        return this;
    }

    /// <summary>Gives this existing object (a configuration asset, say) instead of creating one; the container does not dispose it.</summary>
    public Binding<T> FromInstance(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        Spec.Instance = instance;
        return this;
    }

    /// <summary>
    /// Creates the component on a new object of its own, named after the class: in the container's
    /// scene, or kept across loads for the project container. The object goes with the container.
    /// </summary>
    public Binding<T> FromNewComponentOnNewGameObject()
    {
        Spec.NewComponent = true;
        return this;
    }
}
