using Ramparo.Engine.Content;
using Ramparo.Engine.Platform;

namespace Ramparo.GeneralServices.RateUs;

/// <summary>Where a player who rates the game highly is sent: the store's details page of the application.</summary>
public sealed class StorePageConfig : IContentFile, ICheckedContent
{
    public const string DetailsPath = "/store/apps/details";

    public static string ContentPath => "Configs/StorePageConfig.json";

    /// <summary>The store's host name.</summary>
    public required string StoreHost;

    /// <summary>The application's identifier in the store.</summary>
    public required string ApplicationId;

    /// <summary>The details page: https, the store's host, the details path and the application's identifier as "id".</summary>
    public string GooglePlayLink => $"https://{StoreHost}{DetailsPath}?id={Uri.EscapeDataString(ApplicationId)}";

    public IEnumerable<ContentFault> Faults()
    {
        if (string.IsNullOrWhiteSpace(ApplicationId))
            yield return new ContentFault(nameof(ApplicationId), "is empty: the store page needs the application's identifier");
        if (Uri.CheckHostName(StoreHost) == UriHostNameType.Unknown)
            yield return new ContentFault(nameof(StoreHost), $"\"{StoreHost}\" is not a host name");
        else if (!PlatformUrlOpener.IsWebAddress(GooglePlayLink))
            yield return new ContentFault(nameof(StoreHost), $"\"{StoreHost}\" does not make a web address");
    }
}
