/*
 * Turns an object carrying "$type" into an instance of the named class, and back. Read buffers the
 * object, looks the name up in a table of candidate classes and deserializes the rest as the class
 * found; Write serializes by runtime type and puts the name first. Both directions share the
 * table, so a written name follows the same short-or-full rule that Read resolves.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Ramparo.Plugins.Vexl;

/// <summary>Reads and writes one value of a chosen subclass of <typeparamref name="TBase"/> as an object led by "$type".</summary>
internal sealed class SubclassConverter<TBase> : JsonConverter<TBase> where TBase : class
{
    public const string TypeProperty = "$type";

    /// <summary>
    /// Built on first use and then kept for this converter's lifetime, so classes from assemblies
    /// loaded later are not found.
    /// </summary>
    private readonly Lazy<Dictionary<string, Type[]>> _candidates = new(FindCandidates);

    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(TBase);

    public override TBase? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"A {typeof(TBase).Name} is an object whose \"{TypeProperty}\" names its class, not {reader.TokenType}.");
        // Buffering the whole object lets "$type" stand anywhere in it, and leaves the reader on
        // the closing brace, where a converter must end.
        var node = JsonNode.Parse(ref reader)!.AsObject();
        if (!node.TryGetPropertyValue(TypeProperty, out var nameNode) || nameNode is not JsonValue nameValue || !nameValue.TryGetValue(out string? name))
            throw new JsonException($"A {typeof(TBase).Name} needs \"{TypeProperty}\" with the name of its class; one of: {Known()}.");
        var type = Resolve(name);
        // The name is no field of the class, and options that disallow unmapped members would
        // reject it.
        node.Remove(TypeProperty);
        try
        {
            return (TBase?)node.Deserialize(type, options);
        }
        catch (JsonException e)
        {
            // Nested values each add their class, so the message reads as a path from the outer
            // object to the inner one.
            throw new JsonException($"In the {type.Name}: {e.Message}", e);
        }
    }

    public override void Write(Utf8JsonWriter writer, TBase value, JsonSerializerOptions options)
    {
        // The runtime type is used because serializing as the base would drop the fields the
        // subclass adds.
        var type = value.GetType();
        var fields = JsonSerializer.SerializeToNode(value, type, options)!.AsObject();
        var written = new JsonObject { [TypeProperty] = Identity(type) };
        // The copy is needed because the loop removes from the object it walks. Each node must be
        // detached before it is added, since a JsonNode can have only one parent.
        foreach (var (key, field) in fields.ToList())
        {
            fields.Remove(key);
            written[key] = field;
        }
        written.WriteTo(writer, options);
    }

    private Type Resolve(string name)
    {
        if (_candidates.Value.TryGetValue(name, out var types))
        {
            if (types.Length == 1)
                return types[0];
            throw new JsonException($"\"{name}\" names more than one {typeof(TBase).Name}: write one of {string.Join(", ", types.Select(t => t.FullName))}.");
        }
        throw new JsonException($"Unknown type \"{name}\" for a {typeof(TBase).Name}; one of: {Known()}.");
    }

    /// <summary>
    /// With A.Fire and B.Fire loaded, "Fire" maps to two classes, so each is written by its full
    /// name; a lone Fire is written as "Fire".
    /// </summary>
    private string Identity(Type type) =>
        _candidates.Value.TryGetValue(type.Name, out var types) && types.Length == 1 ? type.Name : type.FullName!;

    /// <summary>The names to write: the short name, or the full name where two classes share one.</summary>
    private string Known() =>
        string.Join(", ", _candidates.Value.Values.SelectMany(t => t).Distinct().Select(Identity).Order(StringComparer.Ordinal));

    /// <summary>Every concrete class assignable to the base in the loaded assemblies that can see it, by short and by full name.</summary>
    private static Dictionary<string, Type[]> FindCandidates()
    {
        var baseAssembly = typeof(TBase).Assembly;
        // Only the base's own assembly and those referencing it directly are searched. The base
        // itself qualifies when it is concrete.
        var types = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a == baseAssembly || a.GetReferencedAssemblies().Any(r => AssemblyName.ReferenceMatchesDefinition(r, baseAssembly.GetName())))
            .SelectMany(LoadableTypes)
            .Where(t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && typeof(TBase).IsAssignableFrom(t))
            .ToList();
        var byName = new Dictionary<string, Type[]>(StringComparer.Ordinal);
        // A short name keeps all the classes that share it, which lets Resolve tell an ambiguous
        // name from an unknown one.
        foreach (var group in types.GroupBy(t => t.Name))
            byName[group.Key] = group.ToArray();
        foreach (var type in types)
            byName[type.FullName!] = [type];
        return byName;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // Types holds null for each class that failed to load; OfType drops those and keeps
            // the rest.
            return e.Types.OfType<Type>();
        }
    }
}
