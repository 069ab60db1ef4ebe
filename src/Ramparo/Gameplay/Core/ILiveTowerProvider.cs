namespace Ramparo.Gameplay.Core;

/// <summary>The mode's holder of the running level's tower.</summary>
public interface ILiveTowerProvider
{
    /// <summary>The running level's tower; null when none is built or it has been destroyed.</summary>
    ILiveTower? Tower { get; }
}
