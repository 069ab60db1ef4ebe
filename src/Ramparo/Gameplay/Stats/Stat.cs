namespace Ramparo.Gameplay.Stats;

/// <summary>
/// A value that other features change without owning it: a base value and modifiers kept by group.
/// Every read starts from the base and applies the groups in the order Flat, Multiply, Replace,
/// each group's modifiers in the order they were added, so the value is (base + flat terms) ×
/// multipliers, unless a Replace modifier is present: then the last one wins. Nothing is cached.
/// </summary>
public sealed class Stat<T>
{
    private static readonly ModifierType[] ApplicationOrder = [ModifierType.Flat, ModifierType.Multiply, ModifierType.Replace];

    private readonly List<IModifier<T>>?[] _modifiers = new List<IModifier<T>>?[ApplicationOrder.Length];
    private readonly T _baseValue;

    public Stat(T value)
    {
        _baseValue = value;
    }

    /// <summary>Raised after every <see cref="AddModifier"/>, and only then; listeners read <see cref="Value"/> again.</summary>
    public event Action? OnValueChanged;

    public T Value => Calculate();

    /// <summary>
    /// Adds the modifier at the end of its group. The first modifier of exactly the same class in
    /// that group is removed first when its own <see cref="IModifier{T}.NeedReplace"/> is true, so
    /// a weapon level or an ability picked again replaces its earlier modifier instead of stacking.
    /// </summary>
    public void AddModifier(IModifier<T> modifier)
    {
        TryAddModifierToDictionary(modifier);
        OnValueChanged?.Invoke();
    }

    /// <summary>Removes this very modifier object (its first occurrence) from its group; raises nothing.</summary>
    public void RemoveModifier(IModifier<T> modifier)
    {
        var list = _modifiers[GroupIndex(modifier.ModifierType)];
        if (list is null)
            return;
        int index = IndexOfInstance(list, modifier);
        if (index >= 0)
            list.RemoveAt(index);
    }

    /// <summary>Drops every group with its modifiers; raises nothing.</summary>
    public void ClearModifiers() => Array.Clear(_modifiers);

    private T Calculate()
    {
        var value = _baseValue;
        foreach (var group in ApplicationOrder)
        {
            var list = _modifiers[(int)group];
            if (list is null)
                continue;
            for (int i = 0; i < list.Count; i++)
                list[i].Modify(ref value);
        }
        return value;
    }

    private void TryAddModifierToDictionary(IModifier<T> modifier)
    {
        int group = GroupIndex(modifier.ModifierType);
        var list = _modifiers[group];
        if (list is null)
        {
            _modifiers[group] = [modifier];
            return;
        }
        RemoveExistModifierWithReplace(list, modifier);
        list.Add(modifier);
    }

    /// <summary>
    /// Only the first modifier of the same run-time class is looked at (a subclass does not match its
    /// base): when it may not be replaced, it shields any later one of that class.
    /// </summary>
    private static void RemoveExistModifierWithReplace(List<IModifier<T>> list, IModifier<T> modifier)
    {
        var type = modifier.GetType();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].GetType() != type)
                continue;
            if (list[i].NeedReplace)
                list.RemoveAt(i);
            return;
        }
    }

    private static int IndexOfInstance(List<IModifier<T>> list, IModifier<T> modifier)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], modifier))
                return i;
        return -1;
    }

    private static int GroupIndex(ModifierType group) =>
        group is >= ModifierType.Flat and <= ModifierType.Replace
            ? (int)group
            : throw new ArgumentOutOfRangeException(nameof(group), group, "A modifier must belong to the Flat, Multiply or Replace group.");
}
