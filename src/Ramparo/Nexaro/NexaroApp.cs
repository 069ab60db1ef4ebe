using Ramparo.Engine.Publisher;

namespace Ramparo.Nexaro;

/// <summary>The publisher SDK's start-up step, run once before the first scene loads.</summary>
public static class NexaroApp
{
    /// <summary>Builds the SDK's configuration with this build's application key and starts the SDK.</summary>
    public static void Init(Nexaro<NexaroGameConfig> nexaro, NexaroSettings settings)
    {
        var config = new NexaroConfig { ApplicationKey = settings.ApplicationKey };
        nexaro.Init(config);
    }
}
