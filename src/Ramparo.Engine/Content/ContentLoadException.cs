namespace Ramparo.Engine.Content;

/// <summary>A content file that cannot be used: it names the file, the field and what is wrong.</summary>
public sealed class ContentLoadException : Exception
{
    public ContentLoadException(string file, string field, string problem, Exception? inner = null)
        : base($"Content file \"{file}\", field {field}: {problem}", inner)
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    /// <summary>The file's path inside the content folder.</summary>
    public string File { get; }

    /// <summary>The field as a JSON path from the file's root; "$" for the file as a whole.</summary>
    public string Field { get; }

    public string Problem { get; }
}
