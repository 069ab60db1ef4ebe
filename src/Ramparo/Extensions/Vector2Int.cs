namespace Ramparo.Extensions;

/// <summary>
/// A pair of integers as configuration files write it, {"x": 1, "y": 3}. Reward and roll ranges use
/// it as a lower bound <see cref="x"/> and an upper bound <see cref="y"/>; each reader says whether
/// the upper bound is included.
/// </summary>
public struct Vector2Int(int x, int y)
{
    public int x = x;
    public int y = y;

    public override readonly string ToString() => $"({x}, {y})";
}
