using Ramparo.Engine.Injection;

namespace Ramparo.Engine.Tests.Injection;

/// <summary>An installer whose binding list is written inline in the test.</summary>
internal sealed class TestInstaller(Action<Bindings> install) : Installer
{
    protected override void InstallBindings() => install(Container);
}
