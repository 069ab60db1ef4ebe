/*
 * Checks which GlobalRuntimeService flags outlive the service and how they are stored. One test
 * writes through a service over a SQLite file, closes it and reads through a second service on the
 * same file; the other plants raw integers in a memory store and reads them back as flags.
 */
using Ramparo.Engine.Storage;
using Ramparo.Infrastructure.GlobalRuntime;

namespace Ramparo.Tests.Infrastructure;

public sealed class GlobalRuntimeServiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test case, so each case gets its own folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ramparo-runtime-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_stored_flags_survive_a_restart_over_the_same_store_and_the_boss_exit_does_not()
    {
        var file = Path.Combine(_folder, "store.db");
        // This store is disposed before the file is opened again, so the second service sees only
        // what reached the file.
        using (var store = SqliteKeyValueStore.Open(file))
        {
            var first = new GlobalRuntimeService(store);
            Assert.False(first.IsStoryWasShown);
            Assert.False(first.IsFirstStartForced);
            first.IsStoryWasShown = true;
            first.IsFirstStartForced = true;
            first.IsExitFromBossMode = true;
        }

        using (var store = SqliteKeyValueStore.Open(file))
        {
            var second = new GlobalRuntimeService(store);
            Assert.True(second.IsStoryWasShown);
            Assert.True(second.IsFirstStartForced);
            Assert.False(second.IsExitFromBossMode);
            Assert.Equal(1, store.GetInt("StoryWatched"));

            second.IsStoryWasShown = false;
            // The fallback of -1 tells a stored 0 from a missing key: clearing the flag writes 0
            // and does not delete the entry.
            Assert.Equal(0, store.GetInt("StoryWatched", -1));
        }
    }

    /// <summary>
    /// The rows 2 and -1 pin the comparison to exactly 1; a not-zero test would turn both into
    /// true.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_one_counts_as_true(int stored, bool expected)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("StoryWatched", stored);
        store.SetInt("IsFirstStartForced", stored);
        var service = new GlobalRuntimeService(store);

        Assert.Equal(expected, service.IsStoryWasShown);
        Assert.Equal(expected, service.IsFirstStartForced);
    }
}
