namespace Ramparo.Data;

/// <summary>The application-version record under "AddDataServiceStorage".</summary>
public sealed class SerializableAppDataServiceStorage
{
    /// <summary>The version that was running when the record was last written; absent in a new record.</summary>
    public string? applicationVersion;
}
