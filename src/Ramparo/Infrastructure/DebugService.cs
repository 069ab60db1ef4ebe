namespace Ramparo.Infrastructure;

/// <summary>
/// The debug gate: the debug button and panel show only while <see cref="IsDebug"/> is true. It
/// opens in a development build or when the remote flag asks for it, and never closes again.
/// </summary>
public sealed class DebugService(IBuildEnvironment buildEnvironmentConfig, IRemoteFeatureFlags remoteConfigsService)
{
    private readonly IBuildEnvironment _buildEnvironmentConfig = buildEnvironmentConfig;
    private readonly IRemoteFeatureFlags _remoteConfigsService = remoteConfigsService;

    public bool IsDebug { get; private set; }

    /// <summary>Computes the gate; the bootstrap calls it once.</summary>
    public void Initialize()
    {
        if (_remoteConfigsService.DebugEnabled || _buildEnvironmentConfig.IsDevelopment)
            IsDebug = true;
    }
}
