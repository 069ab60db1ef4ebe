/*
 * Checks how a start of the app recognises a version it has not run before. Within a test, every
 * simulated start builds a new service over the same in-memory store, so the record written by one
 * start is what the next one compares with. The flag is false until CheckForNewVersion has run, so
 * that call must come before the flag is read.
 */
using Ramparo.Data;
using Ramparo.Engine.Storage;

namespace Ramparo.Tests.Data;

public sealed class AppDataServiceTests
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly RecordingConsole _console = new();

    private AppDataService Start(string version) => new(_store, _console, version);

    [Fact]
    public void First_start_is_a_new_version_and_stores_the_running_version()
    {
        var service = Start("1.4.0");
        Assert.False(service.NewVersionFirstLaunch);

        service.CheckForNewVersion();

        Assert.True(service.NewVersionFirstLaunch);
        // The key is asserted as a literal, in its stored spelling, because records saved under it
        // would not be found under another.
        Assert.Equal("""{"applicationVersion":"1.4.0"}""", _store.GetString("AddDataServiceStorage"));
    }

    [Fact]
    public void The_same_version_at_the_next_start_is_not_new_and_the_record_is_rewritten_unchanged()
    {
        Start("1.4.0").CheckForNewVersion();

        var next = Start("1.4.0");
        next.CheckForNewVersion();

        Assert.False(next.NewVersionFirstLaunch);
        Assert.Equal("""{"applicationVersion":"1.4.0"}""", _store.GetString("AddDataServiceStorage"));
    }

    [Fact]
    public void An_update_is_a_new_version_once()
    {
        Start("1.4.0").CheckForNewVersion();

        var updated = Start("1.5.0");
        updated.CheckForNewVersion();
        var after = Start("1.5.0");
        after.CheckForNewVersion();

        Assert.True(updated.NewVersionFirstLaunch);
        Assert.False(after.NewVersionFirstLaunch);
        Assert.False(after.NewVersionPlayerStuffHandled);
    }
}
