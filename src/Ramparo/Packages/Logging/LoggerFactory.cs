using System.Collections.Concurrent;
using Ramparo.Engine;
using Ramparo.Engine.Content;

namespace Ramparo.Packages.Logging;

/// <summary>
/// Makes one logger per category name and gives it its minimum level from the logging
/// configuration: the first entry with the category's exact name; without one the logger keeps
/// <see cref="LogLevel.Verbose"/>. A missing configuration leaves every category at Verbose; a
/// malformed one does too, after one error line that names the file and the fault.
/// </summary>
public sealed class LoggerFactory(IEngineConsole console, IResources resources)
{
    private readonly ConcurrentDictionary<string, Logger> _loggers = new(StringComparer.Ordinal);
    private readonly Lock _configLock = new();
    private bool _configRead;
    private LoggingConfig? _config;

    public ILogger CreateLogger(string categoryName)
    {
        var logger = _loggers.GetOrAdd(categoryName, name => new Logger(name, withTimestamp: false, console));
        SetMinLogLevel(logger);
        return logger;
    }

    public void SetMinLogLevel(ILogger logger)
    {
        var config = Config();
        if (config is null)
            return;
        foreach (var entry in config.Data)
        {
            if (string.Equals(entry.CategoryName, logger.CategoryName, StringComparison.Ordinal))
            {
                logger.MinLogLevel = entry.LogLevel;
                return;
            }
        }
    }

    /// <summary>Applies the configuration again to every logger made so far.</summary>
    public void UpdateMinLogLevels()
    {
        foreach (var logger in _loggers.Values)
            SetMinLogLevel(logger);
    }

    private LoggingConfig? Config()
    {
        lock (_configLock)
        {
            if (_configRead)
                return _config;
            _configRead = true;
            try
            {
                _config = LoggingConfig.Instance(resources);
            }
            catch (ContentLoadException e)
            {
                console.LogError($"Logging configuration ignored, every category logs everything: {e.Message}");
            }
            return _config;
        }
    }
}
