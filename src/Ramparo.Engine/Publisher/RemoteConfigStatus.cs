namespace Ramparo.Engine.Publisher;

/// <summary>What became of the remote configuration file when the SDK started.</summary>
public enum RemoteConfigStatus
{
    /// <summary>The SDK has not started yet.</summary>
    NotRead = 0,

    /// <summary>No file: every value reads 0.</summary>
    Absent = 1,

    Loaded = 2,

    /// <summary>The file could not be used: every value reads 0, and the fault was logged.</summary>
    Malformed = 3,
}
