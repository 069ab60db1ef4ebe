/*
 * Registers the logger factory and the log categories with the container, each under its own
 * concrete type. The list is written by hand and nothing scans for categories, so a new one needs
 * its own Bind line to be registered here.
 */
using Ramparo.Engine.Injection;

namespace Ramparo.Packages.Logging;

/// <summary>The logger factory and every log category, one instance each.</summary>
public sealed class LoggingInstaller : Installer
{
    protected override void InstallBindings()
    {
        Container.Bind<LoggerFactory>();
        Container.Bind<Log.Editor>();
        Container.Bind<Log.Gameplay>();
        Container.Bind<Log.Level>();
        Container.Bind<Log.Asset>();
        Container.Bind<Log.Vibration>();
        Container.Bind<Log.Audio>();
        Container.Bind<Log.Shop>();
        Container.Bind<Log.Network>();
        Container.Bind<Log.Notification>();
        Container.Bind<Log.Pool>();
        Container.Bind<Log.Analytics>();
        Container.Bind<Log.Tutorial>();
    }
}
