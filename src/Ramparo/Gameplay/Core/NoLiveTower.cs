namespace Ramparo.Gameplay.Core;

/// <summary>
/// Stands in for the mode's runtime service until the live tower exists: no level builds a tower,
/// so the build's operations change the stored build alone and the next tower restores it.
/// </summary>
public sealed class NoLiveTower : ILiveTowerProvider
{
    public ILiveTower? Tower => null;
}
