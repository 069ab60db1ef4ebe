using Ramparo.Engine.Storage;

namespace Ramparo.UI.DebugUI;

/// <summary>The debug panel's data wipe.</summary>
public static class DebugClear
{
    /// <summary>
    /// Deletes every key of the game's settings store through the store itself (each delete is
    /// durable at once). Nothing else on disk is touched: the logs, the publisher's files and any
    /// other file of the data folder stay.
    /// </summary>
    public static void Clear(IKeyValueStore store) => store.DeleteAll();
}
