using System.Numerics;

namespace Ramparo.Engine.Randomness;

/// <summary>
/// Seedable random service: one seed gives the same sequence of draws on every run, so a run can
/// be replayed from its <see cref="Seed"/>.
/// </summary>
public sealed class RandomService : IRandomService
{
    /// <summary>Floats are drawn on this many equal steps of [0, 1]; both ends are among them.</summary>
    private const int ValueSteps = 1 << 24;

    private readonly Random _random;

    public RandomService(int seed)
        : this(seed, new Random(seed))
    {
    }

    /// <summary>A service with a fresh seed from the system's shared generator.</summary>
    public RandomService()
        : this(Random.Shared.Next())
    {
    }

    /// <summary>Draws from <paramref name="generator"/>; tests pass one that gives chosen extremes.</summary>
    internal RandomService(int seed, Random generator)
    {
        Seed = seed;
        _random = generator;
    }

    public int Seed { get; }

    public int Range(int min, int max)
    {
        if (min < max)
            return (int)_random.NextInt64(min, max);
        if (min > max)
            return (int)_random.NextInt64((long)max + 1, (long)min + 1);
        return min;
    }

    public float Range(float min, float max)
    {
        var t = Value();
        var value = (min * (1f - t)) + (max * t);
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    public float Value() => _random.Next(ValueSteps + 1) / (float)ValueSteps;

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var point = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }
}
