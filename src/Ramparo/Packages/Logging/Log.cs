/*
 * Declares one injectable type per log category, so a service picks its category by the type it
 * depends on. Each class passes itself to LogCategory, whose constructor asks the factory for a
 * logger under that class's name.
 */
namespace Ramparo.Packages.Logging;

/// <summary>The game's log categories; a line shows the category's class name.</summary>
public static class Log
{
    /// <summary>
    /// The type argument has to be the class itself: the name comes from the argument, so a class
    /// over LogCategory&lt;Shop&gt; would write as Shop.
    /// </summary>
    public sealed class Editor(LoggerFactory factory) : LogCategory<Editor>(factory);

    public sealed class Gameplay(LoggerFactory factory) : LogCategory<Gameplay>(factory);

    public sealed class Level(LoggerFactory factory) : LogCategory<Level>(factory);

    public sealed class Asset(LoggerFactory factory) : LogCategory<Asset>(factory);

    public sealed class Vibration(LoggerFactory factory) : LogCategory<Vibration>(factory);

    public sealed class Audio(LoggerFactory factory) : LogCategory<Audio>(factory);

    public sealed class Shop(LoggerFactory factory) : LogCategory<Shop>(factory);

    public sealed class Network(LoggerFactory factory) : LogCategory<Network>(factory);

    public sealed class Notification(LoggerFactory factory) : LogCategory<Notification>(factory);

    public sealed class Pool(LoggerFactory factory) : LogCategory<Pool>(factory);

    public sealed class Analytics(LoggerFactory factory) : LogCategory<Analytics>(factory);

    public sealed class Tutorial(LoggerFactory factory) : LogCategory<Tutorial>(factory);
}
