using Ramparo.Engine.Content;
using Ramparo.Engine.Storage;

namespace Ramparo.Engine;

/// <summary>
/// Writes every exception the loop reports to the console as an error (so to the log file and
/// standard error), counts them, and keeps the first one the game cannot go on after: a content
/// file that cannot be used, a store that cannot be read or written, or a fault that stopped the
/// game's own flow. The frame loop stops at such a fault.
/// </summary>
public sealed class LoggingExceptionSink(IEngineConsole console) : IExceptionSink
{
    private readonly IEngineConsole _console = console;

    public int Count { get; private set; }

    /// <summary>The first fault that stops the game, or null.</summary>
    public Exception? Fatal { get; private set; }

    public void Report(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Count++;
        if (Fatal is null && FatalPart(exception) is { } fatal)
        {
            Fatal = fatal;
            _console.LogError($"Ramparo cannot go on: {fatal.Message}\n{exception}");
            return;
        }
        _console.LogError($"Unhandled exception: {exception}");
    }

    /// <summary>
    /// The content or store fault in <paramref name="exception"/> or in what it wraps, or else the
    /// stopped flow itself; null when the game can go on.
    /// </summary>
    public static Exception? FatalPart(Exception exception) => exception switch
    {
        ContentLoadException or StoreUnavailableException => exception,
        GameStoppedException stopped => (stopped.InnerException is { } inner ? FatalPart(inner) : null) ?? stopped,
        AggregateException aggregate => aggregate.InnerExceptions.Select(FatalPart).FirstOrDefault(static part => part is not null),
        { InnerException: { } inner } => FatalPart(inner),
        _ => null,
    };
}
