/*
 * Builds objects and fills their members on behalf of the container given as owner. Construct
 * matches the extra arguments, resolves the remaining parameters, runs the constructor and hands
 * the instance to InjectMembers. Both end in ResolveFor, which checks the owner's bindings before
 * it asks Autofac. DiContainer enters the type on its Trace before calling Construct or
 * InjectMembers, and the error messages take their path from there.
 */
using System.Reflection;
using Autofac;

namespace Ramparo.Engine.Injection;

/// <summary>
/// Creates and fills objects for one container: constructor parameters from the given arguments
/// (by type, in order) or resolved, then [Inject] members; a dependency nobody binds, a cycle or an
/// ambiguous binding fails with the consumer and the chain named.
/// </summary>
internal sealed class Injector(DiContainer owner)
{
    public object Construct(InjectionPlan plan, object[] arguments, IComponentContext context)
    {
        var parameters = plan.Parameters;
        if (plan.ConstructorProblem is not null)
            throw new InvalidOperationException(plan.ConstructorProblem);
        // For parameters (string, int) and the single argument 5, taken is [-1, 0] and unused is
        // -1: the string is resolved and the int gets 5. A second argument 7 would leave unused at
        // 1, reported as argument 2.
        var taken = InjectionPlan.MatchArguments(parameters, arguments, out int unused);
        if (unused >= 0)
            throw new InvalidOperationException(
                $"{TypeNames.Of(plan.Type)} has no constructor parameter left for argument {unused + 1} ({TypeNames.Of(arguments[unused].GetType())}).");
        var values = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            values[i] = taken[i] >= 0
                ? arguments[taken[i]]
                : ResolveParameter(context, parameters[i], plan.Type, $"constructor parameter '{parameters[i].Name}'");
        }
        var instance = plan.Construct(values);
        // Runs after the constructor, so constructor code still sees its [Inject] members
        // unfilled.
        InjectMembers(instance, plan, context);
        return instance;
    }

    public void InjectMembers(object target, InjectionPlan plan, IComponentContext context)
    {
        foreach (var site in plan.Members)
        {
            if (!site.IsMethod)
            {
                site.Set(target, ResolveFor(context, site.ValueType, plan.Type, site.Description));
                continue;
            }
            var parameters = site.Parameters;
            var values = new object?[parameters.Length];
            for (int i = 0; i < parameters.Length; i++)
                values[i] = ResolveParameter(context, parameters[i], plan.Type, $"parameter '{parameters[i].Name}' of {site.Description}");
            site.Invoke(target, values);
        }
    }

    /// <summary>What <paramref name="consumer"/> gets for <paramref name="type"/>; consumer null means it was asked for directly.</summary>
    public object ResolveFor(IComponentContext context, Type type, Type? consumer, string site)
    {
        // Throws when one container binds the type twice, where Autofac alone would give the last
        // registration.
        var binding = owner.FindBinding(type);
        if (binding is not null && owner.Trace.IsCreating(binding))
            throw new InvalidOperationException($"Circular dependency: {owner.Trace.Path} -> {TypeNames.Of(type)} ({binding}).");
        if (context.TryResolve(type, out var value))
            return value;
        throw new MissingBindingException(type, consumer, site, owner.Name, owner.Trace.Path);
    }

    private object? ResolveParameter(IComponentContext context, ParameterInfo parameter, Type consumer, string site)
    {
        // The default applies only if the type is neither bound nor registered; IsRegistered also
        // covers engine objects such as GameTime, which are not in the binding list. An unbound
        // "int count = 3" gets 3.
        if (parameter.HasDefaultValue && owner.FindBinding(parameter.ParameterType) is null && !context.IsRegistered(parameter.ParameterType))
            return parameter.DefaultValue;
        return ResolveFor(context, parameter.ParameterType, consumer, site);
    }
}
