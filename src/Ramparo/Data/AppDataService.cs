using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.Data;

/// <summary>Remembers which application version ran last, so the first launch of a new version can be told apart.</summary>
public sealed class AppDataService
{
    private readonly DataStorage<SerializableAppDataServiceStorage> _storage;
    private readonly string _applicationVersion;

    public AppDataService(IKeyValueStore store, IEngineConsole console, string applicationVersion)
    {
        _applicationVersion = applicationVersion;
        _storage = new DataStorage<SerializableAppDataServiceStorage>(new SerializableAppDataServiceStorage(), PlayerKeys.AddDataServiceStorage, store, console);
    }

    /// <summary>Whether the last <see cref="CheckForNewVersion"/> found another version than the stored one.</summary>
    public bool NewVersionFirstLaunch { get; set; }

    public bool NewVersionPlayerStuffHandled { get; set; }

    /// <summary>Compares the running version with the stored one and stores the running one.</summary>
    public void CheckForNewVersion()
    {
        var record = _storage.SerializableData;
        NewVersionFirstLaunch = record.applicationVersion != _applicationVersion;
        if (NewVersionFirstLaunch)
            record.applicationVersion = _applicationVersion;
        _storage.UpdatePrefs();
    }
}
