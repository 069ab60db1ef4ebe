/*
 * Chooses a converter from the declared type of a field and creates it by reflection. Arrays are
 * tested first, then the known list shapes, and whatever remains is treated as a single value. For
 * example, Effect[] gets SubclassArrayConverter<Effect>, and List<Effect> gets
 * SubclassListConverter<List<Effect>, Effect>.
 */
using System.Text.Json.Serialization;

namespace Ramparo.Plugins.Vexl;

/// <summary>Picks the "$type" converter for a field: one value, an array, or a list of values.</summary>
internal static class SubclassConverters
{
    public static JsonConverter For(Type fieldType)
    {
        if (fieldType.IsArray)
            return Make(typeof(SubclassArrayConverter<>), fieldType.GetElementType()!);
        if (fieldType.IsGenericType)
        {
            var definition = fieldType.GetGenericTypeDefinition();
            var element = fieldType.GetGenericArguments()[0];
            // Each type accepted here must be one that List<T> can be cast to, because the list
            // converter always produces a List<T>. Another generic type falls through as a single
            // value.
            if (definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>)
                || definition == typeof(ICollection<>) || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IEnumerable<>))
                return Make(typeof(SubclassListConverter<,>), fieldType, element);
        }
        if (fieldType.IsValueType || fieldType.IsSealed)
            throw new InvalidOperationException($"A subclass can be chosen only for an interface or an open class, not for {fieldType.Name}.");
        return Make(typeof(SubclassConverter<>), fieldType);
    }

    private static JsonConverter Make(Type definition, params Type[] arguments) =>
        (JsonConverter)Activator.CreateInstance(definition.MakeGenericType(arguments))!;
}
