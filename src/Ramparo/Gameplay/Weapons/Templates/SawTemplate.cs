using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Physics;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Boosters;
using Ramparo.GeneralServices.Effects.Templates;
using Ramparo.Infrastructure;

namespace Ramparo.Gameplay.Weapons.Templates;

/// <summary>
/// The saw of one level: a silver-white blade on a steel arm reaching out in front of the block,
/// idling slowly and spinning hard once the fight starts, sparks flying at every bite; its cutting
/// box round the blade; its booster launches a blade of its own.
/// </summary>
public sealed class SawTemplate(SpriteAtlas sprites, EffectParts effects, BoosterConfig booster, ObjectTemplate boosterSaw, int level) : ObjectTemplate
{
    /// <summary>Where the blade turns, in front of the weapon point.</summary>
    public static readonly Vector2 BladeCentre = new(0.85f, 0f);

    /// <summary>The cutting box: a little wider and taller than the blade.</summary>
    public static readonly Vector2 CutSize = new(1.25f, 1.2f);

    /// <summary>Seconds the saw's booster runs.</summary>
    public const float BoosterSeconds = 1f;

    private const string BladePath = WeaponTemplateParts.Rocker + "/Blade";

    public override string Name => $"Weapons/Saw_{level}";

    protected override void Build(GameObject root)
    {
        root.Layer = GamePhysicsLayers.PlayerTowerLayer;
        var animator = WeaponTemplateParts.Root(root, Controller());
        var rocker = WeaponTemplateParts.AddRocker(root, root, level);
        var arm = WeaponTemplateParts.Sprite(rocker, "Arm", sprites[WeaponSprites.SawArm], Vector2.Zero, 0);
        var blade = WeaponTemplateParts.Sprite(rocker, "Blade", sprites[WeaponSprites.SawBlade(level)], BladeCentre, 1);

        var sparks = blade.GameObject.CreateChild("Sparks").AddComponent(effects.Sparkles(
            new ColorRange(WeaponSprites.SawAccent, EffectPalette.FireYellow), 10, new FloatRange(2.5f, 5f), new FloatRange(0.1f, 0.2f), new FloatRange(0.15f, 0.3f)));
        sparks.Transform.LocalPosition = new Vector2(0.2f, -0.3f);
        sparks.SortingOrder = 5;
        var bite = root.AddComponent<ClipPlayer>();
        bite.Clip = new AnimationClip("Bite", 0.12f)
            .Position(WeaponTemplateParts.Rocker + "/Arm", (0f, Vector2.Zero), (0.04f, new Vector2(-0.04f, 0.02f)), (0.12f, Vector2.Zero));
        var effect = root.AddComponent(new SawAttackEffectComponent { attackParticle = sparks, attackAnimation = bite });

        var box = root.AddComponent<BoxCollider2D>();
        box.Size = CutSize;
        box.Offset = BladeCentre;
        box.IsTrigger = true;
        root.AddComponent(new AreaWeaponCollider { attackArea = box });

        var launch = rocker.CreateChild("SawLaunchPoint");
        launch.Transform.LocalPosition = BladeCentre;
        root.AddComponent(new SpawnableBlockWeaponBoosterComponent
        {
            BoosterConfig = booster,
            returnTime = BoosterSeconds,
            animator = animator,
            boosterTemplate = boosterSaw,
            spawnBoosterPoint = launch.Transform,
        });
        WeaponTemplateParts.BoosterView(root, WeaponSprites.SawAccent, arm, blade);
        root.AddComponent(new SawWeapon { WeaponType = WeaponType.Saw, BoosterType = BoosterType.SawBoost, WeaponAnimator = animator, effectComponent = effect });
    }

    /// <summary>A slow idle turn, then a hard spin from the fight's start until the weapon is stood down.</summary>
    private static AnimatorController Controller()
    {
        var controller = WeaponTemplateParts.Controller("Saw");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", new AnimationClip("Idle", 2.4f, loop: true).Rotation(BladePath, (0f, 0f), (2.4f, -360f)));
        var spin = layer.AddState("Spin", new AnimationClip("Spin", 0.32f, loop: true).Rotation(BladePath, (0f, 0f), (0.32f, -360f)));
        layer.SetDefaultState(idle);
        idle.AddTransition(spin).When(AnimatorParameters.StartGame);
        spin.AddTransition(idle).When(AnimatorParameters.Deactivate);
        return controller;
    }
}
