using System.Text.Json.Serialization;
using Ramparo.Engine.Rendering;

namespace Ramparo.Configs;

/// <summary>How one rarity looks on the screens: its background sprite, its display name and its text colour.</summary>
public sealed class RarityConfig
{
    public required string back;
    public required string name;

    /// <summary>The text colour as the file writes it, "#RRGGBB".</summary>
    [JsonPropertyName("color")]
    public required string colorHex;

    /// <summary>The text colour.</summary>
    [JsonIgnore]
    public Color Color => Color.FromHex(colorHex);
}
