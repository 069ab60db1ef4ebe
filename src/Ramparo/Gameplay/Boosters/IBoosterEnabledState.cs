namespace Ramparo.Gameplay.Boosters;

/// <summary>Whether a booster type is running right now: set while one of its components runs its activation.</summary>
public interface IBoosterEnabledState
{
    /// <summary>The type's enabled flag; false for a type that never ran.</summary>
    bool IsBoosterEnabled(BoosterType boosterType);
}
