using System.Numerics;
using Ramparo.Engine.Randomness;

namespace Ramparo.Tests.Feature.DailyQuests;

/// <summary>Records each integer range asked for and draws its minimum, or the next queued day when one is queued.</summary>
internal sealed class DayDraws : IRandomService
{
    public List<(int Min, int Max)> Ranges { get; } = [];
    public Queue<int> Days { get; } = new();

    public int Range(int min, int max)
    {
        Ranges.Add((min, max));
        return Days.Count > 0 ? Days.Dequeue() : min;
    }

    public float Range(float min, float max) => min;

    public float Value() => 0f;

    public Vector2 InsideUnitCircle() => Vector2.Zero;
}
