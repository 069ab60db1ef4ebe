using System.Text;

namespace Ramparo.Engine;

/// <summary>
/// An engine console that passes every line on and also writes it to a log file, marked with its
/// severity. Each run starts a fresh file and keeps the previous run's as "previous". Lines are
/// flushed at once, so a crash loses none. A file that cannot be written stops the copying after
/// one error on the inner console; the game goes on.
/// </summary>
public sealed class LogFileConsole : IEngineConsole, IDisposable
{
    public const string PreviousSuffix = ".previous";

    private readonly IEngineConsole _inner;
    private readonly Lock _lock = new();
    private StreamWriter? _writer;

    private LogFileConsole(IEngineConsole inner, StreamWriter? writer, string path)
    {
        _inner = inner;
        _writer = writer;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Opens the log at <paramref name="path"/>, moving an older one aside first.</summary>
    public static LogFileConsole Open(IEngineConsole inner, string path)
    {
        StreamWriter? writer = null;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            if (File.Exists(path))
                File.Move(path, PreviousPath(path), overwrite: true);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true, NewLine = "\n" };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            inner.LogError($"Cannot open the log file {path}: {e.Message}; logging to the console only.");
        }
        return new LogFileConsole(inner, writer, path);
    }

    /// <summary>Where the previous run's log is kept: "ramparo.log" becomes "ramparo.previous.log".</summary>
    public static string PreviousPath(string path) =>
        System.IO.Path.Combine(
            System.IO.Path.GetDirectoryName(path) ?? string.Empty,
            System.IO.Path.GetFileNameWithoutExtension(path) + PreviousSuffix + System.IO.Path.GetExtension(path));

    public void Log(string message)
    {
        _inner.Log(message);
        Write("info", message);
    }

    public void LogWarning(string message)
    {
        _inner.LogWarning(message);
        Write("warning", message);
    }

    public void LogError(string message)
    {
        _inner.LogError(message);
        Write("error", message);
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void Write(string severity, string message)
    {
        string? failure = null;
        lock (_lock)
        {
            if (_writer is null)
                return;
            try
            {
                _writer.Write(severity);
                _writer.Write(": ");
                _writer.Write(message);
                if (!message.EndsWith('\n'))
                    _writer.Write('\n');
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                _writer.Dispose();
                _writer = null;
                failure = e.Message;
            }
        }
        if (failure is not null)
            _inner.LogError($"Cannot write the log file {Path}: {failure}; logging to the console only.");
    }
}
