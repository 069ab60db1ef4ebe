/*
 * Reads and writes an AssetReference as a plain JSON string; a malformed address is not rejected
 * here.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ramparo.Engine.Assets;

/// <summary>Content files write an asset reference as its address text; null or "" is the empty reference.</summary>
public sealed class AssetReferenceJsonConverter : JsonConverter<AssetReference>
{
    public override AssetReference Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.Null => AssetReference.Empty,
            JsonTokenType.String => new AssetReference(reader.GetString() ?? string.Empty),
            _ => throw new JsonException($"An asset reference is an address text, not {reader.TokenType}."),
        };

    public override void Write(Utf8JsonWriter writer, AssetReference value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.RuntimeKey);

    /// <summary>
    /// Without this the serializer would turn a JSON null into a null reference itself, and the
    /// Null case in Read would not be reached.
    /// </summary>
    public override bool HandleNull => true;
}
