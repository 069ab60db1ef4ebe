/*
 * Lets System.Text.Json treat a ConfigReference as a plain string. The factory matches the generic
 * type and builds a nested converter for its type argument; the reference that converter reads is
 * still unlinked, so Link must run before Asset is used.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ramparo.Configs.References;

/// <summary>Reads and writes a <see cref="ConfigReference{T}"/> as the named asset's name.</summary>
public sealed class ConfigReferenceJsonConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(ConfigReference<>);

    /// <summary>
    /// The nested type is closed by reflection because T is known only at run time.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert.GetGenericArguments()[0]))!;

    private sealed class Converter<T> : JsonConverter<ConfigReference<T>> where T : class
    {
        public override ConfigReference<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // A JSON null does not get here: the serializer itself returns null for a reference
            // type whose converter leaves HandleNull alone.
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException($"A {typeof(T).Name} is named by its asset name, a string, not {reader.TokenType}.");
            var name = reader.GetString();
            if (string.IsNullOrWhiteSpace(name))
                throw new JsonException($"No {typeof(T).Name} is named.");
            return new ConfigReference<T>(name);
        }

        public override void Write(Utf8JsonWriter writer, ConfigReference<T> value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Name);
    }
}
