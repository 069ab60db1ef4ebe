using System.Numerics;
using System.Reflection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;

namespace Ramparo.Extensions;

/// <summary>Random helpers over the game's one random service.</summary>
public static class RandomExtensions
{
    /// <summary>A float between the bounds, both included.</summary>
    public static float GetRandom(this IRandomService random, float min, float max) => random.Range(min, max);

    /// <summary>An integer from <paramref name="min"/> up to but excluding <paramref name="max"/>.</summary>
    public static int GetRandom(this IRandomService random, int min, int max) => random.Range(min, max);

    /// <summary>A coin flip.</summary>
    public static bool GetRandom(this IRandomService random) => random.Range(0, 2) == 0;

    /// <summary>A number with exactly <paramref name="length"/> decimal digits (1 to 9).</summary>
    public static int GenerateRandomInt(this IRandomService random, int length)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(length, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, 9);
        int max = (int)Math.Pow(10, length);
        return random.Range(max / 10, max);
    }

    /// <summary>
    /// A point drawn per axis (x, then y) between centre − extent/2 and centre + extent/2: a uniform
    /// point in a box with the same centre and half the size of the given bounds.
    /// </summary>
    public static Vector2 RandomPointInBounds(this IRandomService random, Bounds bounds)
    {
        var (center, extents) = (bounds.Center, bounds.Extents);
        float x = random.Range(center.X - (extents.X / 2f), center.X + (extents.X / 2f));
        float y = random.Range(center.Y - (extents.Y / 2f), center.Y + (extents.Y / 2f));
        return new Vector2(x, y);
    }

    /// <summary>A uniformly drawn member of <typeparamref name="T"/>, from its members in declaration order.</summary>
    public static T NextEnum<T>(this IRandomService random) where T : struct, Enum
    {
        var members = DeclaredMembers<T>.Values;
        return members[random.Range(0, members.Length)];
    }

    private static class DeclaredMembers<T> where T : struct, Enum
    {
        // Reflection keeps declaration order and lists a duplicated value once per member.
        public static readonly T[] Values = typeof(T)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(static f => (T)f.GetValue(null)!)
            .ToArray();
    }
}
