using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Level;

/// <summary>
/// The ground shadows of the regular enemies: one per enemy that needs it, lying on its road and
/// following the enemy, shown only while the enemy is down on the roads, and gone the moment the
/// enemy dies.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The level's own field names, as the enemy factory knows them.")]
public sealed class ShadowsPool : Component
{
    /// <summary>How far above the top ground road's surface an enemy may be and keep its shadow.</summary>
    public const float ShadowHeightTolerance = 0.02f;

    public const string ShadowName = "shadow";

    /// <summary>Parent of every shadow.</summary>
    public Transform shadowsParent = null!;

    /// <summary>The sorting group all shadows are drawn in.</summary>
    public SortingGroup sortingGroup = null!;

    /// <summary>The enemies' shadow picture; the level factory sets the level view's.</summary>
    public Sprite? shadowSprite;

    public RoadsHolder roadsHolder = null!;

    public List<ShadowComponent> shadowsList = [];

    /// <summary>
    /// Lays a shadow under <paramref name="simpleEnemyBase"/> on its road's surface: as large as
    /// <paramref name="overridenShadow"/> when one is given, otherwise as wide as the enemy's body
    /// collider at the shadow picture's own height. The shadow follows the enemy from then on and
    /// is removed when the enemy dies.
    /// </summary>
    public void AddShadow(Healthable simpleEnemyBase, SpriteRenderer? overridenShadow, float roadTopYPoint)
    {
        var enemy = simpleEnemyBase.Transform;
        var shadowObject = new GameObject(ShadowName, shadowsParent);
        shadowObject.Transform.Position = new Vector2(enemy.Position.X, roadTopYPoint);

        var shadow = shadowObject.AddComponent<ShadowComponent>();
        var renderer = shadowObject.AddComponent(new SpriteRenderer { Sprite = shadowSprite, DrawMode = SpriteDrawMode.Sliced });
        shadow.spriteRenderer = renderer;
        shadow.targetTransform = enemy;
        renderer.Size = overridenShadow != null ? overridenShadow.Size : new Vector2(BodyWidth(simpleEnemyBase), renderer.Size.Y);

        var constraint = shadowObject.AddComponent<ParentConstraint>();
        constraint.AddSource(new ConstraintSource(enemy, 1f));
        constraint.Activate();

        shadowsList.Add(shadow);
        simpleEnemyBase.OnDied += () => RemoveShadow(shadow);
    }

    /// <summary>Shows each shadow only while its enemy is below the top ground road's surface (plus <see cref="ShadowHeightTolerance"/>).</summary>
    public void Clamp()
    {
        float ceiling = roadsHolder.GetTopRoad.TopYPoint + ShadowHeightTolerance;
        foreach (var shadow in shadowsList)
        {
            var target = shadow.targetTransform;
            shadow.spriteRenderer.Enabled = target.GameObject != null && target.Position.Y < ceiling;
        }
    }

    public void SetSortingOrder(int sortingOrder) => sortingGroup.SortingOrder = sortingOrder;

    private static float BodyWidth(Healthable enemy)
    {
        var collider = enemy.DamageColliderComponent.DamageCollider;
        if (collider == null)
            throw new InvalidOperationException($"'{enemy.GameObject.Name}' has no body collider to size its shadow by.");
        return collider.Bounds.Extents.X * 2f;
    }

    private void RemoveShadow(ShadowComponent shadow)
    {
        shadowsList.Remove(shadow);
        if (shadow != null)
            shadow.GameObject.Destroy();
    }
}
