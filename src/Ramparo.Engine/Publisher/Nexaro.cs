using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Ramparo.Engine.Publisher;

/// <summary>
/// A local stand-in for the publisher's SDK. Started once with its configuration, it reads the
/// remote game configuration from <see cref="RemoteConfigFileName"/> in the data folder (the file
/// a player or tester edits; fields by their exact names, integers only, other names ignored) and
/// appends every analytics event as one JSON line to <see cref="AnalyticsFileName"/> there. Until
/// it has a record, and whenever the file is absent or malformed, every value of the record is 0.
/// Its rewarded and interstitial adverts are full-window screens of its own (<see cref="NexaroAdverts"/>).
/// Main loop only.
/// </summary>
public sealed class Nexaro<TGameConfig> where TGameConfig : class, new()
{
    public const string RemoteConfigFileName = "remote-config.json";
    public const string AnalyticsFileName = "analytics.jsonl";

    private static readonly JsonSerializerOptions RemoteJson = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly IEngineConsole _console;
    private readonly TimeProvider _clock;
    private bool _analyticsFailed;

    public Nexaro(GameHost host, string dataFolder, IEngineConsole console, TimeProvider clock)
    {
        DataFolder = dataFolder;
        _console = console;
        _clock = clock;
        Adverts = new NexaroAdverts(host, console);
        DebugMenu = new NexaroDebugMenu(DescribeForMenu);
    }

    public string DataFolder { get; }

    public string RemoteConfigFile => Path.Combine(DataFolder, RemoteConfigFileName);

    public string AnalyticsFile => Path.Combine(DataFolder, AnalyticsFileName);

    public string AdvertSettingsFile => Path.Combine(DataFolder, NexaroAdSettings.FileName);

    public bool IsInitialized { get; private set; }

    public string ApplicationKey { get; private set; } = string.Empty;

    /// <summary>The banner the publisher shows from start-up until the game hides it.</summary>
    public bool IsBannerShown { get; private set; }

    /// <summary>The current remote game configuration; all zeros until the SDK has one.</summary>
    public TGameConfig GameConfig { get; private set; } = new();

    public RemoteConfigStatus RemoteConfigStatus { get; private set; }

    /// <summary>Why the remote configuration was not used, when it was malformed.</summary>
    public string? RemoteConfigFault { get; private set; }

    /// <summary>Analytics events written this run.</summary>
    public int EventsTracked { get; private set; }

    /// <summary>The last analytics line written, for the debug menu.</summary>
    public string? LastEvent { get; private set; }

    public NexaroDebugMenu DebugMenu { get; }

    /// <summary>The advert network behind the advert calls, with the advert on screen.</summary>
    public NexaroAdverts Adverts { get; }

    /// <summary>Starts the SDK: reads the remote configuration once, then reports itself initialised.</summary>
    /// <exception cref="ArgumentException">The configuration has no application key.</exception>
    /// <exception cref="InvalidOperationException">The SDK was started already.</exception>
    public void Init(NexaroConfig config)
    {
        if (string.IsNullOrWhiteSpace(config.ApplicationKey))
            throw new ArgumentException("The publisher SDK needs an application key.", nameof(config));
        if (IsInitialized)
            throw new InvalidOperationException("The publisher SDK was started already.");
        ApplicationKey = config.ApplicationKey;
        ReadRemoteConfig();
        Adverts.Start(NexaroAdSettings.Read(AdvertSettingsFile, _console));
        IsBannerShown = true;
        IsInitialized = true;
    }

    public void HideBanner() => IsBannerShown = false;

    /// <summary>Opens the SDK's own debug menu.</summary>
    public void ShowDebugMenu() => DebugMenu.Open();

    /// <summary>Whether a rewarded advert is ready for the placement now.</summary>
    public bool IsRewardedAvailable(string placement) => Adverts.IsAvailable(NexaroAdKind.Rewarded);

    /// <summary>
    /// Shows a rewarded advert; <paramref name="onClose"/> hears, when the player closes it, whether
    /// it was watched to the end. With none ready it hears false at once.
    /// </summary>
    public void ShowRewarded(string placement, Action<bool> onClose) => Adverts.Show(NexaroAdKind.Rewarded, placement, onClose);

    /// <summary>Whether an interstitial is ready for the placement; the countdown is the publisher's pre-roll, which this network has none of.</summary>
    public bool IsInterstitialAvailable(string placement, int countdown) => Adverts.IsAvailable(NexaroAdKind.Interstitial);

    /// <summary>Shows an interstitial; <paramref name="onClose"/> runs when it closes (at once when none is ready).</summary>
    public void ShowInterstitial(string placement, Action? onClose, int countdown) =>
        Adverts.Show(NexaroAdKind.Interstitial, placement, onClose is null ? null : _ => onClose());

    public void TrackApplicationLoaded() => Track("application_loaded", null, null);

    public void TrackLevelStarted(int level) => Track("level_started", level, null);

    public void TrackLevelCompleted(int level, int score) => Track("level_completed", level, score);

    public void TrackLevelFailed(int level, int score) => Track("level_failed", level, score);

    private void ReadRemoteConfig()
    {
        var file = RemoteConfigFile;
        if (!File.Exists(file))
        {
            RemoteConfigStatus = RemoteConfigStatus.Absent;
            return;
        }
        try
        {
            var text = File.ReadAllText(file);
            GameConfig = JsonSerializer.Deserialize<TGameConfig>(text, RemoteJson)
                ?? throw new JsonException("The file holds null, not an object of flags.");
            RemoteConfigStatus = RemoteConfigStatus.Loaded;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            GameConfig = new TGameConfig();
            RemoteConfigStatus = RemoteConfigStatus.Malformed;
            RemoteConfigFault = e.Message;
            _console.LogError($"[Nexaro] Remote configuration {file} is not used: {e.Message} Every remote value reads 0.");
        }
    }

    private void Track(string name, int? level, int? score)
    {
        var line = EventLine(name, level, score);
        EventsTracked++;
        LastEvent = line;
        if (_analyticsFailed)
            return;
        try
        {
            Directory.CreateDirectory(DataFolder);
            File.AppendAllText(AnalyticsFile, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics never stop the game: say so once and keep counting in memory.
            _analyticsFailed = true;
            _console.LogError($"[Nexaro] Cannot write analytics to {AnalyticsFile}: {e.Message} Later events are not written.");
        }
    }

    private string EventLine(string name, int? level, int? score)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _clock.GetUtcNow().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            if (level is int l)
                json.WriteNumber("level", l);
            if (score is int s)
                json.WriteNumber("score", s);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private IEnumerable<string> DescribeForMenu()
    {
        yield return $"Initialised: {(IsInitialized ? "yes" : "no")}";
        yield return $"Application key: {(ApplicationKey.Length == 0 ? "(none)" : ApplicationKey)}";
        yield return $"Banner: {(IsBannerShown ? "shown" : "hidden")}";
        yield return $"Remote configuration: {RemoteConfigFile}";
        yield return RemoteConfigStatus switch
        {
            RemoteConfigStatus.NotRead => "  not read yet",
            RemoteConfigStatus.Absent => "  absent: every value is 0",
            RemoteConfigStatus.Loaded => "  loaded",
            _ => $"  not used: {RemoteConfigFault}",
        };
        foreach (var field in typeof(TGameConfig).GetFields())
            yield return $"  {field.Name} = {field.GetValue(GameConfig)}";
        foreach (var line in Adverts.Describe())
            yield return line;
        yield return $"Analytics: {AnalyticsFile}";
        yield return $"  events this run: {EventsTracked}";
        if (LastEvent is not null)
            yield return $"  last: {LastEvent}";
    }
}
