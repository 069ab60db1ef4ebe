/*
 * Gives BossTemplate.Build the mushroom's parts, animator states, boss component and minion
 * spawner. Build calls BuildParts first, and the later methods read the groups and parts it left
 * in the fields. The clips drive the fight as well as the look: they place and switch the attack
 * collider and raise the events for the shot and the camera shake. MushroomBoss sets the "arrive"
 * flag that leads from sleep through wake to idle, where the attacks start.
 */
using System.Numerics;
using Ramparo.Engine.Animation;
using Ramparo.Engine.Particles;
using Ramparo.Engine.Rendering;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.Sprites;
using Ramparo.Gameplay.Enemies.Bosses.Looks;
using Ramparo.GeneralServices.Effects.Templates;
using static Ramparo.Gameplay.Enemies.Bosses.Looks.MushroomBossSprites;

namespace Ramparo.Gameplay.Enemies.Bosses.Templates;

/// <summary>
/// The giant mushroom, asleep where it grew (its snores rise over its cap) until the first hit wakes
/// it. It lashes the tower's first block with its root-tendril (attack 0), breathes a cloud of spores
/// that grow into shroomlings (attack 1), and whips the hero high up (attack 2). Its trunk and roots
/// stand behind the fight, its cap in front of the tower and the tendril in front of all.
/// </summary>
public sealed class MushroomBossTemplate(SpriteAtlas sprites) : BossTemplate(sprites)
{
    /// <summary>The tendril at rest, curled up beside the trunk.</summary>
    public const float TendrilRest = -55f;

    /// <summary>
    /// The cap's resting place, used both to build the part and as the base of its position keys,
    /// so that attack 1 starts and ends where the cap stands.
    /// </summary>
    private static readonly Vector2 CapAt = new(0f, 2.6f);

    /// <summary>
    /// Null until BuildParts runs, and overwritten by each further build, so these fields belong to
    /// the body built last.
    /// </summary>
    private SortingGroup _back = null!;
    private SortingGroup _cap = null!;
    private SortingGroup _lash = null!;
    private SortingGroup _spores = null!;
    private GameObject _tendril = null!;
    private GameObject _sporeCloud = null!;
    private SpriteRenderer _capPart = null!;
    private SpriteRenderer _trunk = null!;
    private SpriteRenderer _eyesShut = null!;
    private SpriteRenderer _eyesOpen = null!;
    private SpriteRenderer _snore = null!;

    public override string Kind => MushroomBossSprites.Kind;

    /// <summary>
    /// Build lifts the box by half its height: 4.6 * 0.5 = 2.3, so it reaches from the feet to 4.6,
    /// one unit below the health bar at 5.6.
    /// </summary>
    protected override Vector2 BodySize => new(3.4f, 4.6f);

    protected override float HealthBarHeight => 5.6f;

    /// <summary>
    /// Makes Build add a FallBossAnimator, which MushroomBoss needs to set "arrive"; without that
    /// flag it would not leave its sleep.
    /// </summary>
    protected override bool Falling => true;

    protected override float SpawnDistance => 3f;

    protected override void BuildParts(BossRig rig)
    {
        _back = rig.Group("Back");
        rig.Part(_back.GameObject, "Roots", Roots, new Vector2(0.2f, 0f), 0);
        _trunk = rig.Part(_back.GameObject, "Trunk", TrunkPart, new Vector2(0f, 0.15f), 1);
        _eyesShut = rig.Part(_back.GameObject, "EyesShut", EyesShut, new Vector2(-0.25f, 2.05f), 2);
        // The body is built awake, with shut eyes and snore hidden. The sleep clip's keys at 0
        // turn this round, while idle and the attacks have no keys for the eyes.
        _eyesShut.GameObject.SetActive(false);
        _eyesOpen = rig.Part(_back.GameObject, "EyesOpen", EyesOpen, new Vector2(-0.25f, 2.05f), 3);

        _cap = rig.Group("Cap");
        _capPart = rig.Part(_cap.GameObject, "CapDome", Cap, CapAt, 0);
        _snore = rig.Part(_cap.GameObject, "Snore", Snore, new Vector2(-1.6f, 3.8f), 1);
        _snore.GameObject.SetActive(false);

        _lash = rig.Group("Lash");
        _tendril = rig.Joint(_lash.GameObject, "TendrilRoot", new Vector2(-0.6f, 0.5f), TendrilRest);
        rig.Part(_tendril, "Tendril", Tendril, Vector2.Zero, 0);

        _spores = rig.Group("Spores");
        _sporeCloud = rig.Joint(_spores.GameObject, "SporeCloud", new Vector2(-1.9f, 2.3f), 100f);
        var spores = _sporeCloud.AddComponent(new EffectParts(Sprites).Smoke(26, Accent.Lighter(0.2f), 0.4f, new FloatRange(0.6f, 1.4f), new FloatRange(0.7f, 1.1f)));
        spores.StartSpeed = new FloatRange(3f, 6f);
        spores.Shape.Kind = ParticleShapeKind.Cone;
        spores.Shape.Angle = 25f;
        // Showing the object is enough to start the spores, so attack 1 needs only an Active key
        // for the cloud.
        spores.PlayOnAwake = true;
        _sporeCloud.SetActive(false);

        // Hangs from Content and not from the tendril, so it does not turn with the lash; the
        // attack clips place it by offset and size. Build throws if no attack area was made.
        rig.MakeAttackArea(rig.Content, new Vector2(-4.7f, 0.8f), new Vector2(2f, 2.2f));
    }

    protected override AnimatorController Controller(BossRig rig)
    {
        // Paths are worked out from the built parts, the cap's being "Content/Cap/CapDome", so the
        // clips follow when a part is renamed or moved to another parent.
        string cap = rig.Path(_capPart), trunk = rig.Path(_trunk), tendril = rig.Path(_tendril), area = rig.Path(rig.AttackArea!);
        string shut = rig.Path(_eyesShut), open = rig.Path(_eyesOpen), snore = rig.Path(_snore), cloud = rig.Path(_sporeCloud);
        var controller = BossControllers.New("MushroomBoss");
        var layer = controller.AddLayer(BossControllers.BaseLayer);
        var sleep = layer.AddState("sleep", new AnimationClip("sleep", 3f, loop: true)
            .Scale(cap, (0f, Vector2.One), (1.5f, new Vector2(1.03f, 0.96f)), (3f, Vector2.One))
            .Scale(trunk, (0f, Vector2.One), (1.5f, new Vector2(1.04f, 0.97f)), (3f, Vector2.One))
            .Position(snore, (0f, new Vector2(-1.5f, 3.6f)), (3f, new Vector2(-2.1f, 4.6f)))
            .Alpha(snore, (0f, 0f), (0.8f, 1f), (2.2f, 1f), (3f, 0f))
            .Active(shut, (0f, true)).Active(open, (0f, false)).Active(snore, (0f, true)));
        // Lasts 1 s, well inside the 3.5 s that MushroomBoss waits after the first hit, so the
        // boss is already in idle when it may attack.
        var wake = layer.AddState("wake", new AnimationClip("wake", 1f)
            .Scale(cap, (0f, Vector2.One), (0.3f, new Vector2(1.1f, 1.12f)), (0.6f, new Vector2(0.96f, 0.98f)), (1f, Vector2.One))
            .Scale(trunk, (0f, Vector2.One), (0.3f, new Vector2(0.94f, 1.1f)), (1f, Vector2.One))
            .Rotation(tendril, (0f, TendrilRest), (0.4f, -80f), (1f, TendrilRest))
            .Active(shut, (0f, true), (0.3f, false)).Active(open, (0f, false), (0.3f, true)));
        var idle = layer.AddState("idle", new AnimationClip("idle", 2.4f, loop: true)
            .Rotation(cap, (0f, 0f), (0.6f, 2f), (1.8f, -2f), (2.4f, 0f))
            .Rotation(tendril, (0f, TendrilRest), (1.2f, TendrilRest + 6f), (2.4f, TendrilRest)));
        layer.SetDefaultState(sleep);
        sleep.AddTransition(wake).When("arrive");
        wake.AddTransition(idle).WithExitTime(1f);

        // The place in this list is the attack's number, and must match MushroomBoss.AttackIndex:
        // 0 against blocks, 1 for spores, 2 against the hero. The spore collider is centred at
        // (-3.9, 2.6) and 3.6 by 5 in size, so it covers x from -5.7 to -2.1 and y from 0.1 to
        // 5.1. It switches on at 0.5 s, together with the shot event.
        BossControllers.Attacks(layer, idle,
            Lash("attack0", tendril, area, 2f, new Vector2(-4.7f, 0.8f), new Vector2(2f, 2.2f), cap),
            new AnimationClip("attack1", 1.4f)
                .Rotation(cap, (0f, 0f), (0.4f, 9f), (1f, 9f), (1.4f, 0f))
                .Position(cap, (0f, CapAt), (0.4f, CapAt + new Vector2(-0.2f, -0.15f)), (1f, CapAt + new Vector2(-0.2f, -0.15f)), (1.4f, CapAt))
                .Active(cloud, (0f, false), (0.4f, true), (1.35f, false))
                .ColliderOffset(area, (0f, new Vector2(-3.9f, 2.6f)))
                .ColliderSize(area, (0f, new Vector2(3.6f, 5f)))
                .ColliderEnabled(area, (0f, false), (0.5f, true), (0.62f, false))
                .Event(0.5f, "ShotEvent"),
            Lash("attack2", tendril, area, -10f, new Vector2(-4.7f, 1.6f), new Vector2(2f, 2.6f), cap));

        // Death can cut in from any state, even between 0.5 and 0.62 s of an attack while the
        // collider is on, so the clip switches it off at its first key.
        BossControllers.Death(layer, new AnimationClip("death", 2f)
            .Position(cap, (0f, CapAt), (0.5f, CapAt + new Vector2(0.2f, 0.3f)), (1f, new Vector2(0.5f, 1.3f)), (2f, new Vector2(0.5f, 1.2f)))
            .Rotation(cap, (0f, 0f), (0.5f, 4f), (1f, -14f), (2f, -12f))
            .Scale(trunk, (0f, Vector2.One), (1f, new Vector2(1.12f, 0.45f)), (2f, new Vector2(1.12f, 0.45f)))
            .Rotation(tendril, (0f, TendrilRest), (0.8f, 8f), (2f, 10f))
            .Active(open, (0f, true), (0.2f, false)).Active(shut, (0f, false), (0.2f, true))
            .ColliderEnabled(area, (0f, false))
            .Event(1f, "ShakeDeadCamera"));
        return controller;
    }

    /// <summary>
    /// MushroomBoss.SetSortingOrders gives orders only to the groups in these arrays, so a new
    /// group has to be added to one of them.
    /// </summary>
    protected override ApproachingBoss CreateBoss(BossRig rig) => new MushroomBoss
    {
        IsBossUnmoved = true,
        IsSpawnerForOtherEnemies = true,
        _backSortingGroups = [_back],
        _middleFrontSortingGroups = [_cap],
        _frontSortingGroups = [_lash, _spores],
    };

    protected override BossDistanceAttackComponent? DistanceAttack(GameObject root, BossRig rig)
    {
        // The near point serves twice, as a normal spawn point and as the forced one. Each entry
        // in the spawn points has its own entry in the radiuses, so keep both arrays the same
        // length.
        var near = rig.Joint(rig.Content, "SpawnNear", new Vector2(-2.2f, 0.6f));
        var far = rig.Joint(rig.Content, "SpawnFar", new Vector2(-3.1f, 0.9f));
        return root.AddComponent(new BossDistanceSpawningAttackComponent
        {
            _spawnEnemyIndex = 0,
            _spawnedEnemyAttackFactorFromBoss = 0.1f,
            _spawnedEnemyHealthFactorFromBoss = 0.03f,
            _spawnPoints = [near.Transform, far.Transform],
            _randomRadiuses = [0.3f, 0.3f],
            _emittionForOneCircle = 2,
            _spawnedSkinConfig = MinionSkins.Of(Sprites, "Shroom"),
            _forceSpawnPoint = near.Transform,
            _forceSpawnRadius = 0.6f,
            _forceEmittionCount = 3,
        });
    }

    /// <summary>
    /// Parented to the cap's group and not to the dome, so the smoke does not move with the falling
    /// cap, yet at order 20 it is drawn over the dome at 0.
    /// </summary>
    protected override (GameObject Parent, Vector2 Position, float Radius) SmokePlace(BossRig rig) => (_cap.GameObject, new Vector2(0f, 2.4f), 1.4f);

    /// <summary>The tendril winds up, strikes at <paramref name="strike"/> degrees with the collider where it lands, and curls back.</summary>
    private static AnimationClip Lash(string name, string tendril, string area, float strike, Vector2 offset, Vector2 size, string cap) =>
        new AnimationClip(name, 1f)
            .Rotation(tendril, (0f, TendrilRest), (0.35f, -85f), (0.52f, strike), (0.75f, strike), (1f, TendrilRest))
            .Rotation(cap, (0f, 0f), (0.35f, -5f), (0.52f, 4f), (1f, 0f))
            .ColliderOffset(area, (0f, offset))
            .ColliderSize(area, (0f, size))
            .ColliderEnabled(area, (0f, false), (0.5f, true), (0.62f, false));
}
