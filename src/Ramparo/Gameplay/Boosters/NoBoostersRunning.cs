namespace Ramparo.Gameplay.Boosters;

/// <summary>Stands in for the mode's booster service until boosters exist: no weapon carries one, so none is ever running.</summary>
public sealed class NoBoostersRunning : IBoosterEnabledState
{
    public bool IsBoosterEnabled(BoosterType boosterType) => false;
}
