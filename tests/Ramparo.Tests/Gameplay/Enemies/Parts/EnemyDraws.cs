using System.Numerics;
using Ramparo.Engine.Randomness;

namespace Ramparo.Tests.Gameplay.Enemies.Parts;

/// <summary>
/// Draws for the enemy parts' tests: every range asked for is noted; integer ranges give their
/// highest value (the maximum excluded), float ranges <see cref="FloatAt"/> of the way from their
/// minimum to their maximum, unit draws the queued ones (then <see cref="Unit"/>), and circle points the queued ones (the
/// centre once they run out).
/// </summary>
internal sealed class EnemyDraws : IRandomService
{
    public List<(int Min, int Max)> IntegerRanges { get; } = [];
    public List<(float Min, float Max)> FloatRanges { get; } = [];
    public Queue<Vector2> Circle { get; } = new();
    public Queue<float> Units { get; } = new();
    public float FloatAt { get; set; } = 1f;
    public float Unit { get; set; }

    public int Range(int min, int max)
    {
        IntegerRanges.Add((min, max));
        return max <= min ? min : max - 1;
    }

    public float Range(float min, float max)
    {
        FloatRanges.Add((min, max));
        return min + (max - min) * FloatAt;
    }

    public float Value() => Units.Count > 0 ? Units.Dequeue() : Unit;

    public Vector2 InsideUnitCircle() => Circle.Count > 0 ? Circle.Dequeue() : Vector2.Zero;
}
