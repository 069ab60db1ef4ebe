namespace Ramparo.Engine.Rendering;

/// <summary>A sorting layer named by a renderer or group, with its rank cached until layers change.</summary>
internal struct SortingLayerRef()
{
    private int _rank;
    private int _version = -1;

    public string Name { get; private set; } = SortingLayers.Default;

    public void Set(string name, SortingLayers? layers)
    {
        // Checked at once when the owner is attached; otherwise when it is first sorted.
        if (layers is not null)
        {
            _rank = layers.RankOf(name);
            _version = layers.Version;
        }
        else
        {
            _version = -1;
        }
        Name = name;
    }

    public int Rank(SortingLayers layers)
    {
        if (_version != layers.Version)
        {
            _rank = layers.RankOf(Name);
            _version = layers.Version;
        }
        return _rank;
    }
}
