namespace Ramparo.Engine.Storage;

/// <summary>
/// The player's store or data folder cannot be used: a file that is not a readable store, a value
/// that cannot be read, a folder another process holds, or a write the disk refused. The message
/// names the file or folder and what is wrong; the game shows it and exits rather than replace
/// the player's data.
/// </summary>
public sealed class StoreUnavailableException : Exception
{
    public StoreUnavailableException(string path, string message, Exception? innerException = null)
        : base(message, innerException)
    {
        Path = path;
    }

    /// <summary>The store file or data folder concerned.</summary>
    public string Path { get; }
}
