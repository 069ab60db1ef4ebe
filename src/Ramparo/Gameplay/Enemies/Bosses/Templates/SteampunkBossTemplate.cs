/*
 * Builds a walker from four sorting groups, two behind the fight and two before it, so that the
 * tower can stand between its legs. BuildParts makes the parts, the chimney smoke and a steam
 * burst that starts switched off; Controller then keys the clips on their paths and needs them all
 * to exist. Hull and arm are in separate groups, so each clip moves both by keys of their own. The
 * attack clip times the blow, the steam and ShotEvent together.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Enemies.Bosses.Looks;
using Ramparo.GeneralServices.Effects.Templates;
using static Ramparo.Gameplay.Enemies.Bosses.Looks.SteampunkBossSprites;

namespace Ramparo.Gameplay.Enemies.Bosses.Templates;

/// <summary>
/// The steam walker strides up on its piston legs with its chimney smoking and its engine running,
/// then swings its steam hammer down on the tower's first block in a burst of steam. Its far leg and
/// boiler stand behind the fight; its near leg and hammer arm are drawn in front of the tower.
/// </summary>
public sealed class SteampunkBossTemplate(SpriteAtlas sprites) : BossTemplate(sprites)
{
    /// <summary>
    /// The shoulder's rest angle in degrees: BuildParts poses the arm with it, and the idle, attack
    /// and death clips start from it.
    /// </summary>
    public const float ArmRest = 40f;

    private static readonly Vector2 ShoulderAt = new(-0.9f, 3.4f);

    private SortingGroup _farLegs = null!;
    private SortingGroup _hullGroup = null!;
    private SortingGroup _nearLegs = null!;
    private SortingGroup _armGroup = null!;
    private GameObject _hull = null!;
    private GameObject _arm = null!;
    private GameObject _steam = null!;
    private SpriteRenderer _farLeg = null!;
    private SpriteRenderer _nearLeg = null!;

    public override string Kind => SteampunkBossSprites.Kind;

    protected override Vector2 BodySize => new(3.2f, 5f);

    protected override float BodyCentreX => 0.2f;

    protected override float HealthBarHeight => 5.6f;

    protected override void BuildParts(BossRig rig)
    {
        _farLegs = rig.Group("FarLegs");
        _farLeg = rig.Part(_farLegs.GameObject, "FarLeg", Leg, new Vector2(0.9f, 2.5f), 0);

        _hullGroup = rig.Group("Hull");
        // The hull root sits at the rig's origin, so a tilt swings boiler, chimney and smoke as
        // one about the walker's foot, not about the boiler's middle.
        _hull = rig.Joint(_hullGroup.GameObject, "HullRoot", Vector2.Zero);
        rig.Part(_hull, "Chimney", Chimney, new Vector2(0.9f, 4.5f), 0);
        rig.Part(_hull, "Boiler", Boiler, new Vector2(0.2f, 1.9f), 1);
        // As a child of the hull, the smoke's source leans and sinks with the chimney.
        var smoke = rig.Joint(_hull, "ChimneySmoke", new Vector2(0.9f, 6.2f));
        var puffs = smoke.AddComponent(new EffectParts(Sprites).Smoke(0, Color.FromHex("#8A8CA4"), 0.2f, new FloatRange(0.5f, 1f), new FloatRange(1.2f, 1.8f)));
        puffs.Looping = true;
        puffs.Duration = 1f;
        puffs.RateOverTime = 5f;
        puffs.PlayOnAwake = true;
        // In world space, puffs already in the air stay where they are and trail behind as the
        // walker strides on; in local space they would be carried along.
        puffs.SimulationSpace = ParticleSimulationSpace.World;
        puffs.SortingOrder = 5;

        _nearLegs = rig.Group("NearLegs");
        _nearLeg = rig.Part(_nearLegs.GameObject, "NearLeg", Leg, new Vector2(-0.4f, 2.5f), 0);

        _armGroup = rig.Group("ArmGroup");
        _arm = rig.Joint(_armGroup.GameObject, "Shoulder", ShoulderAt, ArmRest);
        rig.Part(_arm, "Arm", Arm, Vector2.Zero, 0);
        // The steam hangs on the arm's group, not on the shoulder, so it stays where the hammer
        // lands and doesn't turn with the arm.
        _steam = rig.Joint(_armGroup.GameObject, "Steam", new Vector2(-4.2f, 0.8f));
        var steam = _steam.AddComponent(new EffectParts(Sprites).Smoke(16, Color.FromHex("#E8ECF4"), 0.5f, new FloatRange(0.6f, 1.2f), new FloatRange(0.5f, 0.9f)));
        steam.StartSpeed = new FloatRange(1.5f, 3.5f);
        steam.PlayOnAwake = true;
        steam.SortingOrder = 5;
        // The effect plays when it wakes, so it is kept inactive until the attack clip switches it
        // on. Left active, it would puff as soon as the walker appears.
        _steam.SetActive(false);

        rig.MakeAttackArea(rig.Content, new Vector2(-4.5f, 1.2f), new Vector2(2.2f, 2.4f));
    }

    protected override AnimatorController Controller(BossRig rig)
    {
        string hull = rig.Path(_hull), arm = rig.Path(_arm), steam = rig.Path(_steam), area = rig.Path(rig.AttackArea!);
        string far = rig.Path(_farLeg), near = rig.Path(_nearLeg);
        var controller = BossControllers.New("SteampunkBoss");
        var layer = controller.AddLayer(BossControllers.BaseLayer);
        // The hull and the arm sink by the same 0.1 at 0.45 s, which keeps the shoulder on the
        // boiler although neither is the other's child.
        var idle = layer.AddState("idle", new AnimationClip("idle", 0.9f, loop: true)
            .Position(hull, (0f, Vector2.Zero), (0.45f, new Vector2(0f, -0.1f)), (0.9f, Vector2.Zero))
            .Rotation(arm, (0f, ArmRest), (0.45f, ArmRest + 4f), (0.9f, ArmRest))
            .Position(arm, (0f, ShoulderAt), (0.45f, ShoulderAt + new Vector2(0f, -0.1f)), (0.9f, ShoulderAt)));
        layer.SetDefaultState(idle);

        // The arm goes from 40 back to -65 degrees at 0.45 s and comes down to 25 at 0.65 s. Steam
        // and ShotEvent start on that blow, and the area is live from 0.62 to 0.74 s round it. The
        // steam is switched off again at 1.15 s so that the next attack can wake it anew.
        BossControllers.Attacks(layer, idle, new AnimationClip("attack0", 1.2f)
            .Rotation(arm, (0f, ArmRest), (0.45f, -65f), (0.65f, 25f), (0.9f, 22f), (1.2f, ArmRest))
            .Rotation(hull, (0f, 0f), (0.45f, -6f), (0.65f, 6f), (1.2f, 0f))
            .Position(hull, (0f, Vector2.Zero), (0.65f, new Vector2(-0.4f, -0.15f)), (1.2f, Vector2.Zero))
            .Position(arm, (0f, ShoulderAt), (0.45f, ShoulderAt + new Vector2(0.3f, 0.3f)), (0.65f, ShoulderAt + new Vector2(-0.5f, -0.2f)), (1.2f, ShoulderAt))
            .Active(steam, (0f, false), (0.65f, true), (1.15f, false))
            .ColliderEnabled(area, (0f, false), (0.62f, true), (0.74f, false))
            .Event(0.65f, "ShotEvent"));

        // The hull leans one way until 0.5 s, then topples the other and is down at 1.1 s, when
        // the camera event fires. The arm drops 1.9, more than the hull's 1.5, and ends at (-0.6,
        // 1.5). The area is keyed off at once in case death breaks into a blow.
        BossControllers.Death(layer, new AnimationClip("death", 2f)
            .Rotation(hull, (0f, 0f), (0.5f, 6f), (1.1f, -16f), (2f, -15f))
            .Position(hull, (0f, Vector2.Zero), (1.1f, new Vector2(0.4f, -1.5f)), (2f, new Vector2(0.4f, -1.5f)))
            .Rotation(arm, (0f, ArmRest), (0.5f, 60f), (1.1f, 12f), (2f, 10f))
            .Position(arm, (0f, ShoulderAt), (1.1f, ShoulderAt + new Vector2(0.3f, -1.9f)), (2f, ShoulderAt + new Vector2(0.3f, -1.9f)))
            .Rotation(far, (0f, 0f), (1.1f, 40f), (2f, 40f))
            .Rotation(near, (0f, 0f), (1.1f, -35f), (2f, -35f))
            .ColliderEnabled(area, (0f, false))
            .Event(1.1f, "ShakeDeadCamera"));

        // The two legs mirror each other: when the far one is at 16 degrees, the near one is at
        // -16. Both rest at zero, so the keys need no rest angle added. The keys lie at quarters
        // of the 0.9 s loop and have to be rescaled if its length changes.
        BossControllers.Legs(controller, new AnimationClip("stride", 0.9f, loop: true)
            .Rotation(far, (0f, 0f), (0.225f, 16f), (0.45f, 0f), (0.675f, -16f), (0.9f, 0f))
            .Rotation(near, (0f, 0f), (0.225f, -16f), (0.45f, 0f), (0.675f, 16f), (0.9f, 0f)));
        return controller;
    }

    /// <summary>
    /// This boss takes arrays of groups, two behind and two in front. A group added in BuildParts
    /// has to be listed here as well, or the boss isn't told of it.
    /// </summary>
    protected override ApproachingBoss CreateBoss(BossRig rig) => new SteampunkBoss
    {
        _backSortingGroups = [_farLegs, _hullGroup],
        _frontSortingGroups = [_nearLegs, _armGroup],
    };

    /// <summary>The hammer's blow is the walker's shot.</summary>
    protected override BossDistanceAttackComponent? DistanceAttack(GameObject root, BossRig rig) => root.AddComponent<BossDistanceShotAttackComponent>();

    /// <summary>
    /// The smoke hangs on the arm's group, one of the two that are passed on as front groups.
    /// </summary>
    protected override (GameObject Parent, Vector2 Position, float Radius) SmokePlace(BossRig rig) => (_armGroup.GameObject, new Vector2(0.3f, 2f), 1.6f);
}
