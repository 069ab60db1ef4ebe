using Ramparo.Gameplay.Boosters;

namespace Ramparo.Tests.GeneralServices;

/// <summary>Booster types the test says are running, and every type that was asked about, in order.</summary>
internal sealed class RunningBoosters : IBoosterEnabledState
{
    public HashSet<BoosterType> Running { get; } = [];

    public List<BoosterType> Asked { get; } = [];

    public bool IsBoosterEnabled(BoosterType boosterType)
    {
        Asked.Add(boosterType);
        return Running.Contains(boosterType);
    }
}
