namespace Ramparo.Gameplay.Stats;

/// <summary>One contribution to a <see cref="Stat{T}"/>, owned by whoever added it.</summary>
public interface IModifier<T>
{
    /// <summary>The group the modifier is applied in.</summary>
    ModifierType ModifierType { get; }

    /// <summary>Whether a later modifier of exactly the same class, added to the same stat, displaces this one.</summary>
    bool NeedReplace { get; }

    /// <summary>Changes the running value in place.</summary>
    void Modify(ref T stat);
}
