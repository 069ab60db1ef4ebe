/*
 * Walks a JSON array for the array and list converters, calling the element converter directly for
 * each object. Because that call bypasses the serializer's own null handling, both directions deal
 * with null elements here.
 */
using System.Text.Json;

namespace Ramparo.Plugins.Vexl;

/// <summary>The element loop shared by the list and array forms; a null element stays null.</summary>
internal static class SubclassElements
{
    public static List<TBase?> Read<TBase>(ref Utf8JsonReader reader, SubclassConverter<TBase> element, JsonSerializerOptions options) where TBase : class
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"A list of {typeof(TBase).Name} is an array, not {reader.TokenType}.");
        var items = new List<TBase?>();
        // Each pass starts on an element's first token, and element.Read ends on its closing
        // brace, so the next reader.Read moves on to the next element or the closing bracket. For
        // [null, {…}] the result has two items, the first null.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            items.Add(reader.TokenType == JsonTokenType.Null ? null : element.Read(ref reader, typeof(TBase), options));
        return items;
    }

    public static void Write<TBase>(Utf8JsonWriter writer, IEnumerable<TBase?> items, SubclassConverter<TBase> element, JsonSerializerOptions options) where TBase : class
    {
        writer.WriteStartArray();
        foreach (var item in items)
        {
            if (item is null)
                writer.WriteNullValue();
            else
                element.Write(writer, item, options);
        }
        writer.WriteEndArray();
    }
}
