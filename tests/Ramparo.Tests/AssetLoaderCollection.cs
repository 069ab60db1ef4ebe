namespace Ramparo.Tests;

/// <summary>
/// Tests that attach a loader to the configuration records' asset holders, which share one: they
/// run one after another, never beside each other.
/// </summary>
[CollectionDefinition(Name)]
public sealed class AssetLoaderCollection
{
    public const string Name = "asset holders' loader";
}
