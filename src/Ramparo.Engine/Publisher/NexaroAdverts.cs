namespace Ramparo.Engine.Publisher;

/// <summary>
/// The stand-in's advert network. Once the SDK has started, an advert of each kind is ready
/// <see cref="NexaroAdSettings.SecondsUntilAvailable"/> real seconds later, and the next one that
/// long after the last closed, unless the settings say that kind never fills. One advert shows at
/// a time, as a <see cref="NexaroAdScreen"/>; while it shows, none is available. Main loop only.
/// </summary>
public sealed class NexaroAdverts
{
    private readonly GameHost _host;
    private readonly IEngineConsole _console;
    private readonly double[] _readyAt = [double.PositiveInfinity, double.PositiveInfinity];
    private NexaroAdScreen? _showing;

    internal NexaroAdverts(GameHost host, IEngineConsole console)
    {
        _host = host;
        _console = console;
    }

    public NexaroAdSettings Settings { get; private set; } = new();

    /// <summary>The advert on screen, or null.</summary>
    public NexaroAdScreen? Showing => _showing == null ? null : _showing;

    /// <summary>Adverts closed this run, of both kinds.</summary>
    public int Closed { get; private set; }

    /// <summary>When the next advert of the kind is ready, in the engine's real (unscaled) time; infinite before start-up.</summary>
    public double ReadyAt(NexaroAdKind kind) => _readyAt[(int)kind];

    public bool IsAvailable(NexaroAdKind kind) =>
        Settings.Fills(kind) && Showing == null && _host.Time.UnscaledTime >= _readyAt[(int)kind];

    /// <summary>
    /// Shows an advert of the kind when one is available and calls <paramref name="onClose"/> with
    /// whether it was earned when the player closes it. With none available (or another on screen)
    /// nothing shows, a warning says so and <paramref name="onClose"/> gets false at once.
    /// </summary>
    public void Show(NexaroAdKind kind, string placement, Action<bool>? onClose)
    {
        if (!IsAvailable(kind))
        {
            _console.LogWarning($"[Nexaro] No {kind.ToString().ToLowerInvariant()} advert is ready for {placement}; nothing is shown.");
            onClose?.Invoke(false);
            return;
        }
        var screen = NexaroAdScreen.Create(_host, kind, placement, Settings.Length(kind));
        _showing = screen;
        screen.Closed += earned =>
        {
            _showing = null;
            Closed++;
            _readyAt[(int)kind] = _host.Time.UnscaledTime + Settings.SecondsUntilAvailable;
            onClose?.Invoke(earned);
        };
    }

    internal void Start(NexaroAdSettings settings)
    {
        Settings = settings;
        double ready = _host.Time.UnscaledTime + settings.SecondsUntilAvailable;
        _readyAt[(int)NexaroAdKind.Rewarded] = ready;
        _readyAt[(int)NexaroAdKind.Interstitial] = ready;
    }

    internal IEnumerable<string> Describe()
    {
        yield return $"Adverts: {NexaroAdSettings.FileName} in the data folder";
        yield return $"  rewarded: {Describe(NexaroAdKind.Rewarded)}";
        yield return $"  interstitial: {Describe(NexaroAdKind.Interstitial)}";
        yield return $"  closed this run: {Closed}";
    }

    private string Describe(NexaroAdKind kind)
    {
        if (!Settings.Fills(kind))
            return "never fills";
        var screen = Showing;
        if (screen != null && screen.Kind == kind)
            return $"showing ({screen.Placement})";
        double wait = _readyAt[(int)kind] - _host.Time.UnscaledTime;
        return wait <= 0 ? $"ready, runs {Settings.Length(kind)} s" : $"ready in {wait:0.0} s";
    }
}
