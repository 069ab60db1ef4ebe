using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.UI.DebugUI;

/// <summary>The debug panel's data wipe.</summary>
public static class DebugClear
{
    /// <summary>
    /// Deletes every key of the game's settings store (each delete durable at once) and the game's
    /// cache folder inside <paramref name="dataFolder"/>, then quits. Only what the game keeps
    /// there goes: the store file itself, the logs and the publisher's files (a tester's remote
    /// flags and advert settings) stay, and nothing outside the cache folder is touched, whatever
    /// folder the data folder is. A cache that cannot be deleted is left; the wipe and the quit go on.
    /// </summary>
    public static void Clear(IKeyValueStore store, string dataFolder, GameHost host)
    {
        store.DeleteAll();
        DeleteCaches(dataFolder);
        host.Quit();
    }

    private static void DeleteCaches(string dataFolder)
    {
        var cache = new DirectoryInfo(DataFolder.CacheFolderIn(dataFolder));
        try
        {
            if (!cache.Exists)
                return;
            // A link in the cache's place is removed as a link: what it points at is not the game's.
            if (cache.LinkTarget is not null)
                cache.Delete();
            else
                cache.Delete(recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
