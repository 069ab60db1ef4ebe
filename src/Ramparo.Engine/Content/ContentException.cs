namespace Ramparo.Engine.Content;

/// <summary>A content file that cannot be read into its record: the message names the file, the field and the fault.</summary>
public sealed class ContentException(string file, string message, Exception? inner = null)
    : Exception($"{file}: {message}", inner)
{
    public string File { get; } = file;
}
