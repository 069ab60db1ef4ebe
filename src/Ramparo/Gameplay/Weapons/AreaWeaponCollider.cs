using System.Numerics;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Gameplay.Weapons;

/// <summary>The attack area of an area weapon: a box whose size the flamethrower's booster and the radius ability change.</summary>
public sealed class AreaWeaponCollider : Component
{
    /// <summary>The attack box; set by the template.</summary>
    public BoxCollider2D attackArea = null!;

    /// <summary>The box's size when the weapon woke up.</summary>
    public Vector2 BaseColliderSize { get; private set; }

    public Collider2D AttackCollider => attackArea;

    public Vector2 ColliderSize => attackArea.Size;

    public void SetSize(Vector2 size) => attackArea.Size = size;

    /// <summary>The box at its first size times <paramref name="multiplier"/>.</summary>
    public void MultiplySize(float multiplier) => attackArea.Size = BaseColliderSize * multiplier;

    protected override void Awake() => BaseColliderSize = attackArea.Bounds.Size;
}
