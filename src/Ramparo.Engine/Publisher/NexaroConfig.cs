namespace Ramparo.Engine.Publisher;

/// <summary>What the publisher SDK is started with.</summary>
public sealed class NexaroConfig
{
    /// <summary>The application's key with the publisher; the SDK refuses to start without one.</summary>
    public string ApplicationKey { get; set; } = string.Empty;
}
