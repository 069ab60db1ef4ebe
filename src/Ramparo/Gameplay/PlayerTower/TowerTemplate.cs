using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>
/// The player's tower, standing on its root at road level: the shadow under it, the wooden chassis
/// on two wheels, the start point of the block stack on the chassis (where the hero's carrier
/// waits while there is no block), the hero's tent at the back, and the body box of the chassis on
/// the player tower's layer. Blocks are made under the root.
/// </summary>
public sealed class TowerTemplate(SpriteAtlas sprites, ObjectTemplate portalTemplate) : ObjectTemplate
{
    public override string Name => "PlayerTower";

    protected override void Build(GameObject root)
    {
        root.Layer = GamePhysicsLayers.PlayerTowerLayer;
        float axle = TowerSprites.WheelDiameter * 0.5f;
        float deck = axle + TowerSprites.ChassisSize.Y;

        var shadowObject = root.CreateChild("Shadow");
        shadowObject.Transform.LocalPosition = new Vector2(0f, 0.05f);
        var shadowRenderer = shadowObject.AddComponent<SpriteRenderer>();
        shadowRenderer.Sprite = sprites[TowerSprites.Shadow];
        shadowRenderer.SortingOrder = LevelSortingOrders.LevelShadows;
        var shadow = shadowObject.AddComponent(new TowerShadowComponent { _shadow = shadowRenderer });

        var chassis = root.CreateChild("Chassis");
        var chassisGroup = chassis.AddComponent(new SortingGroup { SortingOrder = LevelSortingOrders.Chassis });
        var bed = chassis.CreateChild("Bed");
        bed.Transform.LocalPosition = new Vector2(0f, axle);
        bed.AddComponent<SpriteRenderer>().Sprite = sprites[TowerSprites.Chassis];

        var wheels = root.CreateChild("Wheels");
        var wheelsGroup = wheels.AddComponent(new SortingGroup { SortingOrder = LevelSortingOrders.Wheels });
        foreach (float x in new[] { -0.72f, 0.72f })
        {
            var wheel = wheels.CreateChild("Wheel");
            wheel.Transform.LocalPosition = new Vector2(x, axle);
            wheel.AddComponent<SpriteRenderer>().Sprite = sprites[TowerSprites.Wheel];
        }

        var start = root.CreateChild("BlocksStart");
        start.Transform.LocalPosition = new Vector2(0f, deck);
        var carrier = root.CreateChild("PlayerParent");
        carrier.Transform.LocalPosition = new Vector2(0f, deck);

        var tent = root.CreateChild("Tent");
        tent.Transform.LocalPosition = new Vector2(-0.95f, deck);
        var tentGroup = tent.AddComponent(new SortingGroup { SortingOrder = LevelSortingOrders.HeroTent });
        tent.CreateChild("Canvas").AddComponent<SpriteRenderer>().Sprite = sprites[TowerSprites.Tent];
        var tentView = tent.AddComponent(new PlayerTentViewComponent { _tentSortingGroup = tentGroup });

        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(TowerSprites.ChassisSize.X, deck);
        collider.Offset = new Vector2(0f, deck * 0.5f);

        var tower = root.AddComponent<Tower>();
        var blocks = root.AddComponent<TowerBlocks>();
        var falling = root.AddComponent(new TowerBlocksFalling { _tower = tower });
        root.AddComponent<TowerEffectsComponent>();
        tower.blocksStartPoint = start.Transform;
        tower.playerParentTransform = carrier.Transform;
        tower.View = root.AddComponent(new TowerViewComponent { Wheels = wheelsGroup, Chassis = chassisGroup, _towerShadowComponent = shadow });
        tower.Blocks = blocks;
        tower.PortalHandle = root.AddComponent(new PortalHandleComponent { _portalTemplate = portalTemplate });
        tower.PlayerTentView = tentView;
        tower.BlocksFalling = falling;
        tower.Collider = collider;
    }
}
