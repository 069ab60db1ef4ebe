namespace Ramparo.Engine.Rendering;

/// <summary>
/// Where something sorts among its siblings (renderers and sorting groups under the same group):
/// layer first, then order, then the sequence in which they were enabled, so ties stay stable.
/// </summary>
internal readonly record struct SortKey(int LayerRank, int Order, long Sequence) : IComparable<SortKey>
{
    public int CompareTo(SortKey other)
    {
        int c = LayerRank.CompareTo(other.LayerRank);
        if (c != 0)
            return c;
        c = Order.CompareTo(other.Order);
        return c != 0 ? c : Sequence.CompareTo(other.Sequence);
    }
}
