/*
 * Checks which addresses PlatformUrlOpener passes on and how it reports the ones it refuses or
 * cannot start. The constructor writes a small shell script into a temporary folder and hands its
 * path to the opener in place of a real program. The script's output file then shows what was
 * received, while Recorder keeps the error messages. Dispose releases the folder after each test.
 */
using Ramparo.Engine.Platform;
using Ramparo.Engine.Tests.Storage;

namespace Ramparo.Engine.Tests.Platform;

/// <summary>The opener runs a stand-in opener program that writes down the arguments it was given.</summary>
public sealed class PlatformUrlOpenerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Recorder _console = new();
    /// <summary>
    /// The script creates this file by renaming a finished temporary one, so once it exists its
    /// content is complete and can be read.
    /// </summary>
    private readonly string _opened;
    private readonly PlatformUrlOpener _opener;

    public PlatformUrlOpenerTests()
    {
        _opened = _folder.File("opened.txt");
        var script = _folder.File("opener.sh");
        // Argument count, then each argument on its own line, written in one go.
        File.WriteAllText(script, "#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > \"$(dirname \"$0\")/opened.tmp\"\nmv \"$(dirname \"$0\")/opened.tmp\" \"$(dirname \"$0\")/opened.txt\"\n");
        // A newly written file has no execute permission on Unix, and setting a Unix mode throws
        // on Windows.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        _opener = new PlatformUrlOpener(_console, script);
    }

    public void Dispose() => _folder.Dispose();

    private sealed class Recorder : IEngineConsole
    {
        public List<string> Errors { get; } = [];

        public void Log(string message) { }

        public void LogWarning(string message) { }

        public void LogError(string message) => Errors.Add(message);
    }

    [Theory]
    [InlineData("https://store.example/store/apps/details?id=com.quillmoor.ramparo")]
    [InlineData("https://store.example/a b?id=x&y=$(touch pwned);z=`touch pwned2`|cat \"'")]
    public void The_address_reaches_the_opener_as_one_argument_untouched_by_any_shell(string url)
    {
        if (OperatingSystem.IsWindows())
            return;

        Assert.True(_opener.Open(url));

        // Open can return before the script has run, so the test polls for the output.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(_opened), TimeSpan.FromSeconds(20)), "the opener never ran");
        // The first line is the argument count. Splitting the second address at its space would
        // give a count above 1.
        Assert.Equal(["1", url], File.ReadAllLines(_opened));
        Assert.False(File.Exists(_folder.File("pwned")));
        Assert.False(File.Exists(_folder.File("pwned2")));
        Assert.Empty(_console.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("--help")]
    [InlineData("-a https://store.example/")]
    [InlineData("store/apps/details?id=x")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://store.example/")]
    public void Anything_but_an_absolute_web_address_is_refused_and_reported(string url)
    {
        Assert.False(_opener.Open(url));

        Assert.Single(_console.Errors);
        Assert.False(File.Exists(_opened));
    }

    [Fact]
    public void A_missing_opener_program_is_reported_not_thrown()
    {
        // Nothing creates this path, so starting it fails, and the message has to name the
        // program.
        var opener = new PlatformUrlOpener(_console, _folder.File("no-such-opener"));

        Assert.False(opener.Open("https://store.example/"));

        Assert.Contains("no-such-opener", Assert.Single(_console.Errors));
    }
}
