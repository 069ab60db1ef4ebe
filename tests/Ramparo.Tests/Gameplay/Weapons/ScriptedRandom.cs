using System.Numerics;
using Ramparo.Engine.Randomness;

namespace Ramparo.Tests.Gameplay.Weapons;

/// <summary>Draws what the test queued, else the highest value a range allows (an integer range's maximum excluded).</summary>
internal sealed class ScriptedRandom : IRandomService
{
    public Queue<float> Values { get; } = new();
    public Queue<float> Floats { get; } = new();

    /// <summary>Integers drawn before the ranges' own rule applies, as queued.</summary>
    public Queue<int> Integers { get; } = new();

    /// <summary>Every integer range asked for, in order.</summary>
    public List<(int Min, int Max)> IntegerRanges { get; } = [];

    /// <summary>When true integer ranges give their minimum instead of their highest value.</summary>
    public bool LowestIntegers { get; set; }

    public int Range(int min, int max)
    {
        IntegerRanges.Add((min, max));
        if (Integers.Count > 0)
            return Integers.Dequeue();
        if (max <= min || LowestIntegers)
            return min;
        return max - 1;
    }

    public float Range(float min, float max) => Floats.Count > 0 ? Floats.Dequeue() : max;

    public float Value() => Values.Count > 0 ? Values.Dequeue() : 1f;

    public Vector2 InsideUnitCircle() => Vector2.Zero;
}
