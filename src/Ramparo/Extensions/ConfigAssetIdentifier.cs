using System.Text.Json.Serialization;

namespace Ramparo.Extensions;

/// <summary>
/// Base of configuration records that carry an integer id: the name hash of the record's name,
/// or the id stored with it. Boss-mode store keys are built from these ids.
/// </summary>
public abstract class ConfigAssetIdentifier
{
    private int _id;

    /// <summary>The record's name, as its content file gives it; the id is its hash.</summary>
    [JsonPropertyName("name")]
    public string Name { get; init; } = string.Empty;

    /// <summary>The stored id; 0 means not computed yet.</summary>
    [JsonPropertyName("id")]
    public int StoredId
    {
        get => _id;
        init => _id = value;
    }

    /// <summary>The stored id when it is not 0, otherwise the hash of <see cref="Name"/>, computed once and kept.</summary>
    [JsonIgnore]
    public int Id
    {
        get
        {
            if (_id == 0)
                _id = IndexGenerator.GenerateIndex(Name);
            return _id;
        }
    }
}
