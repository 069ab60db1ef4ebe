/*
 * Builds the brood mother from three sets of parts that move apart from one another: the body
 * joint, six walking legs and two stabbing legs on a joint in the front group. BuildParts fills
 * the fields and both leg lists, and Controller reads them to key idle, attack, death and stride,
 * so BuildParts has to run first. Brood also serves other boss templates, so a change to its
 * factors or counts reaches their minions too.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Enemies.Bosses.Looks;
using static Ramparo.Gameplay.Enemies.Bosses.Looks.SpiderBossSprites;

namespace Ramparo.Gameplay.Enemies.Bosses.Templates;

/// <summary>
/// The brood mother walks up on eight legs, rears and stabs the tower's first block with her two
/// front legs, and drops a clutch of spiderlings from under her abdomen. Her body and walking legs
/// stand behind the fight; the stabbing legs are drawn in front of the tower.
/// </summary>
public sealed class SpiderBossTemplate(SpriteAtlas sprites) : BossTemplate(sprites)
{
    /// <summary>
    /// The body turns about this joint at the rig's origin, not about its own middle. The attack
    /// and death clips write their middle keys as plain offsets, which is right only while this is
    /// zero.
    /// </summary>
    private static readonly Vector2 BodyAt = new(0f, 0f);

    private SortingGroup _back = null!;
    private SortingGroup _front = null!;
    private GameObject _body = null!;
    /// <summary>
    /// Filled in the order far forward, far back 1, far back 2, then the near three. The stride
    /// relies on that order.
    /// </summary>
    private readonly List<(SpriteRenderer Leg, float Angle)> _walkers = [];
    private readonly List<(SpriteRenderer Leg, float Angle)> _stabbers = [];

    public override string Kind => SpiderBossSprites.Kind;

    protected override Vector2 BodySize => new(3.6f, 3.4f);

    protected override float BodyCentreX => 0.4f;

    protected override float HealthBarHeight => 4.3f;

    protected override void BuildParts(BossRig rig)
    {
        _back = rig.Group("Back");
        // Only the abdomen and the head hang on this joint. The walking legs hang on the group
        // itself, so the bob and the rearing don't lift their hips.
        _body = rig.Joint(_back.GameObject, "Body", BodyAt);
        Walker(rig, "FarForward", LegForward, new Vector2(-0.6f, 2.3f), -4f, 0);
        Walker(rig, "FarBack1", LegBackward, new Vector2(0f, 2.4f), -10f, 0);
        Walker(rig, "FarBack2", LegBackward, new Vector2(0.2f, 2.3f), 8f, 0);
        rig.Part(_body, "Abdomen", Abdomen, new Vector2(0.35f, 2.6f), 1);
        rig.Part(_body, "Head", Head, new Vector2(-0.35f, 2.15f), 2);
        Walker(rig, "NearForward", LegForward, new Vector2(-0.5f, 2.1f), 8f, 3);
        Walker(rig, "NearBack1", LegBackward, new Vector2(-0.1f, 2.2f), -4f, 3);
        Walker(rig, "NearBack2", LegBackward, new Vector2(0.1f, 2.1f), 14f, 3);

        _front = rig.Group("Front");
        var hips = rig.Joint(_front.GameObject, "Stabbers", Vector2.Zero);
        // The rest angle is given twice, once to pose the leg and once for the clips to key from;
        // the two have to be equal, or the leg jumps when the attack starts.
        _stabbers.Add((rig.Part(hips, "StabFar", LegForward, new Vector2(-0.9f, 2.4f), 0, -22f), -22f));
        _stabbers.Add((rig.Part(hips, "StabNear", LegForward, new Vector2(-0.8f, 2.3f), 1, -12f), -12f));

        rig.MakeAttackArea(rig.Content, new Vector2(-4.6f, 0.9f), new Vector2(2.2f, 2.4f));
    }

    protected override AnimatorController Controller(BossRig rig)
    {
        string body = rig.Path(_body), area = rig.Path(rig.AttackArea!);
        // The stabbers' joint isn't kept in a field, so it is found again as the parent of the
        // first stabbing leg.
        string hips = rig.Path(_stabbers[0].Leg.Transform.Parent!.GameObject);
        var controller = BossControllers.New("SpiderBoss");
        var layer = controller.AddLayer(BossControllers.BaseLayer);
        // The body and the stabbers' joint are in different groups, so both are keyed with the
        // same dip of 0.08 to keep the legs from coming away from the body.
        var idle = layer.AddState("idle", new AnimationClip("idle", 1.2f, loop: true)
            .Position(body, (0f, BodyAt), (0.6f, BodyAt + new Vector2(0f, -0.08f)), (1.2f, BodyAt))
            .Position(hips, (0f, Vector2.Zero), (0.6f, new Vector2(0f, -0.08f)), (1.2f, Vector2.Zero)));
        layer.SetDefaultState(idle);

        // The body rears until 0.35 s and lunges at 0.55 s; the area is live from 0.53 to 0.65 s
        // round the stab, and ShotEvent follows at 0.7 s.
        var attack = new AnimationClip("attack0", 1f)
            .Rotation(body, (0f, 0f), (0.35f, -10f), (0.55f, 4f), (1f, 0f))
            .Position(body, (0f, BodyAt), (0.35f, new Vector2(0.3f, 0.3f)), (0.55f, new Vector2(-0.3f, -0.1f)), (1f, BodyAt))
            .Position(hips, (0f, Vector2.Zero), (0.35f, new Vector2(0.3f, 0.4f)), (0.55f, new Vector2(-0.5f, 0f)), (1f, Vector2.Zero))
            .ColliderEnabled(area, (0f, false), (0.53f, true), (0.65f, false))
            .Event(0.7f, "ShotEvent");
        // The swing is added to each leg's rest: the near one, at -12, goes to -57 as she rears,
        // to 14 at the stab, to 12 and back to -12.
        foreach (var (leg, rest) in _stabbers)
            attack.Rotation(rig.Path(leg), (0f, rest), (0.35f, rest - 45f), (0.55f, rest + 26f), (0.75f, rest + 24f), (1f, rest));
        BossControllers.Attacks(layer, idle, attack);

        var death = new AnimationClip("death", 2f)
            .Position(body, (0f, BodyAt), (0.3f, new Vector2(0f, 0.3f)), (0.9f, new Vector2(0.2f, -1.3f)), (2f, new Vector2(0.2f, -1.3f)))
            .Rotation(body, (0f, 0f), (0.3f, -8f), (0.9f, 6f), (2f, 6f))
            .Position(hips, (0f, Vector2.Zero), (0.9f, new Vector2(0.2f, -1.3f)), (2f, new Vector2(0.2f, -1.3f)))
            .ColliderEnabled(area, (0f, false))
            .Event(0.9f, "ShakeDeadCamera");
        // All eight legs fold by the same amount from their own rest. The near back leg resting at
        // 14 ends at -26.
        foreach (var (leg, rest) in _walkers.Concat(_stabbers))
            death.Rotation(rig.Path(leg), (0f, rest), (0.9f, rest - 35f), (2f, rest - 40f));
        BossControllers.Death(layer, death);

        var stride = new AnimationClip("stride", 0.6f, loop: true);
        for (int i = 0; i < _walkers.Count; i++)
        {
            var (leg, rest) = _walkers[i];
            // The sign alternates along the list, and with three legs a side each far leg swings
            // against its near counterpart: indexes 0 and 3, 1 and 4, 2 and 5 have opposite signs.
            float swing = i % 2 == 0 ? 12f : -12f;
            stride.Rotation(rig.Path(leg), (0f, rest), (0.15f, rest + swing), (0.3f, rest), (0.45f, rest - swing), (0.6f, rest));
        }
        BossControllers.Legs(controller, stride);
        return controller;
    }

    protected override ApproachingBoss CreateBoss(BossRig rig) => new SpiderBoss
    {
        IsSpawnerForOtherEnemies = true,
        _backSortingGroup = _back,
        _frontSortingGroup = _front,
    };

    protected override BossDistanceAttackComponent? DistanceAttack(GameObject root, BossRig rig) =>
        Brood(root, rig, Sprites, "Spider", 0, [new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)]);

    protected override (GameObject Parent, Vector2 Position, float Radius) SmokePlace(BossRig rig) => (_front.GameObject, new Vector2(0.6f, 1.6f), 1.6f);

    /// <summary>A spawner that calls up one minion of kind <paramref name="index"/> at each attack round the points, with a tenth of the boss's attack and 3 % of its health.</summary>
    internal static BossDistanceSpawningAttackComponent Brood(GameObject root, BossRig rig, SpriteAtlas sprites, string kind, int index, Vector2[] points)
    {
        // ToArray matters: Select is lazy, and reading it a second time would make a second set of
        // joints. The points are named SpawnPoint0, SpawnPoint1 and so on, and are local to the
        // rig's content.
        var spawnPoints = points.Select((p, i) => rig.Joint(rig.Content, "SpawnPoint" + i, p).Transform).ToArray();
        // At least one point is needed, since the forced spawn takes the first and an empty array
        // would throw. Each point gets a radius of 0.35, so both arrays have the same length. With
        // the factor 0.03, a boss of 1000 health has minions of 30.
        return root.AddComponent(new BossDistanceSpawningAttackComponent
        {
            _spawnEnemyIndex = index,
            _spawnedEnemyAttackFactorFromBoss = 0.1f,
            _spawnedEnemyHealthFactorFromBoss = 0.03f,
            _spawnPoints = spawnPoints,
            _randomRadiuses = [.. points.Select(_ => 0.35f)],
            _emittionForOneCircle = 1,
            _spawnedSkinConfig = MinionSkins.Of(sprites, kind),
            _forceSpawnPoint = spawnPoints[0],
            _forceSpawnRadius = 0.6f,
            _forceEmittionCount = 3,
        });
    }

    private void Walker(BossRig rig, string name, string sprite, Vector2 hip, float rest, int order) =>
        _walkers.Add((rig.Part(_back.GameObject, name, sprite, hip, order, rest), rest));
}
