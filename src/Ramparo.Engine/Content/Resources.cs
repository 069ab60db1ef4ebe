namespace Ramparo.Engine.Content;

/// <summary>Records by resource path from a content folder: path "A/B" is the file "A/B.json" in it.</summary>
public sealed class Resources(ContentFolder folder) : IResources
{
    public const string Extension = ".json";

    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    public ContentFolder Folder { get; } = folder;

    /// <summary>The file of a resource path, inside the content folder.</summary>
    public static string FileOf(string path) => path + Extension;

    public T? Load<T>(string path) where T : class
    {
        if (_loaded.TryGetValue(path, out var cached))
            return cached as T ?? throw new ContentLoadException(FileOf(path), "$", $"was read as a {cached.GetType().Name}, not a {typeof(T).Name}");
        if (!File.Exists(Folder.PathOf(FileOf(path))))
            return null;
        var record = Folder.Read<T>(FileOf(path));
        _loaded[path] = record;
        return record;
    }
}
