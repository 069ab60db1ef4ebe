namespace Ramparo.Packages.Logging;

/// <summary>One category's minimum level in the logging configuration.</summary>
public sealed class LoggingData
{
    public string CategoryName { get; init; } = string.Empty;

    public LogLevel LogLevel { get; init; }

    /// <summary>Kept with the configuration for build tooling; nothing reads it at run time.</summary>
    public bool IsLockDuringBuild { get; init; }
}
