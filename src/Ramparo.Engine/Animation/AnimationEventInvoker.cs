/*
 * Turns the method name in an animation event into calls on the target's components. Fire asks
 * Receiver for a delegate per component; on the first request for a type and name, Find picks the
 * method by reflection and Compile wraps it, passing the event's value through Convert. A
 * receiver's exception goes to the sink, so the remaining components are still called.
 */
using System.Linq.Expressions;
using System.Reflection;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Animation;

/// <summary>
/// Calls animation events by name on the enabled components of the animated object. Receivers are
/// instance methods of that name (of any access) with no parameter or one int, float, string or
/// object parameter; each is compiled once into a direct call. An event nobody receives is
/// reported, as it is a content mistake.
/// </summary>
internal sealed class AnimationEventInvoker(IExceptionSink sink)
{
    /// <summary>
    /// Keyed by the component's run-time type. A null value records that the type has no such
    /// method, so the reflection search is not repeated.
    /// </summary>
    private readonly Dictionary<(Type Type, string Name), Action<Component, object?>?> _receivers = [];

    public void Fire(GameObject target, AnimationClip clip, AnimationEvent e)
    {
        bool received = false;
        var components = target.Components;
        int count = components.Count;
        // The count is taken up front, so components a receiver appends miss this event; the
        // second test keeps the index valid if the list shrinks.
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || Receiver(c.GetType(), e.FunctionName) is not { } receiver)
                continue;
            // Set before the call, so a receiver that throws still counts and only its own
            // exception is reported.
            received = true;
            try
            {
                receiver(c, e.Parameter);
            }
            catch (Exception ex)
            {
                sink.Report(ex);
            }
        }
        if (!received)
            sink.Report(new InvalidOperationException($"Animation event '{e.FunctionName}' of clip '{clip.Name}' on '{target.Name}' has no receiver."));
    }

    private Action<Component, object?>? Receiver(Type type, string name)
    {
        if (_receivers.TryGetValue((type, name), out var found))
            return found;
        found = Find(type, name) is { } method ? Compile(type, method) : null;
        _receivers[(type, name)] = found;
        return found;
    }

    /// <summary>
    /// Searches level by level from the run-time type to its bases, which also finds private base
    /// methods. The most derived level with a match wins; within a level, a method without
    /// parameters beats one with a parameter.
    /// </summary>
    private static MethodInfo? Find(Type type, string name)
    {
        MethodInfo? withParameter = null;
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                    continue;
                var ps = m.GetParameters();
                if (ps.Length == 0)
                    return m;
                if (ps.Length == 1 && IsEventParameter(ps[0].ParameterType))
                    withParameter ??= m;
            }
            if (withParameter is not null)
                return withParameter;
        }
        return null;
    }

    private static bool IsEventParameter(Type p) => p == typeof(int) || p == typeof(float) || p == typeof(string) || p == typeof(object);

    /// <summary>(component, parameter) => ((T)component).Method(converted parameter), built once per type and name.</summary>
    private static Action<Component, object?> Compile(Type type, MethodInfo method)
    {
        var component = Expression.Parameter(typeof(Component), "component");
        var parameter = Expression.Parameter(typeof(object), "parameter");
        var ps = method.GetParameters();
        var arguments = ps.Length == 0
            ? []
            : new[] { Expression.Call(typeof(AnimationEventInvoker).GetMethod(nameof(Convert), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(ps[0].ParameterType), parameter) };
        var call = Expression.Call(Expression.Convert(component, type), method, arguments);
        return Expression.Lambda<Action<Component, object?>>(call, component, parameter).Compile();
    }

    /// <summary>
    /// Int 3 reaches a float parameter as 3f, float 2.7 reaches an int as 2, and numbers reach a
    /// string as text. For int and float parameters, null or a string becomes 0.
    /// </summary>
    private static T Convert<T>(object? value)
    {
        if (value is T t)
            return t;
        object? converted = typeof(T) == typeof(float) ? value is int i ? (float)i : 0f
            : typeof(T) == typeof(int) ? value is float f ? (int)f : 0
            : typeof(T) == typeof(string) ? value?.ToString()
            : value;
        return (T)converted!;
    }
}
