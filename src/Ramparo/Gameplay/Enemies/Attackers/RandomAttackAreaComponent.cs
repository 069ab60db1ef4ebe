using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Rendering;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>An attack box whose reach is drawn once per enemy: its centre x lies anywhere from the box's own to <see cref="maxRandomCenterOffset"/>.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The box's own field names, as the enemy templates set them.")]
public sealed class RandomAttackAreaComponent : BaseAttackAreaComponent
{
    [Inject] private readonly IRandomService _random = null!;

    /// <summary>The farthest centre x the draw can give, relative to the component.</summary>
    public float maxRandomCenterOffset;

    /// <summary>The drawn centre, relative to the component.</summary>
    public Vector2 center;

    public override void Init() => center = new Vector2(_random.Range(area.Center.X, maxRandomCenterOffset), area.Center.Y);

    public override Bounds GetArea => new(center + Transform.Position, area.Extents);
}
