namespace Ramparo.Engine.Rendering;

/// <summary>
/// The named sorting layers, back to front. A renderer's layer decides first; its order within the
/// layer second. "Default" always exists.
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly List<string> _names = [Default];

    public IReadOnlyList<string> Names => _names;

    /// <summary>Adds a layer in front of every existing one.</summary>
    public void Add(string name) => Insert(_names.Count, name);

    /// <summary>Adds a layer at <paramref name="index"/> (0 is the back).</summary>
    public void Insert(int index, string name)
    {
        if (_names.Contains(name))
            throw new ArgumentException($"Sorting layer '{name}' already exists.", nameof(name));
        _names.Insert(index, name);
        Version++;
    }

    internal int Version { get; private set; }

    public bool Contains(string name) => _names.Contains(name);

    /// <summary>Position of a layer from the back; throws for an unknown name.</summary>
    public int RankOf(string name)
    {
        int i = _names.IndexOf(name);
        return i >= 0 ? i : throw new ArgumentException($"There is no sorting layer '{name}'. Layers: {string.Join(", ", _names)}.", nameof(name));
    }
}
