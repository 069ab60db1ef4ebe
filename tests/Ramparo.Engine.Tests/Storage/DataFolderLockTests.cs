/*
 * Checks that a data folder has one holder at a time, within a process and between processes.
 * Tests take the lock directly or start the tools program as a second process, then look at the
 * exception or exit code the loser gets. Each test uses its own temporary folder, which Dispose
 * cleans up afterwards.
 */
using Ramparo.Engine.Storage;

namespace Ramparo.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _temp = new();

    /// <summary>
    /// Resolved again on each use but always to the same path, so separate Acquire calls compete
    /// for the same lock.
    /// </summary>
    private DataFolder Folder => DataFolder.Resolve(Path.Combine(_temp.Path, "data"));

    [Fact]
    public void A_second_lock_on_the_folder_is_refused_until_the_first_is_released()
    {
        var first = DataFolderLock.Acquire(Folder);

        var refused = Assert.Throws<StoreUnavailableException>(() => DataFolderLock.Acquire(Folder));
        Assert.Equal($"Another Ramparo is already running with data folder '{Folder.Path}' (it holds '{Folder.LockFile}').", refused.Message);
        Assert.Equal(Folder.Path, refused.Path);

        first.Dispose();
        // Succeeds only if Dispose really released the lock.
        using var again = DataFolderLock.Acquire(Folder);
    }

    [Fact]
    public async Task A_folder_held_by_another_process_is_refused_until_that_process_dies()
    {
        using var holder = ToolsProcess.Start("store", "set", "--data", Folder.Path, "Key", "--int", "1", "--hold");
        // Waiting for this line ensures the other process has the folder before the lock is tried;
        // otherwise the two would race.
        Assert.Equal("SET", await holder.ReadLineAsync());

        var refused = Assert.Throws<StoreUnavailableException>(() => DataFolderLock.Acquire(Folder));
        Assert.StartsWith($"Another Ramparo is already running with data folder '{Folder.Path}'", refused.Message, StringComparison.Ordinal);

        // A killed process cannot run its own release code, so the lock must end with the process
        // that held it.
        await holder.KillAsync();
        using var afterCrash = DataFolderLock.Acquire(Folder);
    }

    [Fact]
    public async Task A_second_process_on_a_held_folder_exits_with_the_message()
    {
        using var held = DataFolderLock.Acquire(Folder);

        using var second = ToolsProcess.Start("store", "get", "--data", Folder.Path, "Key");
        var (exitCode, output, error) = await second.ExitAsync();

        Assert.Equal(1, exitCode);
        Assert.Equal("", output);
        Assert.Contains($"Another Ramparo is already running with data folder '{Folder.Path}'", error, StringComparison.Ordinal);
        // The refused process must stop before it creates a store file.
        Assert.False(File.Exists(Folder.StoreFile));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_refused_with_its_path()
    {
        var blocker = _temp.File("file-in-the-way");
        // An ordinary file stands where a parent folder is needed, so "data" cannot be created
        // beneath it.
        File.WriteAllText(blocker, "");
        var folder = DataFolder.Resolve(Path.Combine(blocker, "data"));

        var refused = Assert.Throws<StoreUnavailableException>(() => DataFolderLock.Acquire(folder));

        // Only the beginning, with the path, is compared; the cause after the colon is left open.
        Assert.StartsWith($"Cannot use data folder '{folder.Path}': ", refused.Message, StringComparison.Ordinal);
    }

    public void Dispose() => _temp.Dispose();
}
