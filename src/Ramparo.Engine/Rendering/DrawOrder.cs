namespace Ramparo.Engine.Rendering;

/// <summary>
/// Puts renderers in drawing order. Renderers and sorting groups form a tree (a renderer hangs
/// under its nearest enabled group, a group under the next group above it, the rest under the
/// root); each node's children are sorted by <see cref="SortKey"/>, and a walk of the tree gives
/// the order, so a group's whole subtree is drawn at the group's place. Reuses its lists: no
/// allocation per frame once warm.
/// </summary>
internal sealed class DrawOrder
{
    private readonly List<Node> _nodes = [];
    private readonly List<SortingGroup> _touched = [];
    private readonly Stack<(int Node, int Child)> _walk = new();
    private static readonly Comparison<Child> ByKey = static (a, b) => a.Key.CompareTo(b.Key);
    private int _used;

    /// <summary>
    /// Fills <paramref name="output"/> with the renderers that <paramref name="include"/> accepts, back to front.
    /// </summary>
    public void Build(IReadOnlyList<Renderer> renderers, SortingLayers layers, List<Renderer> output, Func<Renderer, bool>? include = null)
    {
        output.Clear();
        Reset();
        try
        {
            Fill(renderers, layers, output, include);
        }
        finally
        {
            // Group marks are only valid during one build.
            foreach (var g in _touched)
                g.Node = -1;
            _touched.Clear();
        }
    }

    private void Fill(IReadOnlyList<Renderer> renderers, SortingLayers layers, List<Renderer> output, Func<Renderer, bool>? include)
    {
        int count = renderers.Count;
        for (int i = 0; i < count; i++)
        {
            var r = renderers[i];
            if (include is not null && !include(r))
                continue;
            var group = SortingGroup.Enclosing(r.Transform);
            int node = group == null ? 0 : NodeOf(group, layers);
            _nodes[node].Children.Add(new Child(r.SortKey(layers), r, -1));
        }

        for (int i = 0; i < _used; i++)
            _nodes[i].Children.Sort(ByKey);
        if (_used == 1)
        {
            // No groups: the root's sorted list is the order.
            foreach (var c in _nodes[0].Children)
                output.Add(c.Renderer!);
        }
        else
        {
            Walk(output);
        }
    }

    private void Walk(List<Renderer> output)
    {
        _walk.Clear();
        _walk.Push((0, 0));
        while (_walk.Count > 0)
        {
            var (node, child) = _walk.Pop();
            var children = _nodes[node].Children;
            for (int i = child; i < children.Count; i++)
            {
                var c = children[i];
                if (c.Renderer != null)
                {
                    output.Add(c.Renderer);
                    continue;
                }
                _walk.Push((node, i + 1));
                _walk.Push((c.Node, 0));
                break;
            }
        }
    }

    private int NodeOf(SortingGroup group, SortingLayers layers)
    {
        if (group.Node >= 0)
            return group.Node;
        var parentGroup = SortingGroup.Enclosing(group.Transform.Parent);
        int parent = parentGroup == null ? 0 : NodeOf(parentGroup, layers);
        int index = NewNode();
        group.Node = index;
        _touched.Add(group);
        _nodes[parent].Children.Add(new Child(group.SortKey(layers), null, index));
        return index;
    }

    private void Reset()
    {
        _used = 0;
        NewNode();
    }

    private int NewNode()
    {
        if (_used == _nodes.Count)
            _nodes.Add(new Node());
        _nodes[_used].Children.Clear();
        return _used++;
    }

    private sealed class Node
    {
        public List<Child> Children { get; } = [];
    }

    private readonly record struct Child(SortKey Key, Renderer? Renderer, int Node);
}
