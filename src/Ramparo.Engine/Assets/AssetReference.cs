using System.Text.Json.Serialization;

namespace Ramparo.Engine.Assets;

/// <summary>
/// A reference to an asset by its address, as configuration files store it. Two references with
/// the same key are the same reference.
/// </summary>
[JsonConverter(typeof(AssetReferenceJsonConverter))]
public sealed record AssetReference(string RuntimeKey)
{
    public static readonly AssetReference Empty = new(string.Empty);

    /// <summary>True when a key is set and is a well-formed address (no blanks, no control characters).</summary>
    public bool RuntimeKeyIsValid() =>
        !string.IsNullOrEmpty(RuntimeKey) && !RuntimeKey.Any(static c => char.IsWhiteSpace(c) || char.IsControl(c));

    public override string ToString() => RuntimeKey;
}
