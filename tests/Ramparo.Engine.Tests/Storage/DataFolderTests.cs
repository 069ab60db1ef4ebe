/*
 * Checks how DataFolder.Resolve picks the data folder and derives the store and lock file paths
 * from it. The first and last tests hand it a fake environment lookup, so HOME and XDG_DATA_HOME
 * on the test machine do not affect them.
 */
using Ramparo.Engine.Storage;

namespace Ramparo.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/data/here", "/xdg", "/home/ada", "/data/here")]
    [InlineData(null, "/xdg", "/home/ada", "/xdg/Ramparo")]
    [InlineData(null, null, "/home/ada", "/home/ada/.local/share/Ramparo")]
    [InlineData(null, "", "/home/ada", "/home/ada/.local/share/Ramparo")]
    [InlineData("  ", null, "/home/ada", "/home/ada/.local/share/Ramparo")]
    [InlineData(null, "relative/xdg", "/home/ada", "/home/ada/.local/share/Ramparo")]
    public void Linux_folder_follows_the_explicit_choice_then_xdg_then_home(string? explicitDirectory, string? xdgDataHome, string? home, string expected)
    {
        // A blank explicit folder, an empty XDG value and a relative XDG value each count as not
        // given, so those rows fall through to the home folder.
        var folder = DataFolder.Resolve(explicitDirectory, Environment(xdgDataHome, home), isLinux: true);

        Assert.Equal(expected, folder.Path);
        Assert.Equal(Path.Combine(expected, "store.db"), folder.StoreFile);
        Assert.Equal(Path.Combine(expected, "ramparo.lock"), folder.LockFile);
    }

    [Fact]
    public void An_explicit_relative_folder_is_made_full_from_the_working_directory()
    {
        var folder = DataFolder.Resolve("saves");

        Assert.Equal(Path.Combine(System.Environment.CurrentDirectory, "saves"), folder.Path);
    }

    [Fact]
    public void No_home_and_no_choice_is_refused()
    {
        var refused = Assert.Throws<StoreUnavailableException>(() => DataFolder.Resolve(null, Environment(null, null), isLinux: true));

        Assert.Contains("choose a data folder explicitly", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// This name hides the Environment class inside these tests, which is why the working directory
    /// is read through System.Environment.
    /// </summary>
    private static Func<string, string?> Environment(string? xdgDataHome, string? home) => name => name switch
    {
        "XDG_DATA_HOME" => xdgDataHome,
        "HOME" => home,
        _ => null,
    };
}
