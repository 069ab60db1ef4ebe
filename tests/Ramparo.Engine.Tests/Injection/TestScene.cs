using Ramparo.Engine.Injection;

namespace Ramparo.Engine.Tests.Injection;

/// <summary>A scene with an inline installer and object list.</summary>
internal sealed class TestScene(Func<Installer?> installer, Action<SceneBuilder>? build = null) : InstalledScene
{
    protected override Installer? CreateInstaller() => installer();

    protected override void Build(SceneBuilder scene) => build?.Invoke(scene);
}
