using System.Globalization;
using Newtonsoft.Json;

namespace Ramparo.Data;

/// <summary>
/// The one reader and writer of JSON values in the player's store. Its settings are the library's
/// defaults on purpose: compact text, public members in declaration order, enumerations as
/// integers; reading starts from the record's parameterless constructor, fills lists it already
/// made and ignores names the record does not have. Global default settings are never applied, so
/// nothing elsewhere can change the stored format.
/// </summary>
public static class StoredJson
{
    // As the library's own one-call reader does: text after the value means the value is damaged.
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings { CheckAdditionalContent = true });

    public static string Serialize(object? value)
    {
        using var writer = new StringWriter(CultureInfo.InvariantCulture);
        Serializer.Serialize(writer, value);
        return writer.ToString();
    }

    /// <summary>The record read from <paramref name="text"/>; null when the text is empty or JSON null.</summary>
    /// <exception cref="JsonException">The text is not JSON of the record's shape.</exception>
    public static T? Deserialize<T>(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text));
        return Serializer.Deserialize<T>(reader);
    }
}
