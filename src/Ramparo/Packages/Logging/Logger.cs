using System.Globalization;
using System.Text;
using Ramparo.Engine;

namespace Ramparo.Packages.Logging;

/// <summary>
/// Formats one line, "[Level] [Category] message", with the exception's full text behind a blank
/// when one is given, and hands it to the engine console at the level's severity. Every logger
/// builds its lines in one shared buffer under one lock, so lines from several threads never mix.
/// </summary>
public sealed class Logger : ILogger
{
    private const string TimeFormat = "HH:mm:ss.fff";
    private const char LineEnd = '\n';

    private static readonly StringBuilder _logBuilder = new();

    private readonly IEngineConsole _console;
    private readonly TimeProvider _clock;

    public Logger(string categoryName, bool withTimestamp, IEngineConsole console, TimeProvider? clock = null)
    {
        CategoryName = categoryName;
        WithTimestamp = withTimestamp;
        _console = console;
        _clock = clock ?? TimeProvider.System;
    }

    public string CategoryName { get; }

    /// <summary>Prefixes "[HH:mm:ss.fff] " local time; loggers made by the factory have it off.</summary>
    public bool WithTimestamp { get; }

    public LogLevel MinLogLevel { get; set; } = LogLevel.Verbose;

    public void Log(LogLevel logLevel, string message, Exception? exception, object?[]? args)
    {
        lock (_logBuilder)
        {
            _logBuilder.Clear();
            if (WithTimestamp)
                _logBuilder.Append('[').Append(_clock.GetLocalNow().ToString(TimeFormat, CultureInfo.InvariantCulture)).Append("] ");
            _logBuilder.Append(LevelCode(logLevel)).Append(" [").Append(CategoryName).Append("] ").Append(message);
            if (exception is not null)
                _logBuilder.Append(' ').Append(exception);
            _logBuilder.Append(LineEnd);
            var line = _logBuilder.ToString();

            switch (logLevel)
            {
                case LogLevel.Verbose:
                case LogLevel.Debug:
                case LogLevel.Info:
                    _console.Log(Format(line, args));
                    break;
                case LogLevel.Warn:
                    _console.LogWarning(Format(line, args));
                    break;
                case LogLevel.Error:
                case LogLevel.Fatal:
                    _console.LogError(Format(line, args));
                    break;
                case LogLevel.None:
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(logLevel), logLevel, "Not a level a line can be written at.");
            }
        }
    }

    /// <summary>The level's code in a line: "[Verbose]" to "[Fatal]", "N" for anything else.</summary>
    public static string LevelCode(LogLevel logLevel) => logLevel switch
    {
        LogLevel.Verbose => "[Verbose]",
        LogLevel.Debug => "[Debug]",
        LogLevel.Info => "[Info]",
        LogLevel.Warn => "[Warn]",
        LogLevel.Error => "[Error]",
        LogLevel.Fatal => "[Fatal]",
        _ => "N",
    };

    private static string Format(string line, object?[]? args) =>
        args is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, line, args) : line;
}
