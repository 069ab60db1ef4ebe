using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Attackers;

/// <summary>
/// An attack box: plain bounds whose centre is an offset from the component's position, recomputed
/// from the transform on every query, so a box on an animated part moves with the attack clip.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The box's own field names, as the enemy templates set them.")]
public abstract class BaseAttackAreaComponent : Component
{
    /// <summary>The box: its centre relative to the component's position, and its half size.</summary>
    public Bounds area;

    /// <summary>Prepares the box for its attacker's first query.</summary>
    public virtual void Init()
    {
    }

    /// <summary>The box in world space.</summary>
    public virtual Bounds GetArea => new(area.Center + Transform.Position, area.Extents);

    /// <summary>How far the box is turned, degrees counter-clockwise.</summary>
    public virtual float GetAngle => 0f;
}
