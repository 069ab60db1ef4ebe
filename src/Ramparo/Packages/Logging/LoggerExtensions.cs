/*
 * Forwards each level's call to ILogger.Log with a fixed level, for callers that hold only the
 * interface. The minimum level is not checked here, so a call below it still reaches Log and the
 * decision is left to the logger.
 */
namespace Ramparo.Packages.Logging;

/// <summary>The level methods on any logger, without the level test.</summary>
public static class LoggerExtensions
{
    public static void Verbose(this ILogger logger, string message, params object?[] args) => logger.Log(LogLevel.Verbose, message, null, args);

    public static void Debug(this ILogger logger, string message, params object?[] args) => logger.Log(LogLevel.Debug, message, null, args);

    public static void Info(this ILogger logger, string message, params object?[] args) => logger.Log(LogLevel.Info, message, null, args);

    public static void Warn(this ILogger logger, string message, params object?[] args) => logger.Log(LogLevel.Warn, message, null, args);

    public static void Error(this ILogger logger, string message, params object?[] args) => logger.Log(LogLevel.Error, message, null, args);

    /// <summary>
    /// An argument typed as an exception binds here rather than to the params overload, so it
    /// travels as the exception and not as a format argument.
    /// </summary>
    public static void Error(this ILogger logger, string message, Exception exception) => logger.Log(LogLevel.Error, message, exception, null);

    public static void Fatal(this ILogger logger, Exception exception) => logger.Log(LogLevel.Fatal, string.Empty, exception, null);
}
