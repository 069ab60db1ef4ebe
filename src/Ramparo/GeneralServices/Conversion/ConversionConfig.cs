using System.Text.Json.Serialization;
using Ramparo.Engine.Content;

namespace Ramparo.GeneralServices.Conversion;

/// <summary>The rate at which a won level's soft coins turn into dust.</summary>
public sealed class ConversionConfig : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/ConversionConfig.json";

    /// <summary>Soft coins per dust.</summary>
    [JsonPropertyName("softPerDust")]
    public float SoftPerDust { get; init; } = 10f;

    public IEnumerable<ContentFault> Faults()
    {
        if (!(SoftPerDust > 0f) || float.IsInfinity(SoftPerDust))
            yield return new ContentFault("$.softPerDust", $"must be above 0 soft coins per dust, not {SoftPerDust}");
    }
}
