using Ramparo.Engine.Content;

namespace Ramparo.Nexaro;

/// <summary>The build's settings for the publisher SDK, from the resource "Nexaro/NexaroSettings".</summary>
public sealed class NexaroSettings
{
    public const string ResourcePath = "Nexaro/NexaroSettings";

    /// <summary>This platform's application key with the publisher.</summary>
    public required string ApplicationKey { get; init; }

    /// <summary>
    /// The publisher's runtime endpoint, probed before every rewarded advert (on a phone, "/runtime"
    /// on the publisher's application host). Empty: nothing is probed, since the stand-in publisher
    /// serves its adverts without any network.
    /// </summary>
    public string RuntimeEndpoint { get; init; } = string.Empty;

    /// <summary>The build's settings.</summary>
    /// <exception cref="ContentLoadException">The resource is missing or malformed: the SDK cannot start without its key.</exception>
    public static NexaroSettings Load(IResources resources) =>
        resources.Load<NexaroSettings>(ResourcePath)
            ?? throw new ContentLoadException(Resources.FileOf(ResourcePath), "$", "the file does not exist, and the publisher SDK cannot start without its application key");
}
