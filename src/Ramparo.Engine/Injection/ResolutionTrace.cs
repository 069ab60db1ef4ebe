namespace Ramparo.Engine.Injection;

/// <summary>
/// What the containers of one project are creating right now, outermost first: names the chain in
/// error messages and catches a binding that needs itself, also across nested resolves (a
/// constructor that instantiates through the container), which the resolver cannot see.
/// </summary>
internal sealed class ResolutionTrace
{
    private readonly List<(Type Type, BindingSpec? Binding)> _stack = [];

    public void Enter(Type type, BindingSpec? binding) => _stack.Add((type, binding));

    public void Exit() => _stack.RemoveAt(_stack.Count - 1);

    public bool IsCreating(BindingSpec binding)
    {
        foreach (var entry in _stack)
            if (ReferenceEquals(entry.Binding, binding))
                return true;
        return false;
    }

    /// <summary>"A -> B -> C", or empty when nothing is being created.</summary>
    public string Path => string.Join(" -> ", _stack.Select(e => TypeNames.Of(e.Type)));
}
