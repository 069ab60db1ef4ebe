using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Characters;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.PlayerTower;

/// <summary>
/// The player's tower, standing on its root at road level: the shadow under it, the wooden chassis
/// on two wheels, the start point of the block stack on the chassis (where the hero's carrier
/// waits while there is no block), the hero's tent at the back (chassis bed, both wheels and tent are the skin's renderers, in that order), and the body box of the chassis on
/// the player tower's layer, and the body that rolls it along the road (no gravity: the tower
/// keeps its road's height; it does not turn). Blocks are made under the root.
/// </summary>
public sealed class TowerTemplate(SpriteAtlas sprites, ObjectTemplate portalTemplate) : ObjectTemplate
{
    /// <summary>The body's start mass; enemies that push the tower back make it heavier for as long as they push.</summary>
    public const float BodyMass = 1f;

    /// <summary>The speed boost doubles the tower's drive (its speed × this × 20).</summary>
    public const float BoostAcceleration = 0.1f;

    private static readonly Color BoostGlow = Color.FromHex("#FFE9A8").WithAlpha(0.45f);

    /// <summary>
    /// The body's linear damping per second. The mover pushes with its speed as a force, so the
    /// tower cruises at about speed / (mass × drag) units a second, a little less as the damping
    /// works per physics step: 1.6 with the shipped speed of 20.
    /// </summary>
    public const float BodyDrag = 10f;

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
        var bedRenderer = bed.AddComponent<SpriteRenderer>();
        bedRenderer.Sprite = sprites[TowerSprites.Chassis];
        var skin = root.AddComponent<SkinComponent>();
        skin.spriteRenderers.Add(bedRenderer);

        var wheels = root.CreateChild("Wheels");
        var wheelsGroup = wheels.AddComponent(new SortingGroup { SortingOrder = LevelSortingOrders.Wheels });
        var wheelsRotation = wheels.AddComponent<WheelsRotation>();
        foreach (float x in new[] { -0.72f, 0.72f })
        {
            var wheel = wheels.CreateChild("Wheel");
            wheel.Transform.LocalPosition = new Vector2(x, axle);
            var wheelRenderer = wheel.AddComponent<SpriteRenderer>();
            wheelRenderer.Sprite = sprites[TowerSprites.Wheel];
            skin.spriteRenderers.Add(wheelRenderer);
            wheelsRotation.wheels.Add(wheel.Transform);
        }

        var start = root.CreateChild("BlocksStart");
        start.Transform.LocalPosition = new Vector2(0f, deck);
        var carrier = root.CreateChild("PlayerParent");
        carrier.Transform.LocalPosition = new Vector2(0f, deck);

        var tent = root.CreateChild("Tent");
        tent.Transform.LocalPosition = new Vector2(-0.95f, deck);
        var tentGroup = tent.AddComponent(new SortingGroup { SortingOrder = LevelSortingOrders.HeroTent });
        var tentRenderer = tent.CreateChild("Canvas").AddComponent<SpriteRenderer>();
        tentRenderer.Sprite = sprites[TowerSprites.Tent];
        skin.spriteRenderers.Add(tentRenderer);
        var tentView = tent.AddComponent(new PlayerTentViewComponent { _tentSortingGroup = tentGroup });

        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(TowerSprites.ChassisSize.X, deck);
        collider.Offset = new Vector2(0f, deck * 0.5f);

        var body = root.AddComponent(new Rigidbody2D
        {
            Mass = BodyMass,
            Drag = BodyDrag,
            GravityScale = 0f,
            Constraints = RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionY,
        });
        var mover = root.AddComponent(new TowerMover { _wheelsRotation = wheelsRotation, _rigidbody2D = body });
        wheelsRotation._towerMover = mover;

        var animator = root.AddComponent(new Animator { Controller = AnimatorController() });
        var towerAnimator = root.AddComponent(new PlayerAnimator { animator = animator });

        var tower = root.AddComponent<Tower>();
        var blocks = root.AddComponent<TowerBlocks>();
        var falling = root.AddComponent(new TowerBlocksFalling { _tower = tower });
        root.AddComponent<TowerEffectsComponent>();
        tower.blocksStartPoint = start.Transform;
        tower.playerParentTransform = carrier.Transform;
        tower.View = root.AddComponent(new TowerViewComponent { Wheels = wheelsGroup, Chassis = chassisGroup, _towerShadowComponent = shadow });
        tower.Mover = mover;
        tower.Blocks = blocks;
        tower.PortalHandle = root.AddComponent(new PortalHandleComponent { _portalTemplate = portalTemplate });
        tower.PlayerTentView = tentView;
        tower.BlocksFalling = falling;
        tower.Collider = collider;
        tower.TowerAnimator = towerAnimator;

        // The speed boost's glow behind the chassis, hidden until a boost runs.
        var boostArea = root.CreateChild("BoostArea");
        boostArea.Transform.LocalPosition = new Vector2(-0.9f, 0.9f);
        var glow = boostArea.AddComponent<SpriteRenderer>();
        glow.Sprite = sprites[EngineSprites.RoundedBox];
        glow.Color = BoostGlow;
        glow.Size = new Vector2(1.2f, 1.6f);
        glow.SortingOrder = LevelSortingOrders.Chassis - 1;
        boostArea.SetActive(false);
        root.AddComponent(new TowerBoosterComponent { effectArea = boostArea, acceleration = BoostAcceleration, towerMover = mover });
    }

    /// <summary>The chassis and wheels bounce under a block that comes or goes, and jolt when the hero is hit.</summary>
    private static AnimatorController AnimatorController()
    {
        var controller = new AnimatorController("PlayerTower");
        PlayerAnimatorParameters.AddTo(controller);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle");
        var bounce = layer.AddState("Bounce", new AnimationClip("Bounce", 0.25f)
            .Scale("Chassis", (0f, new Vector2(1.06f, 0.88f)), (0.12f, new Vector2(0.98f, 1.04f)), (0.25f, Vector2.One))
            .Scale("Wheels", (0f, new Vector2(1.04f, 0.92f)), (0.25f, Vector2.One)));
        var jolt = layer.AddState("Jolt", new AnimationClip("Jolt", 0.2f)
            .Position("Chassis", (0f, Vector2.Zero), (0.05f, new Vector2(-0.05f, 0f)), (0.12f, new Vector2(0.03f, 0f)), (0.2f, Vector2.Zero)));
        layer.SetDefaultState(idle);
        foreach (var trigger in new[] { PlayerAnimator.AddBlockTrigger, PlayerAnimator.RemoveMenuBlockTrigger, PlayerAnimator.RemoveGameBlockTrigger })
            layer.AddAnyStateTransition(bounce).When(trigger).AllowTransitionToSelf();
        idle.AddTransition(jolt).When(PlayerAnimator.Damage);
        bounce.AddTransition(idle).WithExitTime(1f);
        jolt.AddTransition(idle).WithExitTime(1f);
        return controller;
    }
}
