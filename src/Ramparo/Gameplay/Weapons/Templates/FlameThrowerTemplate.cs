/*
 * Assembles the object tree of a flamethrower weapon for one level and wires its components to
 * each other. The root carries the animator, flame box, effects, booster and weapon, while the
 * turret below it holds the rocker, and the rocker holds the nozzle with its glow and particles.
 * Only what hangs under the turret turns with the aim. Build makes each part before the component
 * that refers to it, so its order matters. Controller describes the nozzle's motion and finds the
 * nozzle by child names, which therefore have to match the names Build gives.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Curves;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Boosters;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Weapons.Templates;

/// <summary>
/// The flamethrower of one level: a banded fuel tank on a turning mount with a long nozzle that
/// glows hot and throws a tongue of flame while it burns; its flame box in front of the block, which
/// its booster widens; the booster target it sweeps low in front of the tower.
/// </summary>
public sealed class FlameThrowerTemplate(SpriteAtlas sprites, BoosterConfig booster, int level) : ObjectTemplate
{
    /// <summary>Where the nozzle sits on the tank, and how far its muzzle reaches.</summary>
    public static readonly Vector2 NozzlePosition = new(0.22f, 0.04f);

    /// <summary>
    /// Measured from the nozzle's own origin, so the muzzle lies at x = 0.22 + 0.85 = 1.07 in the
    /// rocker's space, before the rocker's level scale is applied.
    /// </summary>
    public const float NozzleReach = 0.85f;

    /// <summary>The flame box: in front of the muzzle, a little taller than a walker.</summary>
    public static readonly Vector2 FlameSize = new(3.2f, 1.5f);

    /// <summary>
    /// The box's centre in the root's space. With a size of 3.2 by 1.5 the box spans x from 0.9 to
    /// 4.1 and y from -0.75 to 0.75.
    /// </summary>
    public static readonly Vector2 FlameOffset = new(2.5f, 0f);

    /// <summary>Seconds the flamethrower's booster runs.</summary>
    public const float BoosterSeconds = 5f;

    private static readonly Color FlameOrange = Color.FromHex("#FFA53A");
    /// <summary>
    /// Used only as the last colour key, at zero alpha: over the final quarter of a flame
    /// particle's life the accent colour shifts toward this red while it fades out.
    /// </summary>
    private static readonly Color SmokeRed = Color.FromHex("#9C3A2A");

    /// <summary>
    /// The path runs from the root, where the animator sits, down through the child names. Renaming
    /// "Turret" or "Nozzle" in Build without changing this leaves the clips pointing at no such
    /// child.
    /// </summary>
    private const string NozzlePath = "Turret/" + WeaponTemplateParts.Rocker + "/Nozzle";

    public override string Name => $"Weapons/FlameThrower_{level}";

    protected override void Build(GameObject root)
    {
        root.Layer = GamePhysicsLayers.PlayerTowerLayer;
        // Root also adds the BuffHolder that the weapon looks for on its own object in Awake,
        // where it throws if there is none.
        var animator = WeaponTemplateParts.Root(root, Controller());
        var turret = root.CreateChild("Turret");
        // SmoothRotation turns the transform of the object it sits on, so it belongs on the
        // turret: on the root it would swing the flame box and the booster target as well.
        var smoothRotation = turret.AddComponent<SmoothRotation>();
        var rocker = WeaponTemplateParts.AddRocker(root, turret, level);
        var nozzle = WeaponTemplateParts.Sprite(rocker, "Nozzle", sprites[WeaponSprites.FlameNozzle], NozzlePosition, 0);
        var body = WeaponTemplateParts.Sprite(rocker, "Body", sprites[WeaponSprites.FlameBody(level)], Vector2.Zero, 1);
        var glow = WeaponTemplateParts.Sprite(nozzle.GameObject, "Glow", sprites[WeaponSprites.FlameGlow], Vector2.Zero, 2);
        // Starts fully transparent, so the nozzle looks cold until FlameThrowerSpriteEffects,
        // which receives this renderer below, changes it.
        glow.Color = Color.White.WithAlpha(0f);

        var flame = nozzle.GameObject.CreateChild("Flame");
        flame.Transform.LocalPosition = new Vector2(NozzleReach, 0f);
        // A quarter turn clockwise brings the object's +y axis onto the nozzle's +x, the direction
        // the weapon faces at rest.
        flame.Transform.LocalRotation = -90f;
        // Speed times lifetime gives the tongue's length: from 6 × 0.32 = 1.92 to 8 × 0.42 = 3.36
        // units. At 70 particles a second living at most 0.42 seconds, about 30 are alive at once,
        // well under the cap of 80.
        var flameSystem = flame.AddComponent(Flame());
        var embers = flame.CreateChild("Embers").AddComponent(Embers());

        // The box sits on the root, so it keeps its place in front of the block while the turret
        // turns.
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = FlameSize;
        box.Offset = FlameOffset;
        box.IsTrigger = true;
        root.AddComponent(new AreaWeaponCollider { attackArea = box });
        root.AddComponent(new FlameThrowerEffects { _mainFlameEffect = [flameSystem, embers] });
        root.AddComponent(new FlameThrowerSpriteEffects { _hotSpriteRenderer = glow });

        // A child of the root and not of the turret: a target that moved with the turning part
        // would shift away as the turret turned toward it.
        var boosterTarget = root.CreateChild("BoosterTarget");
        boosterTarget.Transform.LocalPosition = new Vector2(4f, -0.8f);
        var boosterComponent = root.AddComponent(new BlockWeaponBoosterComponent { BoosterConfig = booster, returnTime = BoosterSeconds, animator = animator });
        WeaponTemplateParts.BoosterView(root, WeaponSprites.FlameAccent, body, nozzle);
        var weapon = root.AddComponent(new FlameThrowerWeapon
        {
            WeaponType = WeaponType.FlameThrower,
            BoosterType = BoosterType.FlamethrowerBoost,
            WeaponAnimator = animator,
            smoothRotation = smoothRotation,
            boosterTarget = boosterTarget.Transform,
        });
        // Comes last because it needs both the booster component and the weapon, besides the
        // target it moves.
        root.AddComponent(new FlameThrowerBoosterTargetMovementComponent { boosterComponent = boosterComponent, boosterTargetTransform = boosterTarget.Transform, weapon = weapon });
    }

    /// <summary>A fast cone of soft fire, yellow at the muzzle and red at its tip.</summary>
    private ParticleSystem Flame() => new()
    {
        Sprite = sprites[WeaponSprites.FlameParticle],
        Looping = true,
        Duration = 1f,
        RateOverTime = 70f,
        Shape = { Kind = ParticleShapeKind.Cone, Angle = 9f, Radius = 0.05f },
        StartSpeed = new FloatRange(6f, 8f),
        StartSize = new FloatRange(0.35f, 0.6f),
        StartLifetime = new FloatRange(0.32f, 0.42f),
        StartRotation = new FloatRange(0f, 360f),
        AngularVelocity = new FloatRange(-360f, 360f),
        StartColor = new ColorRange(Color.White, WeaponSprites.FlameYellow),
        SizeOverLifetime = new AnimationCurve(new Keyframe(0f, 0.4f), new Keyframe(0.5f, 1.2f), new Keyframe(1f, 1.6f)),
        ColorOverLifetime = new ColorGradient((0f, Color.White), (0.35f, FlameOrange), (0.75f, WeaponSprites.FlameAccent.WithAlpha(0.7f)), (1f, SmokeRed.WithAlpha(0f))),
        SimulationSpace = ParticleSimulationSpace.Local,
        MaxParticles = 80,
    };

    /// <summary>Sparks that drift up out of the flame.</summary>
    private ParticleSystem Embers() => new()
    {
        Sprite = sprites[WeaponSprites.FlameParticle],
        Looping = true,
        Duration = 1f,
        RateOverTime = 14f,
        Shape = { Kind = ParticleShapeKind.Cone, Angle = 18f, Radius = 0.1f },
        StartSpeed = new FloatRange(3f, 5f),
        StartSize = new FloatRange(0.08f, 0.14f),
        StartLifetime = new FloatRange(0.4f, 0.6f),
        StartColor = new ColorRange(WeaponSprites.FlameYellow, Color.White),
        GravityModifier = -0.4f,
        SimulationSpace = ParticleSimulationSpace.World,
        MaxParticles = 20,
    };

    /// <summary>The nozzle shudders while it burns and dips when the weapon is stood down.</summary>
    private static AnimatorController Controller()
    {
        var controller = WeaponTemplateParts.Controller("FlameThrower");
        var layer = controller.AddLayer("Base");
        // Both keys hold the same rest position, so this clip keeps the nozzle in place and brings
        // it back after burning.
        var rest = new AnimationClip("Idle", 1f, loop: true).Position(NozzlePath, (0f, NozzlePosition), (1f, NozzlePosition));
        var idle = layer.AddState("Idle", rest);
        // Keys are whole local positions, not offsets, hence the added NozzlePosition: halfway
        // through, the nozzle is at (0.195, 0.052). At the animator speeds of 0.8 to 1.2 that
        // WeaponAnimator draws, one shudder takes 0.15 to 0.1 seconds.
        var burn = layer.AddState("Burn", new AnimationClip("Burn", 0.12f, loop: true)
            .Position(NozzlePath, (0f, NozzlePosition), (0.06f, NozzlePosition + new Vector2(-0.025f, 0.012f)), (0.12f, NozzlePosition)));
        // Does not loop and has no transition out, so the nozzle ends at (0.14, 0.01) and the
        // attack flag alone cannot bring it back to Idle or Burn.
        var down = layer.AddState("Deactivated", new AnimationClip("Deactivated", 0.3f)
            .Position(NozzlePath, (0f, NozzlePosition), (0.3f, NozzlePosition + new Vector2(-0.08f, -0.03f))));
        layer.SetDefaultState(idle);
        idle.AddTransition(burn).When(AnimatorParameters.Attack);
        // Attack is a flag that stays as set, unlike the Deactivate trigger, so burning lasts
        // until something clears it.
        burn.AddTransition(idle).When(AnimatorParameters.Attack, AnimatorConditionMode.IfNot);
        layer.AddAnyStateTransition(down).When(AnimatorParameters.Deactivate);
        return controller;
    }
}
