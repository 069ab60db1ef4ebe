using System.Text.Json.Serialization;

namespace Ramparo.GeneralServices.Conversion;

/// <summary>The rate at which a won level's soft coins turn into dust.</summary>
public sealed class ConversionConfig
{
    /// <summary>Soft coins per dust.</summary>
    [JsonPropertyName("softPerDust")]
    public float SoftPerDust { get; init; } = 10f;
}
