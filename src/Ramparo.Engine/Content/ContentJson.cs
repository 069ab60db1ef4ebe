using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ramparo.Engine.Content;

/// <summary>
/// How content files are read: public fields and properties by their exact names, enums by name or
/// number, comments and trailing commas allowed; an unknown field, a missing required one or a
/// null where none is allowed is an error that names the field.
/// </summary>
public static class ContentJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Reads <paramref name="text"/> as a <typeparamref name="T"/>; faults are reported against <paramref name="file"/>.</summary>
    /// <exception cref="ContentException">The text is not a valid <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text, string file) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options)
                ?? throw new ContentException(file, $"holds null, not a {typeof(T).Name}.");
        }
        catch (JsonException e)
        {
            throw new ContentException(file, WithPath(e), e);
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            throw new ContentException(file, e.Message, e);
        }
    }

    /// <summary>The reader adds where it was only to its own messages; a converter's message gets it here.</summary>
    private static string WithPath(JsonException e) =>
        e.Path is null || e.Message.Contains("Path: ", StringComparison.Ordinal)
            ? e.Message
            : $"{e.Message} Path: {e.Path} | LineNumber: {e.LineNumber} | BytePositionInLine: {e.BytePositionInLine}.";
}
