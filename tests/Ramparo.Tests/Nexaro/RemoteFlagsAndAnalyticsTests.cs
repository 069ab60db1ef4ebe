/*
 * Checks the remote flags, the analytics log and the debug menu of the Nexaro SDK object against
 * real files in a temporary folder. xUnit builds a new instance of the class for each test case,
 * so the folder, console and clock are shared only within one case. Started writes the optional
 * remote configuration first and initialises the SDK afterwards, because the file takes effect at
 * initialisation. RemoteConfigsService then turns the record's integers into booleans and a
 * balance version. Faults in the configuration or analytics file are expected as console lines,
 * while a blank key or a second Init is expected to throw.
 */
using System.Text.Json;
using Ramparo.Configs;
using Ramparo.Configs.Levels;
using Ramparo.Data.Progress;
using Ramparo.Engine;
using Ramparo.Engine.Content;
using Ramparo.Engine.Publisher;
using Ramparo.Engine.Storage;
using Ramparo.GeneralServices.Analytics;
using Ramparo.GeneralServices.RemoteConfigs;
using Ramparo.Nexaro;

namespace Ramparo.Tests.Nexaro;

public sealed class RemoteFlagsAndAnalyticsTests : IDisposable
{
    private readonly GameHost _host = new(new FailingSink());
    private readonly TempFolder _data = new();
    private readonly RecordingConsole _console = new();
    private readonly StoppedClock _clock = new(new DateTimeOffset(2026, 5, 1, 12, 30, 15, 250, TimeSpan.Zero));

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Null writes no file, which gives the Absent status, while any other text is written as it
    /// stands, malformed or not. Calling this twice in one test gives two SDK objects over the same
    /// folder, which stands for two runs of the game.
    /// </summary>
    private Nexaro<NexaroGameConfig> Started(string? remoteConfig = null)
    {
        if (remoteConfig is not null)
            File.WriteAllText(_data.File(Nexaro<NexaroGameConfig>.RemoteConfigFileName), remoteConfig);
        var nexaro = new Nexaro<NexaroGameConfig>(_host, _data.Path, _console, _clock);
        NexaroApp.Init(nexaro, NexaroSettings.Load(new Resources(ContentFolder.BesideExecutable())));
        return nexaro;
    }

    /// <summary>
    /// The flag is one less than the version it selects, so 1 gives Version2 and 2 gives Version3.
    /// Numbers outside that range, such as 3 or -1, fall back to Version1 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, VersionBalance.Version1)]
    [InlineData(3, VersionBalance.Version1)]
    [InlineData(-1, VersionBalance.Version1)]
    [InlineData(1, VersionBalance.Version2)]
    [InlineData(2, VersionBalance.Version3)]
    public void The_balance_version_flag(int flag, VersionBalance version)
    {
        // The mapping is checked alone first and then through a written file, so a failure shows
        // whether the conversion or the reading is at fault.
        Assert.Equal(version, RemoteConfigsService.ToVersionBalance(flag));
        var service = new RemoteConfigsService(Started($"{{ \"version_balance\": {flag} }}"));
        Assert.Equal(version, service.VersionBalance);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-5, true)]
    public void Any_non_zero_flag_reads_as_on(int value, bool on)
    {
        // With two dollar signs only doubled braces interpolate, so the single braces stay in the
        // text as JSON.
        var json = $$"""
            {
              "debug_enabled": {{value}}, "sounds_enabled": {{value}}, "boss_enabled": {{value}},
              "start_story": {{value}}, "daily_quest_enabled": {{value}}
            }
            """;
        var flags = new RemoteConfigsService(Started(json));
        Assert.Equal([on, on, on, on, on], new[] { flags.DebugEnabled, flags.SoundsEnabled, flags.BossEnabled, flags.StartStoryEnabled, flags.DailyQuestEnabled });
    }

    [Fact]
    public void Without_a_file_every_flag_is_off_and_the_first_balance_version_runs()
    {
        var nexaro = Started();
        var flags = new RemoteConfigsService(nexaro);
        Assert.Equal(RemoteConfigStatus.Absent, nexaro.RemoteConfigStatus);
        Assert.False(flags.DebugEnabled || flags.SoundsEnabled || flags.BossEnabled || flags.StartStoryEnabled || flags.DailyQuestEnabled);
        Assert.Equal(VersionBalance.Version1, flags.VersionBalance);
        // A missing file is a normal state, so it must not print an error as a malformed one does.
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void Before_the_sdk_starts_the_record_is_all_zeros()
    {
        // The file is in place before the SDK object exists, so the false read below comes from
        // the missing Init and not from a missing file.
        File.WriteAllText(_data.File(Nexaro<NexaroGameConfig>.RemoteConfigFileName), "{ \"boss_enabled\": 1 }");
        var nexaro = new Nexaro<NexaroGameConfig>(_host, _data.Path, _console, _clock);
        var flags = new RemoteConfigsService(nexaro);
        Assert.False(nexaro.IsInitialized);
        Assert.False(flags.BossEnabled);

        NexaroApp.Init(nexaro, new NexaroSettings { ApplicationKey = "ramparo" });
        Assert.True(nexaro.IsInitialized);
        // The same service object now reads true, so it must look at the SDK's record on each
        // access; copying the values in its constructor would leave this false.
        Assert.True(flags.BossEnabled);
    }

    /// <summary>
    /// One bad value discards the whole record: in the second row 1.5 is not an integer, and the
    /// valid boss_enabled beside it reads as off too. The second column is a piece of text the
    /// error line must contain, such as the path of the failing field.
    /// </summary>
    [Theory]
    [InlineData("{ \"debug_enabled\": \"yes\" }", "$.debug_enabled")]
    [InlineData("{ \"debug_enabled\": 1.5, \"boss_enabled\": 1 }", "$.debug_enabled")]
    [InlineData("{ \"boss_enabled\": 1, ", "")]
    [InlineData("[1, 2]", "$")]
    [InlineData("", "")]
    [InlineData("null", "null")]
    public void A_malformed_file_is_named_with_its_fault_and_every_flag_is_off(string text, string fault)
    {
        var nexaro = Started(text);
        var flags = new RemoteConfigsService(nexaro);

        // A bad file does not stop the SDK from starting; it only costs the remote values.
        Assert.True(nexaro.IsInitialized);
        Assert.Equal(RemoteConfigStatus.Malformed, nexaro.RemoteConfigStatus);
        Assert.False(flags.BossEnabled || flags.DebugEnabled);
        var line = Assert.Single(_console.Lines);
        // Only the start, the fault and the end of the line are fixed, which leaves the wording of
        // the parser's own message free.
        Assert.StartsWith($"error: [Nexaro] Remote configuration {nexaro.RemoteConfigFile} is not used: ", line);
        Assert.Contains(fault, line);
        Assert.EndsWith("Every remote value reads 0.", line);
    }

    [Fact]
    public void Other_names_in_the_file_are_ignored_and_comments_allowed()
    {
        // The text also ends its last entry with a comma, which strict JSON forbids. The string
        // under unknown_flag does no harm although known flags must be integers, since unknown
        // names are skipped.
        var flags = new RemoteConfigsService(Started("""
            {
              // set by a tester
              "boss_enabled": 1,
              "unknown_flag": "anything",
            }
            """));
        Assert.True(flags.BossEnabled);
        Assert.Empty(_console.Lines);
    }

    [Fact]
    public void The_file_is_read_once_per_run()
    {
        var nexaro = Started("{ \"boss_enabled\": 1 }");
        // The file changes after Init, yet the flag keeps the value 1 read at the start. A second
        // Init throws, so it cannot serve as a way to reload.
        File.WriteAllText(nexaro.RemoteConfigFile, "{ \"boss_enabled\": 0 }");
        Assert.True(new RemoteConfigsService(nexaro).BossEnabled);
        Assert.Throws<InvalidOperationException>(() => nexaro.Init(new NexaroConfig { ApplicationKey = "ramparo" }));
    }

    [Fact]
    public void The_sdk_starts_with_the_settings_key_and_refuses_none()
    {
        var nexaro = Started();
        Assert.Equal("ramparo", nexaro.ApplicationKey);
        Assert.True(nexaro.IsBannerShown);
        nexaro.HideBanner();
        Assert.False(nexaro.IsBannerShown);

        // A second object is needed because the first is already initialised and would refuse Init
        // for that reason alone. The blank key is rejected before the state changes, so
        // IsInitialized stays false.
        var keyless = new Nexaro<NexaroGameConfig>(_host, _data.Path, _console, _clock);
        Assert.Throws<ArgumentException>(() => NexaroApp.Init(keyless, new NexaroSettings { ApplicationKey = " " }));
        Assert.False(keyless.IsInitialized);
    }

    [Fact]
    public void Stage_events_report_the_overall_stage_number_with_score_zero()
    {
        var nexaro = Started();
        var store = new MemoryKeyValueStore();
        var sequences = new LevelSequenceService(ContentFolder.BesideExecutable().Read<LevelSequenceList>(), new RemoteConfigsService(nexaro));
        var progress = new GeneralProgressService(sequences, store, _console);
        // The reported level is the passed stages plus the stage index plus one: with 12 passed,
        // index 0 gives 13, index 2 gives 15 and index 1 gives 14.
        progress.PassedStagesPersistent = 12;
        var analytics = new AnalyticsService(nexaro, progress);

        analytics.Initialize();
        analytics.OnNewStageStarted(0);
        analytics.OnStageCompleted(2);
        analytics.OnStageFailed(1);

        var lines = File.ReadAllLines(nexaro.AnalyticsFile);
        // The text is compared exactly, so property order, milliseconds and the closing Z all
        // count. The stopped clock makes the four times equal. Only completed and failed events
        // carry a score.
        Assert.Equal(
            [
                """{"time":"2026-05-01T12:30:15.250Z","event":"application_loaded"}""",
                """{"time":"2026-05-01T12:30:15.250Z","event":"level_started","level":13}""",
                """{"time":"2026-05-01T12:30:15.250Z","event":"level_completed","level":15,"score":0}""",
                """{"time":"2026-05-01T12:30:15.250Z","event":"level_failed","level":14,"score":0}""",
            ],
            lines);
        // Each line must parse alone, as the file is a series of JSON objects and not one array.
        Assert.All(lines, l => JsonDocument.Parse(l).Dispose());
        Assert.Equal(4, nexaro.EventsTracked);
    }

    [Fact]
    public void Events_are_appended_across_runs()
    {
        // Both calls use the test's one folder, so the second object finds the first one's file
        // and must add to it instead of replacing it.
        Started().TrackApplicationLoaded();
        var second = Started();
        second.TrackApplicationLoaded();
        Assert.Equal(2, File.ReadAllLines(second.AnalyticsFile).Length);
    }

    [Fact]
    public void An_unwritable_analytics_file_is_reported_once_and_the_game_goes_on()
    {
        var nexaro = Started();
        // A directory at the file's own path makes each write fail without depending on access
        // rights.
        Directory.CreateDirectory(nexaro.AnalyticsFile);
        nexaro.TrackLevelStarted(1);
        nexaro.TrackLevelStarted(2);

        var line = Assert.Single(_console.Lines);
        Assert.StartsWith($"error: [Nexaro] Cannot write analytics to {nexaro.AnalyticsFile}", line);
        // The counter goes up even when the write fails, so it counts events tracked and not lines
        // stored.
        Assert.Equal(2, nexaro.EventsTracked);
    }

    [Fact]
    public void The_debug_menu_shows_the_sdk_state_and_every_flag()
    {
        // The menu shows the raw number 2, not the Version3 it maps to, and debug_enabled appears
        // as 0 although the file does not name it.
        var nexaro = Started("{ \"version_balance\": 2 }");
        nexaro.TrackLevelStarted(4);
        Assert.False(nexaro.DebugMenu.IsOpen);
        nexaro.ShowDebugMenu();
        Assert.True(nexaro.DebugMenu.IsOpen);

        var lines = nexaro.DebugMenu.Lines();
        Assert.Contains("Initialised: yes", lines);
        Assert.Contains("Application key: ramparo", lines);
        Assert.Contains("  loaded", lines);
        Assert.Contains("  version_balance = 2", lines);
        Assert.Contains("  debug_enabled = 0", lines);
        Assert.Contains("  events this run: 1", lines);

        nexaro.DebugMenu.Toggle();
        Assert.False(nexaro.DebugMenu.IsOpen);
    }

    /// <summary>
    /// Returns the same instant on each call, so the times in the analytics lines can be compared
    /// as fixed text.
    /// </summary>
    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
