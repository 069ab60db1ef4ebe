/*
 * Checks how the build environment and the remote debug flag together decide whether debugging is
 * open, and how the build records are read from a content folder. The records come through
 * Resources, which hands back the same object on later requests. Tests that need other content
 * therefore build a new Resources over a temporary folder.
 */
using Ramparo.Engine.Content;
using Ramparo.Infrastructure;
using Ramparo.Packages.Builds;

namespace Ramparo.Tests.Packages;

public sealed class BuildConfigTests
{
    /// <summary>
    /// Only the debug flag varies; the other two are fixed at false because these tests look at the
    /// debug gate alone.
    /// </summary>
    private sealed record Flags(bool DebugEnabled) : IRemoteFeatureFlags
    {
        public bool DailyQuestEnabled => false;
        public bool SoundsEnabled => false;
    }

    /// <summary>
    /// The value 2 is not a defined environment and is neither development nor production, so one
    /// property must not be computed as the negation of the other.
    /// </summary>
    [Theory]
    [InlineData(BuildEnvironment.Development, true, false)]
    [InlineData(BuildEnvironment.Production, false, true)]
    [InlineData((BuildEnvironment)2, false, false)]
    public void Environment_values(BuildEnvironment environment, bool development, bool production)
    {
        var config = new BuildEnvironmentConfig { BuildEnvironment = environment };
        Assert.Equal((development, production), (config.IsDevelopment, config.IsProduction));
    }

    /// <summary>
    /// Development opens the gate even with the remote flag off. Any other environment, the
    /// undefined 2 included, follows the flag.
    /// </summary>
    [Theory]
    [InlineData(BuildEnvironment.Production, false, false)]
    [InlineData(BuildEnvironment.Production, true, true)]
    [InlineData(BuildEnvironment.Development, false, true)]
    [InlineData((BuildEnvironment)2, false, false)]
    [InlineData((BuildEnvironment)2, true, true)]
    public void The_debug_gate_follows_the_build_and_the_remote_flag(BuildEnvironment environment, bool remoteFlag, bool open)
    {
        var gate = new DebugService(new BuildEnvironmentConfig { BuildEnvironment = environment }, new Flags(remoteFlag));
        // The gate is initialised before it is read, as its answer is tested only after that step.
        gate.Initialize();
        Assert.Equal(open, gate.IsDebug);
    }

    [Fact]
    public void The_shipped_records_load_once_and_stay_the_same_objects()
    {
        var resources = new Resources(ContentFolder.BesideExecutable());
        var environment = BuildEnvironmentConfig.Instance(resources);
        var info = BuildInfoConfig.Instance(resources);

        Assert.NotNull(environment);
        Assert.True(environment.IsDevelopment);
        // Assert.Same compares references, so an equal record read again from the file would fail
        // here.
        Assert.Same(environment, BuildEnvironmentConfig.Instance(resources));
        Assert.NotNull(info);
        Assert.False(string.IsNullOrEmpty(info.FullInfo));
        Assert.Same(info, BuildInfoConfig.Instance(resources));
    }

    [Fact]
    public void A_build_without_the_records_has_none()
    {
        // Missing records give null instead of an exception, so callers have to handle a build
        // without them.
        using var empty = new TempFolder();
        var resources = new Resources(new ContentFolder(empty.Path));
        Assert.Null(BuildInfoConfig.Instance(resources));
        Assert.Null(BuildEnvironmentConfig.Instance(resources));
    }

    [Fact]
    public void A_production_build_reads_and_an_unknown_environment_is_named()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "Builds"));
        File.WriteAllText(Path.Combine(folder.Path, "Builds", "BuildEnvironmentConfig.json"), "{ \"BuildEnvironment\": \"Production\" }");
        Assert.True(BuildEnvironmentConfig.Instance(new Resources(new ContentFolder(folder.Path)))!.IsProduction);

        // The file is overwritten, and the new Resources below makes sure it is read again; the
        // earlier one could return the record it had already loaded.
        File.WriteAllText(Path.Combine(folder.Path, "Builds", "BuildEnvironmentConfig.json"), "{ \"BuildEnvironment\": \"Staging\" }");
        var error = Assert.Throws<ContentLoadException>(() => BuildEnvironmentConfig.Instance(new Resources(new ContentFolder(folder.Path))));
        // The file is named relative to the content folder with a forward slash on every platform,
        // unlike the paths built with Path.Combine above.
        Assert.Equal(("Builds/BuildEnvironmentConfig.json", "$.BuildEnvironment"), (error.File, error.Field));
    }
}
