/*
 * Builds the rig, animator and boss component of a beast with an arrival stamp of its own.
 * BuildParts sorts the parts into a back and a front group and keeps them in fields; Controller,
 * CreateBoss and SmokePlace read those fields, so BuildParts has to run first. Controller keys its
 * clips on the parts' paths: charge loops until "arrive", land follows and passes into idle, and
 * the attack is hung on idle.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Enemies.Bosses.Looks;
using static Ramparo.Gameplay.Enemies.Bosses.Looks.PrimalBossSprites;

namespace Ramparo.Gameplay.Enemies.Bosses.Templates;

/// <summary>
/// The primal beast charges in head low, rears up and stamps down when it arrives ("arrive": the
/// camera jumps with the stamp), then gores the tower's first block with its tusks. Its body and legs
/// stand behind the fight; its head is drawn in front of the tower.
/// </summary>
public sealed class PrimalBossTemplate(SpriteAtlas sprites) : BossTemplate(sprites)
{
    /// <summary>
    /// Both places are a part's rest position and also the base of the clips' position keys, which
    /// hold whole local positions, not offsets. Moving a part here moves its animation with it.
    /// </summary>
    private static readonly Vector2 BodyAt = new(0.3f, 0.9f);
    private static readonly Vector2 HeadAt = new(-1.7f, 2.1f);

    private SortingGroup _back = null!;
    private SortingGroup _front = null!;
    private SpriteRenderer _body = null!;
    private GameObject _head = null!;
    private SpriteRenderer _tail = null!;
    /// <summary>
    /// The order counts: 0 far front, 1 far back, 2 near front, 3 near back. Controller picks the
    /// stride's pairs and the legs that fold in death by index.
    /// </summary>
    private readonly SpriteRenderer[] _legs = new SpriteRenderer[4];

    public override string Kind => PrimalBossSprites.Kind;

    protected override Vector2 BodySize => new(4.2f, 3.4f);

    protected override float HealthBarHeight => 4.1f;

    protected override bool Falling => true;

    protected override void BuildParts(BossRig rig)
    {
        _back = rig.Group("Back");
        _tail = rig.Part(_back.GameObject, "Tail", Tail, new Vector2(2.2f, 2.3f), 0);
        _legs[0] = rig.Part(_back.GameObject, "LegFarFront", Leg, new Vector2(-1f, 1.5f), 1);
        _legs[1] = rig.Part(_back.GameObject, "LegFarBack", Leg, new Vector2(1.3f, 1.5f), 1);
        _body = rig.Part(_back.GameObject, "Body", Body, BodyAt, 2);
        _legs[2] = rig.Part(_back.GameObject, "LegNearFront", Leg, new Vector2(-0.6f, 1.5f), 3);
        _legs[3] = rig.Part(_back.GameObject, "LegNearBack", Leg, new Vector2(1.6f, 1.5f), 3);

        _front = rig.Group("Front");
        // The neck hangs in the front group, so it is no child of the body and doesn't follow it;
        // a clip that lunges or drops the body has to key the neck as well.
        _head = rig.Joint(_front.GameObject, "Neck", HeadAt);
        rig.Part(_head, "Head", Head, Vector2.Zero, 0);

        // The area hangs on the content, not on the head, so the attack clip doesn't move it but
        // only switches its collider.
        rig.MakeAttackArea(rig.Content, new Vector2(-4.7f, 1f), new Vector2(2.2f, 2.6f));
    }

    protected override AnimatorController Controller(BossRig rig)
    {
        string body = rig.Path(_body), head = rig.Path(_head), tail = rig.Path(_tail), area = rig.Path(rig.AttackArea!);
        var controller = BossControllers.New("PrimalBoss");
        var layer = controller.AddLayer(BossControllers.BaseLayer);
        var charge = layer.AddState("charge", new AnimationClip("charge", 0.4f, loop: true)
            .Rotation(body, (0f, 4f), (0.2f, 6f), (0.4f, 4f))
            .Position(body, (0f, BodyAt), (0.2f, BodyAt + new Vector2(0f, 0.12f)), (0.4f, BodyAt))
            .Rotation(head, (0f, 12f), (0.2f, 16f), (0.4f, 12f))
            .Rotation(tail, (0f, 10f), (0.2f, 25f), (0.4f, 10f)));
        // The beast rears until 0.35 s and stamps at 0.55 s, with the body 0.15 below its place;
        // the camera event shares that time and has to move with it. The first keys, 4 and 12
        // degrees, are those on which the charge loop starts and ends.
        var land = layer.AddState("land", new AnimationClip("land", 1.5f)
            .Rotation(body, (0f, 4f), (0.35f, -12f), (0.55f, 3f), (0.8f, 0f), (1.5f, 0f))
            .Position(body, (0f, BodyAt), (0.35f, BodyAt + new Vector2(0.2f, 0.5f)), (0.55f, BodyAt + new Vector2(0f, -0.15f)), (0.8f, BodyAt))
            .Rotation(head, (0f, 12f), (0.35f, -30f), (0.55f, 14f), (1f, 0f))
            .Position(head, (0f, HeadAt), (0.35f, HeadAt + new Vector2(0.3f, 1f)), (0.55f, HeadAt + new Vector2(0f, -0.2f)), (1f, HeadAt))
            .Event(0.55f, "BossJumpShakeCamera"));
        var idle = layer.AddState("idle", new AnimationClip("idle", 1.6f, loop: true)
            .Scale(body, (0f, Vector2.One), (0.8f, new Vector2(1.02f, 1.04f)), (1.6f, Vector2.One))
            .Rotation(head, (0f, 0f), (0.8f, -5f), (1.6f, 0f))
            .Rotation(tail, (0f, 0f), (0.8f, 15f), (1.6f, 0f)));
        layer.SetDefaultState(charge);
        charge.AddTransition(land).When("arrive");
        land.AddTransition(idle).WithExitTime(1f);

        // The head draws back until 0.35 s and strikes at 0.6 s, at (-1.7, 2.1) + (-0.9, -0.4) =
        // (-2.6, 1.7). The area is live from 0.56 to 0.68 s, round that strike, so the two have to
        // be retimed together.
        BossControllers.Attacks(layer, idle, new AnimationClip("attack0", 1.1f)
            .Rotation(head, (0f, 0f), (0.35f, -28f), (0.6f, 24f), (0.8f, 20f), (1.1f, 0f))
            .Position(head, (0f, HeadAt), (0.35f, HeadAt + new Vector2(0.3f, 0.4f)), (0.6f, HeadAt + new Vector2(-0.9f, -0.4f)), (0.8f, HeadAt + new Vector2(-0.8f, -0.3f)), (1.1f, HeadAt))
            .Position(body, (0f, BodyAt), (0.35f, BodyAt + new Vector2(0.3f, 0f)), (0.6f, BodyAt + new Vector2(-0.6f, 0f)), (1.1f, BodyAt))
            .Rotation(body, (0f, 0f), (0.35f, -5f), (0.6f, 5f), (1.1f, 0f))
            .ColliderEnabled(area, (0f, false), (0.56f, true), (0.68f, false)));

        // The area is keyed off from the start because death may cut into an attack while the
        // collider is on. The fall ends at 1 s, together with the camera event.
        BossControllers.Death(layer, new AnimationClip("death", 2f)
            .Rotation(body, (0f, 0f), (0.4f, -6f), (1f, 9f), (2f, 8f))
            .Position(body, (0f, BodyAt), (1f, BodyAt + new Vector2(0f, -0.8f)), (2f, BodyAt + new Vector2(0f, -0.8f)))
            .Rotation(head, (0f, 0f), (0.4f, -20f), (1f, 38f), (2f, 35f))
            .Position(head, (0f, HeadAt), (1f, HeadAt + new Vector2(0f, -1.3f)), (2f, HeadAt + new Vector2(0f, -1.3f)))
            .Rotation(rig.Path(_legs[2]), (0f, 0f), (1f, -60f), (2f, -60f))
            .Rotation(rig.Path(_legs[3]), (0f, 0f), (1f, 60f), (2f, 60f))
            .ColliderEnabled(area, (0f, false))
            .Event(1f, "ShakeDeadCamera"));

        var stride = new AnimationClip("stride", 0.8f, loop: true);
        for (int i = 0; i < _legs.Length; i++)
        {
            // Diagonal legs swing together: 0 and 3 go to 18 degrees at 0.2 s and to -18 at 0.6 s,
            // while 1 and 2 do the reverse.
            float swing = i is 0 or 3 ? 18f : -18f;
            stride.Rotation(rig.Path(_legs[i]), (0f, 0f), (0.2f, swing), (0.4f, 0f), (0.6f, -swing), (0.8f, 0f));
        }
        BossControllers.Legs(controller, stride);
        return controller;
    }

    protected override ApproachingBoss CreateBoss(BossRig rig) => new PrimalBoss
    {
        _backSortingGroup = _back,
        _frontSortingGroup = _front,
    };

    protected override (GameObject Parent, Vector2 Position, float Radius) SmokePlace(BossRig rig) => (_front.GameObject, new Vector2(0.3f, 1.4f), 1.8f);
}
