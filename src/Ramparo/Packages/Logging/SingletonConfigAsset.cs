using Ramparo.Engine.Content;

namespace Ramparo.Packages.Logging;

/// <summary>
/// Base of the logging package's configuration records, each read from the resource
/// "Logging/" followed by its type name and kept by the resources once read.
/// </summary>
public abstract class SingletonConfigAsset<T> where T : SingletonConfigAsset<T>
{
    public static string ResourcePath => "Logging/" + typeof(T).Name;

    /// <summary>The record, read on first need; null when the resource does not exist.</summary>
    /// <exception cref="ContentLoadException">The resource exists but is malformed.</exception>
    public static T? Instance(IResources resources) => resources.Load<T>(ResourcePath);
}
