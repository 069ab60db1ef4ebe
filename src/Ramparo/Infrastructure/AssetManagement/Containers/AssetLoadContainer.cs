namespace Ramparo.Infrastructure.AssetManagement.Containers;

/// <summary>
/// Base of the reference holders embedded in configuration records. Holders are plain data read
/// from content files, not injected, so they share one loader that the project container attaches
/// when it starts and detaches when it ends.
/// </summary>
public abstract class AssetLoadContainer
{
    private static IAssetLoadService? _loadService;

    public static IAssetLoadService LoadService =>
        _loadService ?? throw new InvalidOperationException("No asset loader attached: asset holders can only load once the project container has started.");

    internal static void Attach(IAssetLoadService service) => _loadService = service;

    internal static void Detach(IAssetLoadService service)
    {
        if (ReferenceEquals(_loadService, service))
            _loadService = null;
    }
}
