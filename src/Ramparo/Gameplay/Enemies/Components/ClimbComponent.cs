using System.Diagnostics.CodeAnalysis;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Enemies.Components;

/// <summary>
/// Lets enemies of one road climb over each other: a slightly larger copy of the body's capsule
/// carries a surface effector that only acts on bodies of the same layer, so a walker pressed
/// against the enemy ahead of it is carried up its side and over it.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The component's own field names, as the enemy templates set them.")]
public sealed class ClimbComponent : Component
{
    /// <summary>How much larger than the body's capsule the climbing surface is.</summary>
    public const float SurfaceSizeFactor = 1.1f;

    /// <summary>Share of the speed gap the surface closes each step.</summary>
    public const float SurfaceForceScale = 0.1f;

    /// <summary>The effector built by <see cref="Init"/>; null until then.</summary>
    public SurfaceEffector2D? _surfaceEffector;

    /// <summary>Surface speed while climbing: negative carries a body pressed against the right side upward.</summary>
    public float _defaultEffectorSpeed = -10f;

    /// <summary>Surface speed while reversed.</summary>
    public float _reverseEffectorSpeed = 20f;

    /// <summary>Whether <see cref="Init"/> builds the climbing surface.</summary>
    public bool _isClimbNeed;

    /// <summary>
    /// When climbing is wanted, adds to the object of <paramref name="coll2D"/>, the body's capsule, a
    /// capsule of the same direction and offset and 1.1 times its size, used by a surface effector
    /// that acts only on this object's layer.
    /// </summary>
    public void Init(Collider2D coll2D)
    {
        if (!_isClimbNeed)
            return;
        if (coll2D is not CapsuleCollider2D main)
            throw new ArgumentException($"The climbing surface copies the body's capsule, but '{coll2D.GameObject.Name}' has a {coll2D.GetType().Name}.", nameof(coll2D));

        var owner = main.GameObject;
        var surface = owner.AddComponent<CapsuleCollider2D>();
        surface.Direction = main.Direction;
        surface.Size = main.Size * SurfaceSizeFactor;
        surface.Offset = main.Offset;
        surface.UsedByEffector = true;

        var effector = owner.AddComponent<SurfaceEffector2D>();
        effector.ColliderMask = 1 << GameObject.Layer;
        effector.Speed = _defaultEffectorSpeed;
        effector.ForceScale = SurfaceForceScale;
        _surfaceEffector = effector;
    }

    /// <summary>Switches climbing on or off for the next <see cref="Init"/>; animation events may call it.</summary>
    public void EffectorState(bool state) => _isClimbNeed = state;

    /// <summary>Turns the surface's speed to the reverse one or back; animation events may call it.</summary>
    public void ReverseSurfaceEffector(bool isReverse)
    {
        if (_surfaceEffector != null)
            _surfaceEffector.Speed = isReverse ? _reverseEffectorSpeed : _defaultEffectorSpeed;
    }
}
