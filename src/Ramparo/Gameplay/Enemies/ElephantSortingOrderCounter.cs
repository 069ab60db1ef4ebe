using Ramparo.Gameplay.Components;

namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// The counter the large enemies of a mode scene share to draw each a step apart from the others;
/// the load-level states set it back to 0 for each level.
/// </summary>
public sealed class ElephantSortingOrderCounter
{
    /// <summary>How many steps were taken since the last reset.</summary>
    public int Value { get; private set; }

    /// <summary>Adds one to the counter and returns the new value within its wrap.</summary>
    public int Next()
    {
        Value++;
        return Value % OrderInLayerConstants.MaxElephantAdditiveIncrement;
    }

    public void Reset() => Value = 0;
}
