using Ramparo.Engine.Content;
using Ramparo.Infrastructure;

namespace Ramparo.Packages.Builds;

/// <summary>Whether this is a development or a production build; the debug gate opens in development builds.</summary>
public sealed class BuildEnvironmentConfig : IBuildEnvironment
{
    public const string ResourcePath = "Builds/BuildEnvironmentConfig";

    public BuildEnvironment BuildEnvironment { get; init; }

    /// <summary>A value other than the two is neither: the debug gate then follows the remote flag alone.</summary>
    public bool IsDevelopment => BuildEnvironment == BuildEnvironment.Development;

    public bool IsProduction => BuildEnvironment == BuildEnvironment.Production;

    /// <summary>The build's record, read once; null when the build ships none.</summary>
    /// <exception cref="ContentLoadException">The resource exists but is malformed.</exception>
    public static BuildEnvironmentConfig? Instance(IResources resources) => resources.Load<BuildEnvironmentConfig>(ResourcePath);
}
