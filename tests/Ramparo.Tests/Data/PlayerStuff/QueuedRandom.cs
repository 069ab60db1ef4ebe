using System.Numerics;
using Ramparo.Engine.Randomness;

namespace Ramparo.Tests.Data.PlayerStuff;

/// <summary>
/// Draws what the test queued, integers and floats apart, else what the seeded game random draws;
/// every range asked for is kept, in order, so a test can see what was drawn when.
/// </summary>
internal sealed class QueuedRandom(int seed = 5) : IRandomService
{
    private readonly RandomService _inner = new(seed);

    public Queue<int> Ints { get; } = new();
    public Queue<float> Floats { get; } = new();
    public List<string> Draws { get; } = [];

    public int Range(int min, int max)
    {
        Draws.Add($"int [{min}, {max})");
        return Ints.Count > 0 ? Ints.Dequeue() : _inner.Range(min, max);
    }

    public float Range(float min, float max)
    {
        Draws.Add($"float [{min}, {max}]");
        return Floats.Count > 0 ? Floats.Dequeue() : _inner.Range(min, max);
    }

    public float Value() => Range(0f, 1f);

    public Vector2 InsideUnitCircle() => _inner.InsideUnitCircle();
}
