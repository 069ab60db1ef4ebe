using Ramparo.Engine.Content;
using Ramparo.Engine.Headless;
using Ramparo.Infrastructure.Boot;
using Ramparo.Packages.Builds;

namespace Ramparo.Tests;

/// <summary>
/// The shipped content, read, checked and painted once for the whole test run: every booted game
/// and every fixture that needs the game's records or its atlas shares it, as nothing changes it.
/// </summary>
internal static class TestContent
{
    private static readonly Lazy<GameContent> _shipped = new(static () => GameContent.Load(ContentFolder.BesideExecutable(), new HeadlessRenderer()));

    /// <summary>The content beside the test executable, as the game ships it (a development build).</summary>
    public static GameContent Shipped => _shipped.Value;

    /// <summary>The shipped content described as a production build.</summary>
    public static GameContent Production { get; } = Shipped with { Build = new BuildEnvironmentConfig { BuildEnvironment = BuildEnvironment.Production } };
}
