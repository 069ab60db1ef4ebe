using Ramparo.Gameplay.Stats;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// A booster type's changeable numbers: its price, which the booster-price abilities modify, and
/// the modifiers of its damage, applied in the order they were added.
/// </summary>
public sealed class BoosterStats
{
    public BoosterStats(float price)
    {
        Price = new Stat<float>(price);
    }

    public Stat<float> Price { get; }

    public List<IModifier<float>> Modifiers { get; } = [];

    /// <summary>
    /// Appends a damage modifier. The first held modifier of exactly the same class goes first
    /// when it may be replaced, so such a class is held at most once: an ability picked again
    /// replaces its earlier multiplier.
    /// </summary>
    public void AddModifier(IModifier<float> modifier)
    {
        var type = modifier.GetType();
        for (int i = 0; i < Modifiers.Count; i++)
        {
            if (Modifiers[i].GetType() != type)
                continue;
            if (Modifiers[i].NeedReplace)
                Modifiers.RemoveAt(i);
            break;
        }
        Modifiers.Add(modifier);
    }
}
