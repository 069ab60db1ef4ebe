using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// The level's holder of road-hit effects: the bullets', the boosters' and the hero's hits on the
/// road are placed under <see cref="RoadHitBulletEffectRoot"/> and sorted together. Set by the base
/// level's template.
/// </summary>
public sealed class EffectsHolder : Component
{
    public Transform RoadHitBulletEffectRoot = null!;

    public SortingGroup sortingGroup = null!;

    /// <summary>Sets the order of the effects' sorting group (the load-level states use −13500).</summary>
    public void SetSortingLayer(int sortingLayer) => sortingGroup.SortingOrder = sortingLayer;
}
