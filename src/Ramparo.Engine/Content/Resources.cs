namespace Ramparo.Engine.Content;

/// <summary>Reads content records from a folder: path "A/B" is the file "A/B.json" under it.</summary>
public sealed class Resources : IResources
{
    public const string Extension = ".json";

    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    public Resources(string folder)
    {
        Folder = Path.GetFullPath(folder);
    }

    /// <summary>The content folder beside the executable, where the build copies <c>content/</c>.</summary>
    public static Resources BesideExecutable() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Folder { get; }

    public string FileOf(string path) => Path.Combine(Folder, path.Replace('/', Path.DirectorySeparatorChar) + Extension);

    public T? Load<T>(string path) where T : class
    {
        if (_loaded.TryGetValue(path, out var cached))
            return cached as T ?? throw new ContentException(FileOf(path), $"was loaded as a {cached.GetType().Name}, not a {typeof(T).Name}.");
        var file = FileOf(path);
        if (!File.Exists(file))
            return null;
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "cannot be read: " + e.Message, e);
        }
        var record = ContentJson.Read<T>(text, file);
        _loaded[path] = record;
        return record;
    }
}
