namespace Ramparo.Packages.Logging;

/// <summary>The categories' minimum levels, from the resource "Logging/LoggingConfig".</summary>
public sealed class LoggingConfig : SingletonConfigAsset<LoggingConfig>
{
    /// <summary>Looked up in order: the first entry with a category's name gives its level.</summary>
    public List<LoggingData> Data { get; init; } = [];

    /// <summary>Kept with the configuration for build tooling; nothing reads it at run time.</summary>
    public LoggingCredentials Credentials { get; init; }

    /// <summary>Saving belongs to edit-time tooling; at run time it does nothing.</summary>
    public void Save()
    {
    }
}
