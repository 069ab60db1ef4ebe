/*
 * Converts an array field by handing the element loop to SubclassElements and each element to one
 * SubclassConverter. A null array does not reach these methods, because the serializer handles
 * null itself for a reference type.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ramparo.Plugins.Vexl;

/// <summary>An array whose every element is a chosen subclass of <typeparamref name="TBase"/>.</summary>
internal sealed class SubclassArrayConverter<TBase> : JsonConverter<TBase?[]> where TBase : class
{
    private readonly SubclassConverter<TBase> _element = new();

    /// <summary>
    /// The length is unknown until the closing bracket, so the elements are gathered in a list and
    /// copied.
    /// </summary>
    public override TBase?[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        SubclassElements.Read(ref reader, _element, options).ToArray();

    public override void Write(Utf8JsonWriter writer, TBase?[] value, JsonSerializerOptions options) =>
        SubclassElements.Write(writer, value, _element, options);
}
