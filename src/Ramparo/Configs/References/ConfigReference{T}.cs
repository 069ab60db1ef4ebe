using System.Text.Json.Serialization;

namespace Ramparo.Configs.References;

/// <summary>
/// A configuration asset that another one uses, named in the content file by the asset's name
/// (shared assets, such as an enemy kind list or a boss, live in files of their own). The reader
/// of the using asset links the named asset in before handing the record out.
/// </summary>
[JsonConverter(typeof(ConfigReferenceJsonConverter))]
public sealed class ConfigReference<T>(string name) where T : class
{
    private T? _asset;

    /// <summary>The named asset's name, as the content file gives it.</summary>
    public string Name { get; } = name;

    /// <summary>The named asset; asking before it is linked is a programming error.</summary>
    public T Asset => _asset ?? throw new InvalidOperationException($"The {typeof(T).Name} \"{Name}\" was used before it was linked.");

    public bool IsLinked => _asset is not null;

    /// <summary>Links the asset the name stands for; a reference is linked once.</summary>
    public void Link(T asset)
    {
        if (_asset is not null && !ReferenceEquals(_asset, asset))
            throw new InvalidOperationException($"The {typeof(T).Name} \"{Name}\" is already linked.");
        _asset = asset;
    }

    public override string ToString() => Name;
}
