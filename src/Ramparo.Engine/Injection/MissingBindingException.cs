namespace Ramparo.Engine.Injection;

/// <summary>
/// A dependency that no container on the way up binds: names the missing type, the class that
/// needed it (and where: constructor parameter, [Inject] field...) and what was being created.
/// </summary>
public sealed class MissingBindingException : InvalidOperationException
{
    internal MissingBindingException(Type missingType, Type? consumer, string site, string container, string path)
        : base(Compose(missingType, consumer, site, container, path))
    {
        MissingType = missingType;
        Consumer = consumer;
    }

    public Type MissingType { get; }

    /// <summary>The class that needed the binding; null when it was asked of the container directly.</summary>
    public Type? Consumer { get; }

    private static string Compose(Type missingType, Type? consumer, string site, string container, string path)
    {
        string missing = TypeNames.Of(missingType);
        if (consumer is null)
            return $"No binding for {missing} in the {container} (asked for directly).";
        string message = $"No binding for {missing} in the {container}: {TypeNames.Of(consumer)} needs it ({site}).";
        return path.Length == 0 ? message : $"{message} While creating {path}.";
    }
}
