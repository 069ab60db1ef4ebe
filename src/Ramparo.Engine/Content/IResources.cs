namespace Ramparo.Engine.Content;

/// <summary>
/// Content records by resource path, such as "Logging/LoggingConfig": the JSON file at that path
/// in the content folder. A record is read once and the same object returned afterwards.
/// </summary>
public interface IResources
{
    /// <summary>The record at <paramref name="path"/>, or null when there is no such file.</summary>
    /// <exception cref="ContentLoadException">The file exists but is not a valid <typeparamref name="T"/>.</exception>
    T? Load<T>(string path) where T : class;
}
