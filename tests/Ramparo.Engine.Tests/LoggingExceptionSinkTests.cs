/*
 * Checks that the sink logs each exception it is given and decides which ones stop the game.
 * Faults supplies pairs of an exception and whether it must be fatal, and the theory reports each
 * one, followed by a harmless one, to a fresh sink. Lines stands in for the console and collects
 * the error lines that the assertions read.
 */
using Ramparo.Engine.Content;
using Ramparo.Engine.Storage;

namespace Ramparo.Engine.Tests;

public sealed class LoggingExceptionSinkTests
{
    private sealed class Lines : IEngineConsole
    {
        public List<string> Errors { get; } = [];

        /// <summary>
        /// Throwing makes any use of a lower log level fail the test instead of passing unnoticed.
        /// </summary>
        public void Log(string message) => throw new InvalidOperationException("Only errors are expected.");

        public void LogWarning(string message) => throw new InvalidOperationException("Only errors are expected.");

        public void LogError(string message) => Errors.Add(message);
    }

    /// <summary>
    /// The fatal rows include causes wrapped in another exception or placed second in an aggregate,
    /// so looking only at the outermost type is not enough. A GameStoppedException is fatal even
    /// around a plain KeyNotFoundException.
    /// </summary>
    public static TheoryData<Exception, bool> Faults() => new()
    {
        { new ContentLoadException("Configs/Levels/Level_02.json", "$.stages", "is missing"), true },
        { new StoreUnavailableException("/data/store.db", "Cannot set key 'GeneralCoinsKey'"), true },
        { new InvalidOperationException("a flow failed", new ContentLoadException("Configs/EffectsConfig.json", "$", "the file does not exist")), true },
        { new AggregateException(new ArgumentException("x"), new StoreUnavailableException("/data/store.db", "disk full")), true },
        { new GameStoppedException("BootstrapState: the game's flow stopped with an error: no asset", new KeyNotFoundException("no asset")), true },
        { new GameStoppedException("LoadRamparoState: the game's flow stopped", new ContentLoadException("Configs/Levels/Level_02.json", "$", "the file does not exist")), true },
        { new InvalidOperationException("a frame item failed"), false },
        { new NullReferenceException(), false },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Every_exception_is_logged_and_a_content_or_store_fault_stops_the_game(Exception exception, bool fatal)
    {
        var console = new Lines();
        var sink = new LoggingExceptionSink(console);

        sink.Report(exception);
        // A second, ordinary fault shows that logging goes on after a fatal one and that Fatal is
        // neither cleared nor set by it.
        sink.Report(new InvalidOperationException("later"));

        Assert.Equal(2, sink.Count);
        Assert.Equal(2, console.Errors.Count);
        Assert.Equal(fatal, sink.Fatal is not null);
        if (fatal)
        {
            Assert.StartsWith($"Ramparo cannot go on: {sink.Fatal!.Message}", console.Errors[0], StringComparison.Ordinal);
            // The check is for the exact type. It matters for the row that wraps a content fault
            // in an InvalidOperationException: Fatal must not be the wrapper.
            Assert.IsNotType<InvalidOperationException>(sink.Fatal);
        }
        else
        {
            Assert.StartsWith("Unhandled exception: ", console.Errors[0], StringComparison.Ordinal);
        }
        // The line must also name the type of the outermost exception, even where the fatal cause
        // lies inside it.
        Assert.Contains(exception.GetType().Name, console.Errors[0], StringComparison.Ordinal);
        Assert.StartsWith("Unhandled exception: System.InvalidOperationException: later", console.Errors[1], StringComparison.Ordinal);
    }
}
