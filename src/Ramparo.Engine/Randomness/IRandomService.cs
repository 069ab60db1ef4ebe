using System.Numerics;

namespace Ramparo.Engine.Randomness;

/// <summary>
/// The game's one source of chance. Integer ranges exclude their maximum, float ranges include it.
/// Every call draws, so these are methods, not properties.
/// </summary>
public interface IRandomService
{
    /// <summary>
    /// A uniform integer from <paramref name="min"/> up to but excluding <paramref name="max"/>.
    /// Equal bounds give <paramref name="min"/>; reversed bounds keep the same rule, giving a
    /// value from just above <paramref name="max"/> up to and including <paramref name="min"/>.
    /// </summary>
    int Range(int min, int max);

    /// <summary>A uniform float between <paramref name="min"/> and <paramref name="max"/>, both included, in either order.</summary>
    float Range(float min, float max);

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    float Value();

    /// <summary>A uniform point inside the unit circle (its edge included).</summary>
    Vector2 InsideUnitCircle();
}
