/*
 * Converts a list field, keeping the declared list type as TList and sharing the element loop with
 * the array form. SubclassConverters supplies matching type arguments, on which the casts in both
 * methods depend.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ramparo.Plugins.Vexl;

/// <summary>A list whose every element is a chosen subclass of <typeparamref name="TBase"/>.</summary>
internal sealed class SubclassListConverter<TList, TBase> : JsonConverter<TList> where TBase : class
{
    private readonly SubclassConverter<TBase> _element = new();

    /// <summary>
    /// The step through object is needed because the compiler allows no direct cast from List to an
    /// unconstrained TList.
    /// </summary>
    public override TList Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        (TList)(object)SubclassElements.Read(ref reader, _element, options);

    public override void Write(Utf8JsonWriter writer, TList value, JsonSerializerOptions options) =>
        SubclassElements.Write(writer, (IEnumerable<TBase?>)value!, _element, options);
}
