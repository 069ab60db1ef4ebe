/*
 * Assembles the object tree of a machine gun weapon for one level and wires its components to each
 * other. The turret, turned by SmoothRotation, holds the rocker with the barrel, the body and two
 * muzzle points, while the root carries the animator, both bullet emitters, the booster and the
 * weapon. The weapon and the booster component each receive their own emitter, so the two fire
 * independently. Controller animates the barrel by its path of child names, which has to match the
 * names Build gives.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Weapons.Projectiles;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Weapons.Templates;

/// <summary>
/// The machine gun of one level: an olive ammunition box on a turning mount with a jacketed dark
/// steel barrel that kicks back while it fires; its own bullet emitter at the muzzle and a second
/// one just above it that only its booster fires.
/// </summary>
public sealed class MachineGunTemplate(SpriteAtlas sprites, BoosterConfig booster, ObjectTemplate bullet, int level) : ObjectTemplate
{
    public static readonly Vector2 BarrelPosition = new(0.2f, 0.06f);

    public const float BarrelReach = 0.85f;

    /// <summary>The launch impulse of a bullet of mass 1: its speed in units a second.</summary>
    public const float BulletSpeed = 22f;

    /// <summary>Seconds the machine gun's booster runs.</summary>
    public const float BoosterSeconds = 4f;

    /// <summary>
    /// Has to follow the child names made in Build, starting below the root that holds the
    /// animator.
    /// </summary>
    private const string BarrelPath = "Turret/" + WeaponTemplateParts.Rocker + "/Barrel";

    public override string Name => $"Weapons/MachineGun_{level}";

    protected override void Build(GameObject root)
    {
        root.Layer = GamePhysicsLayers.PlayerTowerLayer;
        var animator = WeaponTemplateParts.Root(root, Controller());
        var turret = root.CreateChild("Turret");
        var smoothRotation = turret.AddComponent<SmoothRotation>();
        var rocker = WeaponTemplateParts.AddRocker(root, turret, level);
        var barrel = WeaponTemplateParts.Sprite(rocker, "Barrel", sprites[WeaponSprites.MachineGunBarrel], BarrelPosition, 0);
        var body = WeaponTemplateParts.Sprite(rocker, "Body", sprites[WeaponSprites.MachineGunBody(level)], Vector2.Zero, 1);

        var muzzle = rocker.CreateChild("Muzzle");
        // The muzzle hangs on the rocker at (1.05, 0.06), not on the barrel, so it follows the aim
        // and the level scale while the recoil leaves the launch point still.
        muzzle.Transform.LocalPosition = BarrelPosition + new Vector2(BarrelReach, 0f);
        var boosterMuzzle = rocker.CreateChild("BoosterMuzzle");
        boosterMuzzle.Transform.LocalPosition = BarrelPosition + new Vector2(BarrelReach, 0.09f);
        var bullets = root.AddComponent(new BulletsHolder { bulletTemplate = bullet, bulletPoint = muzzle.Transform, speed = BulletSpeed });
        // Two components of the same type now sit on the root, so each user is handed its emitter
        // through a field; a lookup by type could not tell them apart.
        var boosterBullets = root.AddComponent(new BulletsHolder { bulletTemplate = bullet, bulletPoint = boosterMuzzle.Transform, speed = BulletSpeed });

        // Kept outside the turret so that turning toward it does not move it. It starts 5 units
        // ahead and 0.6 down, about 7 degrees below level.
        var boosterTarget = root.CreateChild("BoosterTarget");
        boosterTarget.Transform.LocalPosition = new Vector2(5f, -0.6f);
        var boosterComponent = root.AddComponent(new BlockBulletsBoosterComponent { BoosterConfig = booster, returnTime = BoosterSeconds, animator = animator, bulletsHolder = boosterBullets });
        WeaponTemplateParts.BoosterView(root, WeaponSprites.GunAccent.Lighter(0.3f), body, barrel);
        var weapon = root.AddComponent(new MachineGunWeapon
        {
            WeaponType = WeaponType.MachineGun,
            BoosterType = BoosterType.MachineGunBoost,
            WeaponAnimator = animator,
            smoothRotation = smoothRotation,
            boosterTarget = boosterTarget.Transform,
            _bullets = bullets,
        });
        // Added after the booster component and the weapon because it holds references to both.
        root.AddComponent(new MachineGunBoosterTargetMovementComponent { boosterComponent = boosterComponent, boosterTargetTransform = boosterTarget.Transform, weapon = weapon });
    }

    /// <summary>The barrel kicks back with every shot while the gun fires.</summary>
    private static AnimatorController Controller()
    {
        var controller = WeaponTemplateParts.Controller("MachineGun");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true).Position(BarrelPath, (0f, BarrelPosition), (1f, BarrelPosition)));
        // The barrel jumps back 0.06 in the first 0.03 seconds and eases forward over the other
        // 0.07. The loop runs on the animator's clock, about 8 to 12 kicks a second at speeds of
        // 0.8 to 1.2, and no bullet triggers it.
        var fire = layer.AddState("Fire", new AnimationClip("Fire", 0.1f, loop: true)
            .Position(BarrelPath, (0f, BarrelPosition), (0.03f, BarrelPosition + new Vector2(-0.06f, 0f)), (0.1f, BarrelPosition)));
        layer.SetDefaultState(idle);
        idle.AddTransition(fire).When(AnimatorParameters.Attack);
        fire.AddTransition(idle).When(AnimatorParameters.Attack, AnimatorConditionMode.IfNot);
        // Standing down reuses Idle instead of a state of its own. Idle leads to Fire whenever the
        // attack flag is set, so the gun rests only while that flag is clear.
        layer.AddAnyStateTransition(idle).When(AnimatorParameters.Deactivate);
        return controller;
    }
}
