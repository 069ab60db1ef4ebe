/*
 * Checks the logging package from its configuration file to the lines that reach the console. A
 * LoggerFactory reads minimum levels by category from Logging/LoggingConfig.json and hands out one
 * logger per name, and the Log categories are typed wrappers over such loggers. Most tests build a
 * factory over a temporary folder, log through a category and compare the recorded lines exactly.
 * The rest cover bad configuration, undefined levels, locking and use from several threads.
 */
using Ramparo.Engine.Content;
using Ramparo.Packages.Logging;

namespace Ramparo.Tests.Packages;

public sealed class LoggingTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly RecordingConsole _console = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The file is written before the factory is built, so its content is there whenever the
    /// factory looks for it. Null leaves the folder without a configuration, and then every level
    /// is logged.
    /// </summary>
    private LoggerFactory Factory(string? config = null)
    {
        if (config is not null)
        {
            Directory.CreateDirectory(Path.Combine(_content.Path, "Logging"));
            File.WriteAllText(Path.Combine(_content.Path, "Logging", "LoggingConfig.json"), config);
        }
        return new LoggerFactory(_console, new Resources(new ContentFolder(_content.Path)));
    }

    /// <summary>
    /// Builds the configuration in the given order, duplicates included: ("Audio", "Warn") becomes
    /// { "CategoryName": "Audio", "LogLevel": "Warn" } inside the Data array. Names are not
    /// escaped, so they must not hold quotes or backslashes.
    /// </summary>
    private static string Entries(params (string Name, string Level)[] entries) =>
        "{ \"Data\": [" + string.Join(",", entries.Select(e => $"{{ \"CategoryName\": \"{e.Name}\", \"LogLevel\": \"{e.Level}\" }}")) + "] }";

    [Fact]
    public void Lines_carry_the_level_code_the_category_and_the_message_to_the_matching_severity()
    {
        var audio = new Log.Audio(Factory());
        audio.Verbose("v");
        audio.Debug("d");
        audio.Info("i");
        audio.Warn("w");
        audio.Error("Can't find sound with type: {0}", "Saw");

        // The text before the first bracket comes from RecordingConsole and shows which console
        // method was called: the three lowest levels share Log, while Warn and Error have their
        // own. The closing line break is part of the message.
        Assert.Equal(
            [
                "log: [Verbose] [Audio] v\n",
                "log: [Debug] [Audio] d\n",
                "log: [Info] [Audio] i\n",
                "warning: [Warn] [Audio] w\n",
                "error: [Error] [Audio] Can't find sound with type: Saw\n",
            ],
            _console.Lines);
    }

    [Fact]
    public void An_exception_follows_the_message_behind_a_blank_and_fatal_has_an_empty_message()
    {
        var shop = new Log.Shop(Factory());
        var failure = new InvalidOperationException("sold out");
        shop.Error("Purchase failed", failure);
        shop.Fatal(failure);

        // The exception is written with its full ToString. Fatal takes no message, so the blank
        // before the message and the one before the exception meet, which explains the two spaces
        // in the second line.
        Assert.Equal(
            [
                $"error: [Error] [Shop] Purchase failed {failure}\n",
                $"error: [Fatal] [Shop]  {failure}\n",
            ],
            _console.Lines);
    }

    [Fact]
    public void Placeholders_are_literal_without_arguments_and_replaced_with_them()
    {
        var level = new Log.Level(Factory());
        // Without arguments the text is not treated as a format, so braces in a plain message
        // cannot throw.
        level.Info("stage {0}");
        level.Info("stage {0}", 3);
        level.Info("{0}-{1}-{2}", 'a', 2.5, true);
        // The array is spread over the placeholders instead of being one argument, and its null
        // becomes empty text, leaving just "x".
        level.Info("{0}{1}", new object?[] { "x", null });

        Assert.Equal(
            ["log: [Info] [Level] stage {0}\n", "log: [Info] [Level] stage 3\n", "log: [Info] [Level] a-2.5-True\n", "log: [Info] [Level] x\n"],
            _console.Lines);
    }

    [Fact]
    public void The_first_entry_of_a_category_sets_its_minimum_and_others_log_everything()
    {
        // The first Audio entry gives Warn and the later ones must not override it; if the last
        // match won, Audio would end at Verbose or None. Pool has no entry and so logs from
        // Verbose up.
        var factory = Factory(Entries(("Audio", "Warn"), ("Audio", "Verbose"), ("audio", "None")));
        var audio = new Log.Audio(factory);
        var pool = new Log.Pool(factory);

        Assert.Equal(LogLevel.Warn, audio.LogLevel);
        Assert.False(audio.IsEnabled(LogLevel.Info));
        Assert.True(audio.IsEnabled(LogLevel.Warn));
        Assert.Equal(LogLevel.Verbose, pool.LogLevel);

        audio.Info("quiet");
        audio.Warn("heard");
        pool.Verbose("heard too");
        Assert.Equal(["warning: [Warn] [Audio] heard\n", "log: [Verbose] [Pool] heard too\n"], _console.Lines);
    }

    /// <summary>
    /// None as a minimum lies above Fatal, so even the overload that takes only an exception writes
    /// nothing.
    /// </summary>
    [Fact]
    public void None_silences_a_category_fatal_included()
    {
        var tutorial = new Log.Tutorial(Factory(Entries(("Tutorial", "None"))));
        tutorial.Error("e");
        tutorial.Error("e", new InvalidOperationException());
        tutorial.Fatal(new InvalidOperationException());
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void A_disabled_level_formats_nothing()
    {
        var network = new Log.Network(Factory(Entries(("Network", "Error"))));
        // The argument throws when turned into text, so this passes only if the level is checked
        // before the message is formatted.
        network.Warn("{0}", new ThrowsOnFormat());
        network.Info("{0} {1}", 1, new ThrowsOnFormat());
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void Without_a_configuration_every_category_logs_everything()
    {
        var factory = Factory();
        Assert.Equal(LogLevel.Verbose, factory.CreateLogger("Audio").MinLogLevel);
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void A_malformed_configuration_names_the_file_once_and_leaves_everything_on()
    {
        // "Loud" is not a level name, so the whole file is ignored and both categories fall back
        // to Verbose. Two loggers are created to show that the error is not printed again for
        // each.
        var factory = Factory("{ \"Data\": [ { \"CategoryName\": \"Audio\", \"LogLevel\": \"Loud\" } ] }");
        Assert.Equal(LogLevel.Verbose, factory.CreateLogger("Audio").MinLogLevel);
        Assert.Equal(LogLevel.Verbose, factory.CreateLogger("Pool").MinLogLevel);

        var line = Assert.Single(_console.Lines);
        Assert.StartsWith("error: Logging configuration ignored", line);
        Assert.Contains(Path.Combine("Logging", "LoggingConfig.json"), line);
        Assert.Contains("field $.Data[0].LogLevel", line);
    }

    [Fact]
    public void The_factory_keeps_one_logger_per_name_and_can_apply_the_configuration_again()
    {
        var factory = Factory(Entries(("Gameplay", "Error")));
        var first = factory.CreateLogger("Gameplay");
        first.MinLogLevel = LogLevel.Verbose;
        // Asking for an existing name returns the same logger but also sets its minimum from the
        // configuration again, so the Verbose set by hand is back to Error. A level changed in
        // code lasts only until the next CreateLogger or UpdateMinLogLevels.
        var second = factory.CreateLogger("Gameplay");
        Assert.Same(first, second);
        Assert.Equal(LogLevel.Error, first.MinLogLevel);

        first.MinLogLevel = LogLevel.Debug;
        factory.UpdateMinLogLevels();
        Assert.Equal(LogLevel.Error, first.MinLogLevel);
    }

    [Fact]
    public void The_shipped_configuration_loads()
    {
        var factory = new LoggerFactory(_console, new Resources(ContentFolder.BesideExecutable()));
        // Info differs from the Verbose used when no configuration applies, so this shows that the
        // shipped file was really read.
        Assert.Equal(LogLevel.Info, new Log.Audio(factory).LogLevel);
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void A_category_not_built_over_itself_fails_at_first_use()
    {
        // Assert.Throws wants exactly this exception type, so the check must not surface wrapped
        // in a TypeInitializationException.
        var error = Assert.Throws<InvalidOperationException>(() => new Indirect(Factory()));
        Assert.Equal(
            $"Categorical log type {typeof(LogCategory<Indirect>).FullName} should have recursive onto self",
            error.Message);
    }

    /// <summary>
    /// A null in the second column means the call must throw; any other value means it must return
    /// quietly. The levels 7 and -1 lie outside the enum.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.None, "")]
    [InlineData((LogLevel)7, null)]
    [InlineData((LogLevel)(-1), null)]
    public void None_writes_nothing_and_an_undefined_level_is_rejected(LogLevel level, string? expected)
    {
        var logger = Factory().CreateLogger("Editor");
        if (expected is null)
        {
            var error = Assert.Throws<ArgumentOutOfRangeException>(() => logger.Log(level, "m", null, null));
            Assert.Equal("logLevel", error.ParamName);
        }
        else
        {
            logger.Log(level, "m", null, null);
        }
        Assert.Empty(_console.Lines);
        // LevelCode does not reject undefined levels: it gives "N" for them just as for None.
        Assert.Equal("N", Logger.LevelCode(level));
    }

    [Fact]
    public async Task A_malformed_format_reaches_the_caller_and_the_lock_is_free_again()
    {
        var logger = Factory().CreateLogger("Editor");
        // The format asks for the second argument but gets one, so formatting throws. The timeout
        // below turns a lock that was never released into a failed test instead of a hang.
        Assert.Throws<FormatException>(() => logger.Info("{1}", "only one"));
        // The lock is re-entrant, so only another thread shows that it was released.
        await Task.Run(() => logger.Info("after")).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(["log: [Info] [Editor] after\n"], _console.Lines);
    }

    [Fact]
    public void A_timestamped_logger_prefixes_local_time_of_day()
    {
        // The 42 milliseconds must be padded to three digits, giving 17:05:09.042.
        var clock = new FixedClock(new DateTimeOffset(2026, 3, 4, 17, 5, 9, 42, TimeSpan.Zero));
        new Logger("Editor", withTimestamp: true, _console, clock).Warn("late");
        Assert.Equal(["warning: [17:05:09.042] [Warn] [Editor] late\n"], _console.Lines);
    }

    [Fact]
    public void Lines_from_many_threads_never_mix()
    {
        var console = new ConcurrentConsole();
        var factory = new LoggerFactory(console, new Resources(new ContentFolder(_content.Path)));
        // Eight loggers write 400 lines each, hence the 3200 below. The \1 in the pattern requires
        // the thread number in the message to equal the one in the category, so text mixed from
        // two loggers fails the match.
        Parallel.For(0, 8, t =>
        {
            var logger = factory.CreateLogger("Thread" + t);
            for (int i = 0; i < 400; i++)
                logger.Info("line {0} of thread {1}", i, t);
        });

        Assert.Equal(3200, console.Lines.Count);
        Assert.All(console.Lines, l => Assert.Matches(@"^\[Info\] \[Thread(\d)\] line \d+ of thread \1\n$", l));
    }

    /// <summary>
    /// Puts one class between a category and LogCategory, so that Indirect's direct base is
    /// Middle&lt;Indirect&gt;, which the check on self-referring categories rejects.
    /// </summary>
    private abstract class Middle<T>(LoggerFactory factory) : LogCategory<T>(factory) where T : LogCategory<T>;

    private sealed class Indirect(LoggerFactory factory) : Middle<Indirect>(factory);

    private sealed class ThrowsOnFormat
    {
        public override string ToString() => throw new InvalidOperationException("formatted a disabled line");
    }

    /// <summary>
    /// The local zone is fixed to UTC because the logger prints local time, which would otherwise
    /// depend on the machine running the test.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>
    /// Takes lines from several threads at once, which the List in RecordingConsole does not allow.
    /// It adds no severity prefix, so the pattern in the test can start at the level code.
    /// </summary>
    private sealed class ConcurrentConsole : Ramparo.Engine.IEngineConsole
    {
        private readonly System.Collections.Concurrent.ConcurrentQueue<string> _lines = new();

        public IReadOnlyCollection<string> Lines => _lines;

        public void Log(string message) => _lines.Enqueue(message);

        public void LogWarning(string message) => _lines.Enqueue(message);

        public void LogError(string message) => _lines.Enqueue(message);
    }
}
