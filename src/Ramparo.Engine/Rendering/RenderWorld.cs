namespace Ramparo.Engine.Rendering;

/// <summary>
/// The drawing state of one <see cref="GameHost"/>: the screen, the sorting layers, and the live
/// cameras, renderers and sorting groups (they register themselves while enabled and active).
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private long _sequence;

    public Screen Screen { get; } = new();
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>Live cameras in drawing order (depth, then the order they were enabled).</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The camera that draws first (lowest depth), or null when none is live.</summary>
    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    /// <summary>Live renderers, in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    public int SortingGroupCount { get; private set; }

    internal void Add(Renderer r)
    {
        r.Sequence = ++_sequence;
        r.Slot = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        int i = r.Slot;
        if (i < 0)
            return;
        int last = _renderers.Count - 1;
        var moved = _renderers[last];
        _renderers[i] = moved;
        moved.Slot = i;
        _renderers.RemoveAt(last);
        r.Slot = -1;
    }

    internal void Add(SortingGroup g)
    {
        g.Sequence = ++_sequence;
        SortingGroupCount++;
    }

    internal void Remove(SortingGroup g) => SortingGroupCount--;

    internal void Add(Camera c)
    {
        c.Sequence = ++_sequence;
        int i = _cameras.Count;
        while (i > 0 && _cameras[i - 1].Depth > c.Depth)
            i--;
        _cameras.Insert(i, c);
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    /// <summary>Re-sorts cameras whose depth changed since they were enabled.</summary>
    internal void SortCameras()
    {
        for (int i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            int j = i - 1;
            while (j >= 0 && (_cameras[j].Depth > c.Depth || (_cameras[j].Depth == c.Depth && _cameras[j].Sequence > c.Sequence)))
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
    }
}
