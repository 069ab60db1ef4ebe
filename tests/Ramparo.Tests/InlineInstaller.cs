using Ramparo.Engine.Injection;

namespace Ramparo.Tests;

/// <summary>An installer whose bindings a test writes inline.</summary>
internal sealed class InlineInstaller(Action<Bindings> install) : Installer
{
    protected override void InstallBindings() => install(Container);
}
