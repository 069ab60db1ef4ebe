namespace Ramparo.Packages.Logging;

/// <summary>
/// A log category: a typed front of one logger, named after the category class. Each category is
/// a class derived directly from <c>LogCategory</c> over itself (see <see cref="Log"/>); services
/// take the categories they write to as dependencies. Every method tests the level first, so a
/// disabled level costs one comparison and no formatting.
/// </summary>
public abstract class LogCategory<T> where T : LogCategory<T>
{
    private const string NotOverSelf = "Categorical log type {0} should have recursive onto self";

    private readonly ILogger _logger;

    protected LogCategory(LoggerFactory factory)
    {
        if (typeof(T).BaseType != typeof(LogCategory<T>))
            throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture, NotOverSelf, typeof(LogCategory<T>).FullName));
        _logger = factory.CreateLogger(CategoryName);
    }

    public static string CategoryName => typeof(T).Name;

    /// <summary>The category's minimum level.</summary>
    public LogLevel LogLevel => _logger.MinLogLevel;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= _logger.MinLogLevel;

    public void Verbose(string message, params object?[] args) => Write(LogLevel.Verbose, message, args);
    public void Verbose<T1>(string message, T1 arg1) => Write(LogLevel.Verbose, message, arg1);
    public void Verbose<T1, T2>(string message, T1 arg1, T2 arg2) => Write(LogLevel.Verbose, message, arg1, arg2);
    public void Verbose<T1, T2, T3>(string message, T1 arg1, T2 arg2, T3 arg3) => Write(LogLevel.Verbose, message, arg1, arg2, arg3);

    public void Debug(string message, params object?[] args) => Write(LogLevel.Debug, message, args);
    public void Debug<T1>(string message, T1 arg1) => Write(LogLevel.Debug, message, arg1);
    public void Debug<T1, T2>(string message, T1 arg1, T2 arg2) => Write(LogLevel.Debug, message, arg1, arg2);
    public void Debug<T1, T2, T3>(string message, T1 arg1, T2 arg2, T3 arg3) => Write(LogLevel.Debug, message, arg1, arg2, arg3);

    public void Info(string message, params object?[] args) => Write(LogLevel.Info, message, args);
    public void Info<T1>(string message, T1 arg1) => Write(LogLevel.Info, message, arg1);
    public void Info<T1, T2>(string message, T1 arg1, T2 arg2) => Write(LogLevel.Info, message, arg1, arg2);
    public void Info<T1, T2, T3>(string message, T1 arg1, T2 arg2, T3 arg3) => Write(LogLevel.Info, message, arg1, arg2, arg3);

    public void Warn(string message, params object?[] args) => Write(LogLevel.Warn, message, args);
    public void Warn<T1>(string message, T1 arg1) => Write(LogLevel.Warn, message, arg1);
    public void Warn<T1, T2>(string message, T1 arg1, T2 arg2) => Write(LogLevel.Warn, message, arg1, arg2);
    public void Warn<T1, T2, T3>(string message, T1 arg1, T2 arg2, T3 arg3) => Write(LogLevel.Warn, message, arg1, arg2, arg3);

    public void Error(string message, params object?[] args) => Write(LogLevel.Error, message, args);
    /// <summary>
    /// One typed argument; an exception given here is the exception form, since overload resolution
    /// prefers this method for any exception type more specific than <see cref="Exception"/>.
    /// </summary>
    public void Error<T1>(string message, T1 arg1)
    {
        if (arg1 is Exception exception)
            Error(message, exception);
        else
            Write(LogLevel.Error, message, arg1);
    }

    public void Error<T1, T2>(string message, T1 arg1, T2 arg2) => Write(LogLevel.Error, message, arg1, arg2);
    public void Error<T1, T2, T3>(string message, T1 arg1, T2 arg2, T3 arg3) => Write(LogLevel.Error, message, arg1, arg2, arg3);

    public void Error(string message, Exception exception)
    {
        if (IsEnabled(LogLevel.Error))
            _logger.Log(LogLevel.Error, message, exception, null);
    }

    public void Fatal(Exception exception)
    {
        if (IsEnabled(LogLevel.Fatal))
            _logger.Log(LogLevel.Fatal, string.Empty, exception, null);
    }

    private void Write(LogLevel level, string message, object?[] args)
    {
        if (IsEnabled(level))
            _logger.Log(level, message, null, args);
    }

    private void Write<T1>(LogLevel level, string message, T1 arg1)
    {
        if (IsEnabled(level))
            _logger.Log(level, message, null, [arg1]);
    }

    private void Write<T1, T2>(LogLevel level, string message, T1 arg1, T2 arg2)
    {
        if (IsEnabled(level))
            _logger.Log(level, message, null, [arg1, arg2]);
    }

    private void Write<T1, T2, T3>(LogLevel level, string message, T1 arg1, T2 arg2, T3 arg3)
    {
        if (IsEnabled(level))
            _logger.Log(level, message, null, [arg1, arg2, arg3]);
    }
}
