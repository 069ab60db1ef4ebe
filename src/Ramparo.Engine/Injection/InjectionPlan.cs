using System.Collections.Concurrent;
using System.Reflection;

namespace Ramparo.Engine.Injection;

/// <summary>
/// How the container creates and fills one type, worked out once per type: the constructor it uses
/// and the [Inject] fields, properties and methods, in the order they are filled.
/// </summary>
internal sealed class InjectionPlan
{
    private const BindingFlags DeclaredMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Plans = new();

    private readonly ConstructorInvoker? _constructor;

    private InjectionPlan(Type type)
    {
        Type = type;
        (_constructor, Parameters, ConstructorProblem) = FindConstructor(type);
        Members = FindMembers(type);
    }

    public Type Type { get; }

    /// <summary>The chosen constructor's parameters; empty when the type cannot be constructed.</summary>
    public ParameterInfo[] Parameters { get; }

    /// <summary>Why the type cannot be constructed, or null when it can.</summary>
    public string? ConstructorProblem { get; }

    /// <summary>Fields and properties (base classes first), then methods (base classes first).</summary>
    public InjectionSite[] Members { get; }

    public static InjectionPlan For(Type type) => Plans.GetOrAdd(type, static t => new InjectionPlan(t));

    public object Construct(Span<object?> arguments)
    {
        if (_constructor is null)
            throw new InvalidOperationException(ConstructorProblem);
        return _constructor.Invoke(arguments);
    }

    /// <summary>
    /// Gives each extra argument to the first parameter, in order, whose type it fits: the index of
    /// the argument each parameter takes, or -1. <paramref name="unused"/> is the first argument no
    /// parameter took, or -1.
    /// </summary>
    public static int[] MatchArguments(ParameterInfo[] parameters, object[] arguments, out int unused)
    {
        var taken = new int[parameters.Length];
        var used = arguments.Length == 0 ? [] : new bool[arguments.Length];
        for (int p = 0; p < parameters.Length; p++)
        {
            taken[p] = -1;
            for (int a = 0; a < arguments.Length; a++)
            {
                if (!used[a] && parameters[p].ParameterType.IsInstanceOfType(arguments[a]))
                {
                    used[a] = true;
                    taken[p] = a;
                    break;
                }
            }
        }
        unused = Array.IndexOf(used, false);
        return taken;
    }

    private static (ConstructorInvoker?, ParameterInfo[], string?) FindConstructor(Type type)
    {
        string name = TypeNames.Of(type);
        if (type.IsInterface || type.IsAbstract)
            return (null, [], $"{name} is {(type.IsInterface ? "an interface" : "abstract")} and cannot be created.");
        if (type.ContainsGenericParameters)
            return (null, [], $"{name} is an open generic type and cannot be created.");
        var constructors = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public);
        ConstructorInfo? chosen = constructors.Length == 1 ? constructors[0] : null;
        if (constructors.Length > 1)
        {
            var marked = constructors.Where(c => c.IsDefined(typeof(InjectAttribute), false)).ToArray();
            if (marked.Length != 1)
                return (null, [], $"{name} has {constructors.Length} public constructors: mark the one the container uses with [Inject].");
            chosen = marked[0];
        }
        if (chosen is null)
            return (null, [], $"{name} has no public constructor.");
        var parameters = chosen.GetParameters();
        if (parameters.Any(p => p.ParameterType.IsByRef || p.ParameterType.IsPointer))
            return (null, [], $"{name}'s constructor takes a ref, out or pointer parameter, which the container cannot give.");
        return (ConstructorInvoker.Create(chosen), parameters, null);
    }

    private static InjectionSite[] FindMembers(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();

        var sites = new List<InjectionSite>();
        foreach (var t in chain)
        {
            foreach (var field in t.GetFields(DeclaredMembers))
                if (field.IsDefined(typeof(InjectAttribute), false))
                    sites.Add(InjectionSite.ForField(field));
            foreach (var property in t.GetProperties(DeclaredMembers))
                if (property.IsDefined(typeof(InjectAttribute), false))
                    sites.Add(InjectionSite.ForProperty(property));
        }
        foreach (var t in chain)
            foreach (var method in t.GetMethods(DeclaredMembers))
                if (method.IsDefined(typeof(InjectAttribute), false))
                    sites.Add(InjectionSite.ForMethod(method));
        return [.. sites];
    }
}
