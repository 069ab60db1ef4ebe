using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Injection;

/// <summary>What one binding line says: the class, how it is exposed, where its instance comes from, when it is created.</summary>
internal sealed class BindingSpec(int number, string installer, Type implementation, BindingSpec.Exposure exposure, Type? contract)
{
    /// <summary>Interfaces the container runs or disposes itself; a binding is never exposed as one of them.</summary>
    private static readonly Type[] LifecycleInterfaces =
        [typeof(IDisposable), typeof(IAsyncDisposable), typeof(IInitializable), typeof(ITickable), typeof(IFixedTickable), typeof(ILateTickable)];

    internal enum Exposure
    {
        /// <summary>As the one type named in Bind&lt;T&gt;().</summary>
        Contract,
        Interfaces,
        InterfacesAndSelf,
    }

    /// <summary>1-based position in its container's installation.</summary>
    public int Number { get; } = number;
    public string Installer { get; } = installer;
    public Type Implementation { get; set; } = implementation;
    public object? Instance { get; set; }
    public object[] Arguments { get; set; } = [];
    public bool NonLazy { get; set; }
    public bool NewComponent { get; set; }

    /// <summary>Contracts named with AlsoAs, added to those its exposure gives.</summary>
    public List<Type> ExtraContracts { get; } = [];

    /// <summary>The types it is resolved as; set when the installation finishes.</summary>
    public IReadOnlyList<Type> Contracts { get; private set; } = [];

    /// <summary>The class of the instance the binding gives.</summary>
    public Type ConcreteType => Instance is null ? Implementation : Instance.GetType();

    public bool Runs<T>() => typeof(T).IsAssignableFrom(ConcreteType);

    /// <summary>Checks the line as a whole and works out its contracts.</summary>
    public void Finish()
    {
        Contracts = exposure switch
        {
            Exposure.Contract => [contract!],
            Exposure.Interfaces => Interfaces(),
            _ => [.. Interfaces(), Implementation],
        };
        foreach (var extra in ExtraContracts)
        {
            if (!extra.IsAssignableFrom(ConcreteType))
                throw Invalid($"is also bound as {TypeNames.Of(extra)}, which {TypeNames.Of(ConcreteType)} is not");
            if (!Contracts.Contains(extra))
                Contracts = [.. Contracts, extra];
        }
        if (Instance is not null)
        {
            if (NewComponent)
                throw Invalid("takes either an instance or a new component, not both");
            if (Arguments.Length > 0)
                throw Invalid("is an instance and takes no constructor arguments");
            return;
        }
        var plan = InjectionPlan.For(Implementation);
        bool isComponent = typeof(Component).IsAssignableFrom(Implementation);
        if (NewComponent)
        {
            if (!isComponent)
                throw Invalid($"asks for a new component, but {TypeNames.Of(Implementation)} is not a component");
            if (plan.ConstructorProblem is not null || plan.Parameters.Length > 0)
                throw Invalid($"asks for a new component, but {TypeNames.Of(Implementation)} has no public parameterless constructor (components take their dependencies through [Inject] members)");
            if (Arguments.Length > 0)
                throw Invalid("is a new component and takes no constructor arguments");
            return;
        }
        if (plan.ConstructorProblem is not null)
            throw Invalid(Implementation.IsInterface || Implementation.IsAbstract
                ? $"{plan.ConstructorProblem} Say To<...>() or FromInstance(...)"
                : plan.ConstructorProblem);
        if (isComponent)
            throw Invalid($"{TypeNames.Of(Implementation)} is a component: bind it FromNewComponentOnNewGameObject() or FromInstance(...)");
        InjectionPlan.MatchArguments(plan.Parameters, Arguments, out int unused);
        if (unused >= 0)
            throw Invalid($"argument {unused + 1} ({TypeNames.Of(Arguments[unused].GetType())}) fits no constructor parameter of {TypeNames.Of(Implementation)} that is not already given");
    }

    public override string ToString()
    {
        string what = exposure == Exposure.Contract && contract != Implementation
            ? $"{TypeNames.Of(contract!)} -> {TypeNames.Of(Implementation)}"
            : TypeNames.Of(Implementation);
        return $"{Installer}, binding {Number} ({what})";
    }

    private Type[] Interfaces() =>
        [.. Implementation.GetInterfaces().Where(i => Array.IndexOf(LifecycleInterfaces, i) < 0)];

    private InvalidOperationException Invalid(string problem) =>
        new($"{this}: {problem}{(problem.EndsWith('.') ? "" : ".")}");
}
