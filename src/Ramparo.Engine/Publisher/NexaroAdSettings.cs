using System.Text.Json;

namespace Ramparo.Engine.Publisher;

/// <summary>
/// How the stand-in's advert network behaves, so that a tester can try every case by hand: whether
/// each kind of advert fills at all, how soon one is ready after the SDK starts and after the last
/// one closed, and how long one runs. Read once at start-up from <see cref="FileName"/> in the data
/// folder; absent, every advert fills after <see cref="DefaultSecondsUntilAvailable"/>.
/// </summary>
public sealed class NexaroAdSettings
{
    public const string FileName = "adverts.json";
    public const float DefaultSecondsUntilAvailable = 1f;
    public const float DefaultRewardedSeconds = 5f;
    public const float DefaultInterstitialSeconds = 3f;

    private static readonly JsonSerializerOptions Json = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>False: no rewarded advert is ever available (the network has none to fill with).</summary>
    public bool RewardedFill { get; init; } = true;

    /// <summary>False: no interstitial is ever available.</summary>
    public bool InterstitialFill { get; init; } = true;

    /// <summary>Real seconds from start-up, and again from the close of the last advert of a kind, until the next of that kind is ready.</summary>
    public float SecondsUntilAvailable { get; init; } = DefaultSecondsUntilAvailable;

    /// <summary>Real seconds a rewarded advert must run before it pays.</summary>
    public float RewardedSeconds { get; init; } = DefaultRewardedSeconds;

    /// <summary>Real seconds an interstitial runs before it says it is done.</summary>
    public float InterstitialSeconds { get; init; } = DefaultInterstitialSeconds;

    public bool Fills(NexaroAdKind kind) => kind == NexaroAdKind.Rewarded ? RewardedFill : InterstitialFill;

    public float Length(NexaroAdKind kind) => kind == NexaroAdKind.Rewarded ? RewardedSeconds : InterstitialSeconds;

    /// <summary>
    /// The settings in <paramref name="file"/>: the defaults when it is absent; the defaults and an
    /// error line naming the file and the fault when it cannot be read or holds a bad value.
    /// </summary>
    public static NexaroAdSettings Read(string file, IEngineConsole console)
    {
        if (!File.Exists(file))
            return new NexaroAdSettings();
        try
        {
            var settings = JsonSerializer.Deserialize<NexaroAdSettings>(File.ReadAllText(file), Json)
                ?? throw new JsonException("The file holds null, not an object of settings.");
            settings.Check();
            return settings;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            console.LogError($"[Nexaro] Advert settings {file} are not used: {e.Message} Every advert fills after {DefaultSecondsUntilAvailable} s.");
            return new NexaroAdSettings();
        }
    }

    private void Check()
    {
        CheckSeconds(nameof(SecondsUntilAvailable), SecondsUntilAvailable);
        CheckSeconds(nameof(RewardedSeconds), RewardedSeconds);
        CheckSeconds(nameof(InterstitialSeconds), InterstitialSeconds);
    }

    private static void CheckSeconds(string name, float value)
    {
        if (!float.IsFinite(value) || value < 0f)
            throw new JsonException($"{name} is {value}; it must be a number of seconds, 0 or more.");
    }
}
