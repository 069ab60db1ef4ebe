/*
 * Turns a record into JSON text in two steps: the serializer builds a node tree under the shared
 * Options, then Append walks that tree recursively and lays it out itself. Values and names go
 * back through the serializer with the same Options, so quoting and escaping stay uniform and only
 * the whitespace is decided here.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Ramparo.Tools.Import;

/// <summary>
/// Writes a content record as the hand-kept content files look: fields by their record names,
/// enumerations by member name, and every object or list of plain values on one line
/// (<c>{ "Level": 0, "Price": 40 }</c>), so that a table reads one row a line and diffs by row.
/// </summary>
public static class ContentJson
{
    private const string Indent = "  ";

    /// <summary>
    /// Public fields are written as well as properties, and the relaxed encoder leaves non-ASCII
    /// letters readable. An enumeration value without a member name throws instead of being written
    /// as a number.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false) },
        // A computed property (a weapon's last level) is no field of the file.
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { static info => RemoveComputed(info) } },
    };

    public static string Write<T>(T record) where T : class
    {
        var text = new StringBuilder();
        Append(text, JsonSerializer.SerializeToNode(record, Options), 0);
        return text.Append('\n').ToString();
    }

    private static void Append(StringBuilder text, JsonNode? node, int depth)
    {
        switch (node)
        {
            // The empty cases must come first: All is true for an empty collection, so the
            // one-line cases below would take it and write an empty object with two spaces inside.
            case JsonObject obj when obj.Count == 0:
                text.Append("{}");
                break;
            case JsonArray array when array.Count == 0:
                text.Append("[]");
                break;
            // An object with a nested object or list, even an empty one, fails this test and is
            // spread over several lines, while its plain children may still take one line each.
            case JsonObject obj when obj.All(static p => IsPlain(p.Value)):
                text.Append("{ ").AppendJoin(", ", obj.Select(static p => $"{Name(p.Key)}: {Plain(p.Value)}")).Append(" }");
                break;
            case JsonArray array when array.All(IsPlain):
                text.Append('[').AppendJoin(", ", array.Select(Plain)).Append(']');
                break;
            case JsonObject obj:
                text.Append("{\n");
                var fieldIndex = 0;
                foreach (var (key, value) in obj)
                {
                    // The caller has already padded the opening brace's line, so only the fields
                    // and the closing brace are padded here.
                    text.Append(Pad(depth + 1)).Append(Name(key)).Append(": ");
                    Append(text, value, depth + 1);
                    // Counts the field just written: of two fields, the first gives 1 < 2 and a
                    // comma, the second only a line break.
                    text.Append(++fieldIndex < obj.Count ? ",\n" : "\n");
                }
                text.Append(Pad(depth)).Append('}');
                break;
            case JsonArray array:
                text.Append("[\n");
                for (var i = 0; i < array.Count; i++)
                {
                    text.Append(Pad(depth + 1));
                    Append(text, array[i], depth + 1);
                    text.Append(i + 1 < array.Count ? ",\n" : "\n");
                }
                text.Append(Pad(depth)).Append(']');
                break;
            default:
                text.Append(Plain(node));
                break;
        }
    }

    private static void RemoveComputed(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        // Goes backwards because removing an item shifts those after it, and a forward loop would
        // skip one.
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].Set is null)
                info.Properties.RemoveAt(i);
        }
    }

    /// <summary>
    /// A JSON null appears in the tree as a null reference, so it counts as plain and Plain has to
    /// write it by hand.
    /// </summary>
    private static bool IsPlain(JsonNode? node) => node is null or JsonValue;

    private static string Plain(JsonNode? node) => node is null ? "null" : node.ToJsonString(Options);

    private static string Name(string key) => JsonValue.Create(key).ToJsonString(Options);

    private static string Pad(int depth) => string.Concat(Enumerable.Repeat(Indent, depth));
}
