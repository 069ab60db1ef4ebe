using Ramparo.Buffs;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>
/// One taken ability on one weapon. It lives on the weapon's "BuffsRoot" child, so it finds the
/// weapon and the weapon's parts among its parents, and dies with the weapon.
/// </summary>
public abstract class BuffComponent : Component
{
    /// <summary>The level's numbers as the kind this component needs.</summary>
    /// <exception cref="InvalidOperationException">The level holds numbers of another kind.</exception>
    protected T Expect<T>(BuffData data)
        where T : BuffData =>
        data as T ?? throw new InvalidOperationException(
            $"The ability '{GetType().Name}' needs {typeof(T).Name} for its level, but was given {data?.GetType().Name ?? "nothing"}.");

    /// <summary>The weapon part of type <typeparamref name="T"/> on this object or above it.</summary>
    /// <exception cref="InvalidOperationException">The weapon has no such part.</exception>
    protected T InParents<T>()
        where T : class =>
        GetComponentInParent<T>() ?? throw new InvalidOperationException(
            $"The ability '{GetType().Name}' found no {typeof(T).Name} on its weapon.");
}
