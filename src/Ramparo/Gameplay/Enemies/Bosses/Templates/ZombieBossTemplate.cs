/*
 * Builds an ape whose punch is shared between a clip and code: the attack clip moves head and
 * torso and switches the collider, while ZombieBoss moves the weapon point with tweens. BuildParts
 * hangs all the parts on the rig's content, with no back or front group, and keeps those that
 * Controller and CreateBoss need, so it has to run before them. The fist and the attack area are
 * children of the weapon point and travel with it.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Enemies.Bosses.Looks;
using static Ramparo.Gameplay.Enemies.Bosses.Looks.ZombieBossSprites;

namespace Ramparo.Gameplay.Enemies.Bosses.Templates;

/// <summary>
/// The zombie ape knuckle-walks up with the engine on its back running, roars and shoots its spiked
/// fist out on a stretching arm at the tower's first block while the dead rise round its feet; badly
/// hurt, its engine smokes. Unlike the other bosses it is drawn whole in its own sorting group.
/// </summary>
public sealed class ZombieBossTemplate(SpriteAtlas sprites) : BossTemplate(sprites)
{
    private static readonly Vector2 TorsoAt = new(0.2f, 1.2f);
    private static readonly Vector2 HeadAt = new(-1f, 3.8f);
    /// <summary>
    /// The fist's home. ZombieBoss reads the weapon point's local position before its attacker is
    /// set up and tweens back to it after each swing, so a change here needs no change there.
    /// </summary>
    private static readonly Vector2 FistRest = new(-1.9f, 1.5f);

    // The weapon point is moved by the swing's tweens alone: a clip that animated it would hold it in place.
    private SpriteRenderer _torso = null!;
    private SpriteRenderer _engine = null!;
    private SpriteRenderer _farArm = null!;
    private SpriteRenderer _farLeg = null!;
    private SpriteRenderer _nearLeg = null!;
    private GameObject _head = null!;
    private GameObject _weaponPoint = null!;
    private GameObject _smoke = null!;

    public override string Kind => ZombieBossSprites.Kind;

    protected override Vector2 BodySize => new(3.2f, 4.4f);

    protected override float BodyCentreX => 0.2f;

    protected override float HealthBarHeight => 5.2f;

    protected override void BuildParts(BossRig rig)
    {
        var content = rig.Content;
        // The sprite is qualified because a bare Engine would mean the Ramparo.Engine namespace.
        // The idle and death clips repeat this position and have to change with it.
        _engine = rig.Part(content, "Engine", ZombieBossSprites.Engine, new Vector2(1f, 3.2f), 0);
        _farArm = rig.Part(content, "FarArm", KnuckleArm, new Vector2(-0.2f, 3.6f), 1);
        _farLeg = rig.Part(content, "FarLeg", Leg, new Vector2(0.9f, 1.6f), 1);
        _torso = rig.Part(content, "Torso", Torso, TorsoAt, 2);
        _nearLeg = rig.Part(content, "NearLeg", Leg, new Vector2(0.3f, 1.6f), 3);
        _head = rig.Joint(content, "Neck", HeadAt);
        rig.Part(_head, "Head", Head, Vector2.Zero, 4);

        // The shoulder is a plain marker that no clip moves. BossArmStretch gets it as one end of
        // the arm and the weapon point as the other, with the segment to span them and the segment
        // sprite's width as its length.
        var shoulder = rig.Joint(content, "Shoulder", new Vector2(-0.7f, 3.3f));
        var segment = rig.Part(content, "ArmStretch", ArmSegment, Vector2.Zero, 5);
        _weaponPoint = rig.Joint(content, "WeaponPoint", FistRest);
        rig.Part(_weaponPoint, "Fist", Fist, Vector2.Zero, 6);
        // Hung on the weapon point, the area follows the fist to the target; a fixed area would
        // miss a target at another distance.
        rig.MakeAttackArea(_weaponPoint, Vector2.Zero, new Vector2(1.1f, 1.1f));
        content.AddComponent(new BossArmStretch { Shoulder = shoulder.Transform, Hand = _weaponPoint.Transform, Segment = segment.Transform, Length = ArmSegmentSize.X });

        // CreateBoss hands this object to ZombieBoss, which activates it when damage leaves the
        // boss below 30 % of its full health.
        _smoke = RisingSmoke(content, "EngineSmoke", new Vector2(1.7f, 4.6f), 0.2f, Color.FromHex("#4E4A50"), 8f);
    }

    protected override AnimatorController Controller(BossRig rig)
    {
        // Paths are taken for the parts the clips may move. The weapon point is left out, since
        // its tweens have to be the only thing that sets its position.
        string torso = rig.Path(_torso), head = rig.Path(_head), engine = rig.Path(_engine), area = rig.Path(rig.AttackArea!);
        string farArm = rig.Path(_farArm), farLeg = rig.Path(_farLeg), nearLeg = rig.Path(_nearLeg);
        var controller = BossControllers.New("ZombieBoss");
        var layer = controller.AddLayer(BossControllers.BaseLayer);
        // The engine shakes by 0.03 in the first 0.14 s only; the breathing and the nod fill the
        // whole 1.4 s loop.
        var idle = layer.AddState("idle", new AnimationClip("idle", 1.4f, loop: true)
            .Scale(torso, (0f, Vector2.One), (0.7f, new Vector2(1.02f, 1.04f)), (1.4f, Vector2.One))
            .Rotation(head, (0f, 0f), (0.7f, 6f), (1.4f, 0f))
            .Position(engine, (0f, new Vector2(1f, 3.2f)), (0.07f, new Vector2(1.03f, 3.23f)), (0.14f, new Vector2(1f, 3.2f))));
        layer.SetDefaultState(idle);

        // The area is live from 0.6 to 1.05 s to suit a swing of 0.8 s: if clip and swing start
        // together, the fist arrives inside that window. ZombieBoss starts the way home only when
        // this state and the swing are both over. A change to SwingOutSeconds calls for a new
        // window here.
        BossControllers.Attacks(layer, idle, new AnimationClip("attack0", 1.1f)
            .Rotation(head, (0f, 0f), (0.25f, -18f), (0.6f, -14f), (1.1f, 0f))
            .Rotation(torso, (0f, 0f), (0.25f, -5f), (0.7f, 6f), (1.1f, 0f))
            .ColliderEnabled(area, (0f, false), (0.6f, true), (1.05f, false))
            .Event(0.2f, "ShotEvent"));

        // Torso, head and engine are siblings, so each is brought down by its own keys, and all
        // reach the ground pose at 1 s with the camera event. The area goes off at 0 s, as death
        // may come in mid-punch.
        BossControllers.Death(layer, new AnimationClip("death", 2f)
            .Rotation(torso, (0f, 0f), (0.4f, -8f), (1f, 24f), (2f, 22f))
            .Position(torso, (0f, TorsoAt), (1f, TorsoAt + new Vector2(-0.3f, -1f)), (2f, TorsoAt + new Vector2(-0.3f, -1f)))
            .Position(head, (0f, HeadAt), (1f, new Vector2(-1.6f, 1.4f)), (2f, new Vector2(-1.6f, 1.3f)))
            .Rotation(head, (0f, 0f), (1f, 40f), (2f, 42f))
            .Position(engine, (0f, new Vector2(1f, 3.2f)), (1f, new Vector2(0.8f, 1.9f)), (2f, new Vector2(0.8f, 1.9f)))
            .Rotation(engine, (0f, 0f), (1f, 30f), (2f, 30f))
            .Rotation(farArm, (0f, 0f), (1f, 50f), (2f, 50f))
            .ColliderEnabled(area, (0f, false))
            .Event(1f, "ShakeDeadCamera"));

        // The far arm swings in step with the near leg and against the far one: at 0.2 s they
        // stand at -10, -14 and 14 degrees.
        BossControllers.Legs(controller, new AnimationClip("stride", 0.8f, loop: true)
            .Rotation(farLeg, (0f, 0f), (0.2f, 14f), (0.4f, 0f), (0.6f, -14f), (0.8f, 0f))
            .Rotation(nearLeg, (0f, 0f), (0.2f, -14f), (0.4f, 0f), (0.6f, 14f), (0.8f, 0f))
            .Rotation(farArm, (0f, 0f), (0.2f, -10f), (0.4f, 0f), (0.6f, 10f), (0.8f, 0f)));
        return controller;
    }

    /// <summary>
    /// Both references are set as the boss is made, since BeforeAttackerInit reads the weapon
    /// point's position and the damage handler switches on the smoke.
    /// </summary>
    protected override ApproachingBoss CreateBoss(BossRig rig) => new ZombieBoss
    {
        IsSpawnerForOtherEnemies = true,
        weaponPoint = _weaponPoint.Transform,
        smokeEffect = _smoke,
    };

    /// <summary>
    /// The index 0 and the kind "Zombie" are passed separately: the index goes to the spawner,
    /// while the kind only chooses the minions' skin.
    /// </summary>
    protected override BossDistanceAttackComponent? DistanceAttack(GameObject root, BossRig rig) =>
        SpiderBossTemplate.Brood(root, rig, Sprites, "Zombie", 0, [new Vector2(-0.4f, 0.5f), new Vector2(1.2f, 0.5f)]);

    /// <summary>
    /// With no front group to hang on, the smoke goes on the rig's content.
    /// </summary>
    protected override (GameObject Parent, Vector2 Position, float Radius) SmokePlace(BossRig rig) => (rig.Content, new Vector2(0.2f, 1.8f), 1.6f);
}
