/*
 * Checks a console that passes each message on to another console and also writes it to a log
 * file. The tests open it over a Recorder, which stands for the inner console, and compare the
 * recorded lines with the file's text. They also cover the rotation of the earlier log at opening
 * and a log path that cannot be opened.
 */
using Ramparo.Engine.Tests.Storage;

namespace Ramparo.Engine.Tests.Content;

public sealed class LogFileConsoleTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The prefix tells which of the three methods was called, so a message sent on with the wrong
    /// severity shows up.
    /// </summary>
    private sealed class Recorder : IEngineConsole
    {
        public List<string> Lines { get; } = [];

        public void Log(string message) => Lines.Add("log: " + message);

        public void LogWarning(string message) => Lines.Add("warning: " + message);

        public void LogError(string message) => Lines.Add("error: " + message);
    }

    [Fact]
    public void Every_line_goes_on_and_into_the_file_with_its_severity()
    {
        var inner = new Recorder();
        // The "data" folder does not exist yet, so opening the log has to create it.
        var path = Path.Combine(_folder.Path, "data", "ramparo.log");
        // The file is read inside this block, while the console still holds it open for writing;
        // the reader therefore has to share it for reading and writing.
        using (var console = LogFileConsole.Open(inner, path))
        {
            console.Log("[Info] [Audio] ready\n");
            console.LogWarning("slow frame");
            console.LogError("two\nlines");

            // Flushed at once: readable while the game still runs.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            // A message that already ends in a line break gets no second one, and a break inside a
            // message stays as it is without a new severity prefix.
            Assert.Equal("info: [Info] [Audio] ready\nwarning: slow frame\nerror: two\nlines\n", reader.ReadToEnd());
        }
        // The inner console gets the messages unchanged, with their own line breaks.
        Assert.Equal(["log: [Info] [Audio] ready\n", "warning: slow frame", "error: two\nlines"], inner.Lines);
    }

    [Fact]
    public void A_new_run_keeps_the_previous_log_beside_the_fresh_one()
    {
        var path = Path.Combine(_folder.Path, "ramparo.log");
        // The first console is disposed before the second opens the same path, as in two runs one
        // after the other.
        using (var first = LogFileConsole.Open(new Recorder(), path))
            first.Log("first run");
        using (var second = LogFileConsole.Open(new Recorder(), path))
            second.Log("second run");

        Assert.Equal("info: second run\n", File.ReadAllText(path));
        Assert.Equal("info: first run\n", File.ReadAllText(Path.Combine(_folder.Path, "ramparo.previous.log")));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_leaves_the_console_working()
    {
        // A plain file stands where the log's folder would have to be, so neither creating the
        // folder nor opening the file can succeed.
        var blocker = Path.Combine(_folder.Path, "file");
        File.WriteAllText(blocker, "not a folder");
        var inner = new Recorder();
        using var console = LogFileConsole.Open(inner, Path.Combine(blocker, "ramparo.log"));
        console.Log("still shown");

        // The failure is reported once through the inner console; later messages still pass.
        Assert.Equal(2, inner.Lines.Count);
        Assert.StartsWith("error: Cannot open the log file", inner.Lines[0]);
        Assert.Equal("log: still shown", inner.Lines[1]);
    }
}
