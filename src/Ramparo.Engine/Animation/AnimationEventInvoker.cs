using System.Reflection;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Animation;

/// <summary>
/// Calls animation events by name on the enabled components of the animated object. Receivers are
/// instance methods of that name (of any access) with no parameter or one int, float, string or
/// object parameter; an event nobody receives is reported, as it is a content mistake.
/// </summary>
internal sealed class AnimationEventInvoker(IExceptionSink sink)
{
    private readonly Dictionary<(Type Type, string Name), (MethodInfo Method, Type? Parameter)?> _receivers = [];

    public void Fire(GameObject target, AnimationClip clip, AnimationEvent e)
    {
        bool received = false;
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || Receiver(c.GetType(), e.FunctionName) is not { } receiver)
                continue;
            received = true;
            try
            {
                receiver.Method.Invoke(c, receiver.Parameter is null ? null : Arguments(e, receiver.Parameter));
            }
            catch (TargetInvocationException ex)
            {
                sink.Report(ex.InnerException ?? ex);
            }
        }
        if (!received)
            sink.Report(new InvalidOperationException($"Animation event '{e.FunctionName}' of clip '{clip.Name}' on '{target.Name}' has no receiver."));
    }

    private static object?[] Arguments(AnimationEvent e, Type parameter)
    {
        if (parameter == typeof(object) || (e.Parameter is not null && e.Parameter.GetType() == parameter))
            return e.Arguments;
        if (parameter == typeof(float))
            return [e.Parameter is int i ? (float)i : 0f];
        if (parameter == typeof(int))
            return [e.Parameter is float f ? (int)f : 0];
        return [e.Parameter?.ToString()];
    }

    private (MethodInfo Method, Type? Parameter)? Receiver(Type type, string name)
    {
        if (_receivers.TryGetValue((type, name), out var found))
            return found;
        found = null;
        for (var t = type; t is not null && found is null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                    continue;
                var ps = m.GetParameters();
                if (ps.Length == 0)
                {
                    found = (m, null);
                    break;
                }
                if (ps.Length == 1 && ps[0].ParameterType is var p && (p == typeof(int) || p == typeof(float) || p == typeof(string) || p == typeof(object)))
                    found = (m, p);
            }
        }
        _receivers[(type, name)] = found;
        return found;
    }
}
