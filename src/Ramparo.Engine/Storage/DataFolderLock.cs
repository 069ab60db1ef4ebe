namespace Ramparo.Engine.Storage;

/// <summary>
/// Exclusive hold on a data folder for one process: the lock file inside it stays open and locked
/// until <see cref="Dispose"/> or the process ends (the system releases it even after a crash).
/// The file itself is left in place; only the lock on it counts.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly FileStream _file;

    private DataFolderLock(DataFolder folder, FileStream file)
    {
        Folder = folder;
        _file = file;
    }

    public DataFolder Folder { get; }

    /// <summary>Creates the folder when needed and takes its lock.</summary>
    /// <exception cref="StoreUnavailableException">Another process holds the folder, or the folder cannot be created or written.</exception>
    public static DataFolderLock Acquire(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        try
        {
            Directory.CreateDirectory(folder.Path);
            var file = new FileStream(folder.LockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(folder, file);
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            throw new StoreUnavailableException(folder.Path, $"Another Ramparo is already running with data folder '{folder.Path}' (it holds '{folder.LockFile}').", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnavailableException(folder.Path, $"Cannot use data folder '{folder.Path}': {e.Message}", e);
        }
    }

    public void Dispose() => _file.Dispose();

    /// <summary>
    /// A sharing or lock violation: EWOULDBLOCK from flock on Linux (11) and macOS (35), or the
    /// Windows sharing and lock violations.
    /// </summary>
    private static bool IsHeldByAnother(IOException e) =>
        e.GetType() == typeof(IOException) && e.HResult switch
        {
            11 => OperatingSystem.IsLinux(),
            35 => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD(),
            unchecked((int)0x80070020) or unchecked((int)0x80070021) => OperatingSystem.IsWindows(),
            _ => false,
        };
}
