using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ramparo.Engine.Content;

/// <summary>
/// The game's configuration and balance files: JSON under one folder, read into typed records.
/// Records name their members exactly as the files do; every member a record marks required must be
/// present, names a record does not have are refused (a misspelt field is an error, not a silent
/// default), and enumerations are written by their member names.
/// </summary>
public sealed class ContentFolder
{
    private const string WholeFile = "$";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false) },
    };

    public ContentFolder(string root)
    {
        Root = Path.GetFullPath(root);
    }

    /// <summary>The folder that the build copies beside the executable.</summary>
    public static ContentFolder BesideExecutable() => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Root { get; }

    /// <summary>Reads the record from its own file.</summary>
    /// <exception cref="ContentLoadException">The file is missing, is not JSON of the record's shape, or breaks the record's rules.</exception>
    public T Read<T>() where T : class, IContentFile => Read<T>(T.ContentPath);

    /// <summary>Reads the record in <paramref name="relativePath"/> (a path inside the folder, with "/" between names).</summary>
    /// <exception cref="ContentLoadException">The file is missing, is not JSON of the record's shape, or breaks the record's rules.</exception>
    public T Read<T>(string relativePath) where T : class
    {
        var path = PathOf(relativePath);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentLoadException(relativePath, WholeFile, File.Exists(path) ? $"cannot be read ({e.Message})" : "the file does not exist", e);
        }

        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException e)
        {
            throw new ContentLoadException(relativePath, e.Path ?? WholeFile, Describe(e), e);
        }
        catch (NotSupportedException e) when (typeof(T).IsAbstract)
        {
            // A record read by kind ("$type" first) that names none falls back to the abstract base.
            throw new ContentLoadException(relativePath, WholeFile, $"does not say which kind of {typeof(T).Name} it holds: \"$type\" must come first", e);
        }

        if (record is null)
            throw new ContentLoadException(relativePath, WholeFile, $"the file holds no {typeof(T).Name}");
        if (record is ICheckedContent checkedRecord && checkedRecord.Faults().FirstOrDefault() is { Field: not null } fault)
            throw new ContentLoadException(relativePath, fault.Field, fault.Problem);
        return record;
    }

    /// <summary>
    /// The full path of <paramref name="relativePath"/> inside the folder. A name that leads out of
    /// the folder ("../", a rooted path) is refused: content names come from content files.
    /// </summary>
    /// <exception cref="ContentLoadException">The name leaves the content folder.</exception>
    public string PathOf(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        var path = Path.GetFullPath(Path.Combine(Root, relativePath));
        var inside = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (Path.IsPathRooted(relativePath) || !path.StartsWith(inside, StringComparison.Ordinal))
            throw new ContentLoadException(relativePath, WholeFile, "the name leads out of the content folder");
        return path;
    }

    /// <summary>The reader's message without the position it repeats, with the line instead.</summary>
    private static string Describe(JsonException e)
    {
        var message = e.Message;
        var pathAt = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (pathAt >= 0)
            message = message[..pathAt];
        return e.LineNumber is { } line ? $"{message} (line {line + 1})" : message;
    }
}
