using Ramparo.Engine.Publisher;

namespace Ramparo.Nexaro;

/// <summary>
/// The publisher SDK's start-up step, run once before the first scene loads, and the SDK's build
/// settings that are not secret. This platform's application key is a setting
/// (<see cref="NexaroSettings"/>); the desktop build has no other platform, so it keeps no other
/// platform's keys, secrets, name or bundle identifier.
/// </summary>
public static class NexaroApp
{
    /// <summary>The SDK's default interstitial placement; the game asks by its own placements.</summary>
    public const string DefaultInterstitialPlacement = "ad_interstitial";

    /// <summary>The SDK's default rewarded placement; the game asks by its own placements.</summary>
    public const string DefaultRewardedPlacement = "ad_rewarded";

    /// <summary>The SDK sends no notifications.</summary>
    public const bool NotificationsEnabled = false;

    /// <summary>Builds the SDK's configuration with this build's application key and starts the SDK.</summary>
    public static void Init(Nexaro<NexaroGameConfig> nexaro, NexaroSettings settings)
    {
        var config = new NexaroConfig { ApplicationKey = settings.ApplicationKey };
        nexaro.Init(config);
    }
}
