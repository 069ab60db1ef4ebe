namespace Ramparo.Packages.Logging;

public interface ILogger
{
    string CategoryName { get; }

    LogLevel MinLogLevel { get; set; }

    /// <summary>Writes one line; with arguments the whole line is the format text.</summary>
    void Log(LogLevel logLevel, string message, Exception? exception, object?[]? args);
}
