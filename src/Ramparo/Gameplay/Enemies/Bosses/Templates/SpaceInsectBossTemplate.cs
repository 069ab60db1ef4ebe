/*
 * Builds a mantis whose body, legs and far scythe stand in a back group and whose near scythe
 * stands in a front one. BuildParts makes the parts and fills the leg list; Controller then keys
 * idle, attack, death and stride on their paths, so it can't run before BuildParts. Thorax, head
 * and both shoulders are siblings or sit in different groups, so the clips move each with keys of
 * its own. The brood comes from a helper shared with the spider boss.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Enemies.Bosses.Looks;
using static Ramparo.Gameplay.Enemies.Bosses.Looks.SpaceInsectBossSprites;

namespace Ramparo.Gameplay.Enemies.Bosses.Templates;

/// <summary>
/// The void mantis stalks up on thin legs with its scythes folded, then rears and slashes the
/// tower's first block, and its hive answers: xenostalkers scuttle out from under it. Its body
/// stands behind the fight; the near scythe is drawn in front of the tower.
/// </summary>
public sealed class SpaceInsectBossTemplate(SpriteAtlas sprites) : BossTemplate(sprites)
{
    /// <summary>
    /// The near shoulder's rest angle in degrees. The idle and attack clips start and end on it;
    /// the far scythe rests 8 more, at 63.
    /// </summary>
    public const float ScytheRest = 55f;

    private static readonly Vector2 ThoraxAt = new(-0.5f, 1.7f);
    private static readonly Vector2 ShoulderAt = new(-0.95f, 3.3f);

    private SortingGroup _back = null!;
    private SortingGroup _front = null!;
    private SpriteRenderer _thorax = null!;
    private SpriteRenderer _wings = null!;
    private GameObject _head = null!;
    private GameObject _scythe = null!;
    private GameObject _farScythe = null!;
    /// <summary>
    /// Each leg is kept with its rest angle because rotation keys hold whole angles: a clip has to
    /// add its swing to the rest or the leg would snap to zero. The order is far 1, far 2, near 1,
    /// near 2.
    /// </summary>
    private readonly List<(SpriteRenderer Leg, float Angle)> _legs = [];

    public override string Kind => SpaceInsectBossSprites.Kind;

    protected override Vector2 BodySize => new(3.4f, 4.4f);

    protected override float BodyCentreX => 0.2f;

    protected override float HealthBarHeight => 5.4f;

    protected override void BuildParts(BossRig rig)
    {
        _back = rig.Group("Back");
        // The far shoulder sits at ShoulderAt + (0.25, 0.1) = (-0.7, 3.4). The attack and death
        // clips repeat this offset or the 8 degrees in their own keys, so a change here has to be
        // made there too.
        _farScythe = rig.Joint(_back.GameObject, "FarShoulder", ShoulderAt + new Vector2(0.25f, 0.1f), ScytheRest + 8f);
        rig.Part(_farScythe, "FarScythe", Scythe, Vector2.Zero, 0);
        Leg(rig, "FarLeg1", new Vector2(-0.2f, 2.2f), 8f, 0);
        Leg(rig, "FarLeg2", new Vector2(0.8f, 2.1f), -12f, 0);
        _wings = rig.Part(_back.GameObject, "Wings", Wings, new Vector2(0f, 2.6f), 1, -8f);
        rig.Part(_back.GameObject, "Abdomen", Abdomen, new Vector2(0f, 2.1f), 2, -6f);
        // The 18 degrees are the thorax's rest angle, which the attack clip starts from and
        // returns to and the death clip starts from.
        _thorax = rig.Part(_back.GameObject, "Thorax", Thorax, ThoraxAt, 3, 18f);
        // This place is written out again in the attack and death clips; if only this one changes,
        // the head jumps when either clip starts.
        _head = rig.Joint(_back.GameObject, "Neck", new Vector2(-1.25f, 3.9f));
        rig.Part(_head, "Head", Head, Vector2.Zero, 4);
        Leg(rig, "NearLeg1", new Vector2(-0.3f, 2.1f), -10f, 5);
        Leg(rig, "NearLeg2", new Vector2(0.7f, 2f), 14f, 5);

        _front = rig.Group("Front");
        _scythe = rig.Joint(_front.GameObject, "Shoulder", ShoulderAt, ScytheRest);
        rig.Part(_scythe, "Scythe", Scythe, Vector2.Zero, 0);

        rig.MakeAttackArea(rig.Content, new Vector2(-4.6f, 1.1f), new Vector2(2.4f, 2.6f));
    }

    protected override AnimatorController Controller(BossRig rig)
    {
        string thorax = rig.Path(_thorax), head = rig.Path(_head), scythe = rig.Path(_scythe), far = rig.Path(_farScythe), wings = rig.Path(_wings), area = rig.Path(rig.AttackArea!);
        var controller = BossControllers.New("SpaceInsectBoss");
        var layer = controller.AddLayer(BossControllers.BaseLayer);
        // The wings flick once, in the first 0.2 s, and are still for the rest of the 1.6 s loop.
        var idle = layer.AddState("idle", new AnimationClip("idle", 1.6f, loop: true)
            .Rotation(head, (0f, 0f), (0.4f, 8f), (0.8f, 0f), (1.2f, -6f), (1.6f, 0f))
            .Rotation(scythe, (0f, ScytheRest), (0.8f, ScytheRest - 6f), (1.6f, ScytheRest))
            .Scale(wings, (0f, Vector2.One), (0.1f, new Vector2(1.04f, 0.9f)), (0.2f, Vector2.One)));
        layer.SetDefaultState(idle);

        // The near scythe strikes at 0.6 s and the far one 0.05 s later; the area is live from
        // 0.57 to 0.7 s and so spans both. ShotEvent comes at 0.75 s, once the slash is over.
        BossControllers.Attacks(layer, idle, new AnimationClip("attack0", 1.1f)
            .Rotation(thorax, (0f, 18f), (0.4f, 4f), (0.6f, 30f), (1.1f, 18f))
            .Position(head, (0f, new Vector2(-1.25f, 3.9f)), (0.4f, new Vector2(-0.9f, 4.2f)), (0.6f, new Vector2(-1.9f, 3.5f)), (1.1f, new Vector2(-1.25f, 3.9f)))
            .Rotation(scythe, (0f, ScytheRest), (0.4f, -45f), (0.6f, 28f), (0.8f, 26f), (1.1f, ScytheRest))
            .Position(scythe, (0f, ShoulderAt), (0.4f, ShoulderAt + new Vector2(0.3f, 0.3f)), (0.6f, ShoulderAt + new Vector2(-0.9f, -0.4f)), (1.1f, ShoulderAt))
            .Rotation(far, (0f, ScytheRest + 8f), (0.45f, -30f), (0.65f, 35f), (1.1f, ScytheRest + 8f))
            .ColliderEnabled(area, (0f, false), (0.57f, true), (0.7f, false))
            .Event(0.75f, "ShotEvent"));

        var death = new AnimationClip("death", 2f)
            .Rotation(thorax, (0f, 18f), (0.4f, 0f), (1f, -60f), (2f, -62f))
            .Position(thorax, (0f, ThoraxAt), (1f, ThoraxAt + new Vector2(0.8f, -1.2f)), (2f, ThoraxAt + new Vector2(0.8f, -1.2f)))
            .Position(head, (0f, new Vector2(-1.25f, 3.9f)), (1f, new Vector2(1.6f, 1f)), (2f, new Vector2(1.6f, 0.9f)))
            .Rotation(head, (0f, 0f), (1f, -70f), (2f, -72f))
            .Position(scythe, (0f, ShoulderAt), (1f, new Vector2(-0.1f, 0.7f)), (2f, new Vector2(-0.1f, 0.6f)))
            .Rotation(scythe, (0f, ScytheRest), (0.5f, 70f), (1f, 6f), (2f, 4f))
            .Position(far, (0f, ShoulderAt + new Vector2(0.25f, 0.1f)), (1f, new Vector2(0.5f, 0.9f)), (2f, new Vector2(0.5f, 0.8f)))
            .Rotation(far, (0f, ScytheRest + 8f), (1f, -4f), (2f, -6f))
            .ColliderEnabled(area, (0f, false))
            .Event(1f, "ShakeDeadCamera");
        // The legs' tracks are added to the same clip in place, before it is handed to Death. For
        // a rest of 14 degrees the keys are 14, -36 and -41.
        foreach (var (leg, rest) in _legs)
            death.Rotation(rig.Path(leg), (0f, rest), (1f, rest - 50f), (2f, rest - 55f));
        BossControllers.Death(layer, death);

        var stride = new AnimationClip("stride", 0.7f, loop: true);
        for (int i = 0; i < _legs.Count; i++)
        {
            var (leg, rest) = _legs[i];
            // Neighbours in the list swing in opposite directions, so the order of the Leg calls
            // sets the gait. NearLeg2, index 3 with a rest of 14, goes 14, 0, 14, 28, 14.
            float swing = i % 2 == 0 ? 14f : -14f;
            stride.Rotation(rig.Path(leg), (0f, rest), (0.175f, rest + swing), (0.35f, rest), (0.525f, rest - swing), (0.7f, rest));
        }
        BossControllers.Legs(controller, stride);
        return controller;
    }

    protected override ApproachingBoss CreateBoss(BossRig rig) => new SpaceInsectBoss
    {
        IsSpawnerForOtherEnemies = true,
        _backSortingGroup = _back,
        _frontSortingGroup = _front,
    };

    /// <summary>
    /// The helper hangs the two points on the rig's content and puts the spawner on the root. The
    /// first point is also the one for the forced spawn.
    /// </summary>
    protected override BossDistanceAttackComponent? DistanceAttack(GameObject root, BossRig rig) =>
        SpiderBossTemplate.Brood(root, rig, Sprites, "Xenostalker", 2, [new Vector2(0.2f, 0.5f), new Vector2(1.2f, 0.5f)]);

    protected override (GameObject Parent, Vector2 Position, float Radius) SmokePlace(BossRig rig) => (_front.GameObject, new Vector2(0.4f, 1.5f), 1.6f);

    /// <summary>
    /// Adds the leg to the list with the same angle it is built at, so the clips start from its
    /// real pose. The sprite name is qualified because a bare Leg would mean this method.
    /// </summary>
    private void Leg(BossRig rig, string name, Vector2 hip, float rest, int order) =>
        _legs.Add((rig.Part(_back.GameObject, name, SpaceInsectBossSprites.Leg, hip, order, rest), rest));
}
