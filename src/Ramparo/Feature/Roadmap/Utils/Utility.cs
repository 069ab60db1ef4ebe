using Ramparo.Engine.Randomness;

namespace Ramparo.Feature.Roadmap.Utils;

public static class Utility
{
    /// <summary>
    /// Reorders the stack in place: every item, taken in pop order, draws a random key; the items are
    /// pushed back by ascending key (a stable sort), so the smallest key ends at the bottom.
    /// </summary>
    public static void Shuffle<T>(Stack<T> stack, IRandomService random)
    {
        var items = stack.ToArray();
        stack.Clear();
        var keys = new int[items.Length];
        for (int i = 0; i < items.Length; i++)
            keys[i] = random.Range(0, int.MaxValue);
        foreach (int index in Enumerable.Range(0, items.Length).OrderBy(i => keys[i]))
            stack.Push(items[index]);
    }
}
