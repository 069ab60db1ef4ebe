using Ramparo.Engine.Content;

namespace Ramparo.Packages.Builds;

/// <summary>A description of the build, written by the build pipeline; the debug panel shows <see cref="FullInfo"/>.</summary>
public sealed class BuildInfoConfig
{
    public const string ResourcePath = "Builds/BuildInfoConfig";

    public string FullInfo { get; init; } = string.Empty;

    public string BuildAppVersion { get; init; } = string.Empty;

    public string BuildVersionCode { get; init; } = string.Empty;

    public string BuildCredentialType { get; init; } = string.Empty;

    public string BuildTime { get; init; } = string.Empty;

    /// <summary>The build's record, read once; null when the build ships none.</summary>
    /// <exception cref="ContentLoadException">The resource exists but is malformed.</exception>
    public static BuildInfoConfig? Instance(IResources resources) => resources.Load<BuildInfoConfig>(ResourcePath);
}
