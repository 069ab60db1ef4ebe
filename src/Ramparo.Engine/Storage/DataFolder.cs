namespace Ramparo.Engine.Storage;

/// <summary>
/// The folder that holds the player's store and the game's own files. By default the user's data
/// folder: <c>$XDG_DATA_HOME/Ramparo</c> (or <c>~/.local/share/Ramparo</c>) on Linux, the
/// platform's local application-data folder elsewhere; or a folder chosen explicitly.
/// </summary>
public sealed class DataFolder
{
    public const string AppFolderName = "Ramparo";
    public const string StoreFileName = "store.db";
    public const string LockFileName = "ramparo.lock";
    public const string LogFileName = "ramparo.log";

    /// <summary>The game's caches: a folder of its own inside the data folder, and nothing else the game may delete.</summary>
    public const string CacheFolderName = "cache";

    private DataFolder(string path)
    {
        Path = path;
    }

    /// <summary>The folder's full path. It need not exist yet: taking its lock creates it.</summary>
    public string Path { get; }

    public string StoreFile => System.IO.Path.Combine(Path, StoreFileName);

    public string LockFile => System.IO.Path.Combine(Path, LockFileName);

    public string CacheFolder => CacheFolderIn(Path);

    public static string CacheFolderIn(string dataFolder) => System.IO.Path.Combine(dataFolder, CacheFolderName);

    /// <summary>This run's log; the previous run's is kept beside it (see <see cref="LogFileConsole"/>).</summary>
    public string LogFile => System.IO.Path.Combine(Path, LogFileName);

    /// <summary>
    /// <paramref name="explicitDirectory"/> as a full path when given (relative to the working
    /// directory), otherwise the user's data folder for this game.
    /// </summary>
    /// <exception cref="StoreUnavailableException">No data folder can be found for this user.</exception>
    public static DataFolder Resolve(string? explicitDirectory) =>
        Resolve(explicitDirectory, Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());

    internal static DataFolder Resolve(string? explicitDirectory, Func<string, string?> environment, bool isLinux)
    {
        if (!string.IsNullOrWhiteSpace(explicitDirectory))
            return new DataFolder(System.IO.Path.GetFullPath(explicitDirectory));

        var root = isLinux ? LinuxDataHome(environment) : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root))
            throw new StoreUnavailableException(AppFolderName, "Cannot find the user's data folder (no home folder is set); choose a data folder explicitly.");
        return new DataFolder(System.IO.Path.Combine(root, AppFolderName));
    }

    /// <summary>XDG base directories: an absolute <c>XDG_DATA_HOME</c>, else <c>$HOME/.local/share</c>; a relative value is ignored.</summary>
    private static string? LinuxDataHome(Func<string, string?> environment)
    {
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && System.IO.Path.IsPathRooted(dataHome))
            return dataHome;
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? null : System.IO.Path.Combine(home, ".local", "share");
    }

    public override string ToString() => Path;
}
